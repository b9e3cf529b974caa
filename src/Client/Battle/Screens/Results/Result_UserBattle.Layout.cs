/*
 * Builds the screen for the result of a battle between players and, while building, assigns the
 * fields that init, ShowArena and OnStep fill in, move or hide. Positions here are starting
 * points: the health boxes slide in and the reward slot shifts with the streak and the promotion
 * series.
 */
namespace Vantorel.Client.Battle.Screens.Results;

partial class Result_UserBattle
{
    /// <summary>
    /// Distance of each box's resting place from the centre. The 200-wide box then begins at 240,
    /// clear of the 400-wide points box, which ends at 200.
    /// </summary>
    const float HpAside = 340;
    /// <summary>
    /// Starting offset inside the holder. The left box starts at -340 - 420 = -760 and comes to
    /// rest at -340.
    /// </summary>
    const float HpSlide = 420;

    Node m_GetItemTr,
        m_WinObj,
        m_LoseObj,
        m_RankPointBack,
        m_ResultInfoBack,
        m_MyHpTr,
        m_EnemyHpTr;
    RPGTextMesh m_GetItemTitleText,
        m_OkBtnText,
        m_NowPointText,
        m_GetPointText,
        m_StraightWinInfText,
        m_NoRewardsText,
        m_MyLeftHpTitle,
        m_EnemyLeftHpTitle,
        m_MyLeftHpPerText,
        m_EnemyLeftHpPerText;
    SlicedSprite m_PointBackImg;
    Sprite m_RankIconSp;
    Button m_OkBtn;
    UIBtn m_lobbyBtn;
    UIBtn? m_battleInfoBtn;
    SlicedSprite[] m_DecoArr;
    ArenaClsUpInfoUI m_pArenaClsUpInfo;

    [ScreenTemplate(UI_InfoType.Result_UserBattle)]
    Node Layout()
    {
        // The component and its node come back separately: the field keeps the first for later
        // calls, and the node is placed in the reward panel below.
        m_pArenaClsUpInfo = ArenaClsUpInfoUI.Make(out var series);
        // Made ahead of the tree because the button is needed both for the two fields and for the
        // button row.
        var ok = Kit.PrimaryButton(Texts.Gloval.Ok, 212);
        (m_OkBtn, m_OkBtnText) = (ok, ok.Caption!);
        // The reward slot's X of -160 leaves room for the streak text on the right. ShowArena
        // moves it by another -140, to -300, when a series shows beside a streak, and replaces it
        // when there is no streak. The health boxes sit in fixed holders because init tweens their
        // local X to 0; without a holder they would end in the centre.
        return Kit.Screen([
            .. ResultParts.Head(250, out m_WinObj, out m_LoseObj),
            Kit.Row(gap: 480, Kit.Each(out m_DecoArr, 2, _ => Kit.Fill(Color.White, (220, 4)))).At(0, 196),
            m_RankPointBack = Kit.Box(
                    (400, 140),
                    (m_RankIconSp = Kit.Icon("", 120)).Node.Anchor(Edge.Left, 0),
                    (m_PointBackImg = Kit.Plate(Skin.Pill, (240, 56)))
                        .Node.Anchor(Edge.Right, 0, -20)
                        .Holding(m_NowPointText = Kit.Title(width: 200).Sized(34)),
                    (m_GetPointText = Kit.Label(width: 200).Sized(20)).At(80, -60)
                )
                .At(0, 110),
            m_ResultInfoBack = Kit.Panel(
                    (860, 220),
                    (m_GetItemTitleText = Kit.Label(width: 300).Colored(Theme.Accent)).Anchor(Edge.Top, y: 10),
                    m_GetItemTr = Kit.Slot().At(-160, -10),
                    (m_NoRewardsText = Kit.Caption(Texts.PopUp.NothingGained, 400)).At(-160, -10).Hidden(),
                    (m_StraightWinInfText = Kit.Body(wrap: 360, lines: 2, align: Align.Start)).Anchor(Edge.Right, 12),
                    series.Anchor(Edge.Bottom, y: 10)
                )
                .At(0, -110),
            Kit.Box((200, 120))
                .Holding(m_MyHpTr = HpBox(out m_MyLeftHpTitle, out m_MyLeftHpPerText).At(-HpSlide, 0))
                .At(-HpAside, 110),
            Kit.Box((200, 120))
                .Holding(m_EnemyHpTr = HpBox(out m_EnemyLeftHpTitle, out m_EnemyLeftHpPerText).At(HpSlide, 0))
                .At(HpAside, 110),
            ResultParts.Buttons(
                [
                    m_lobbyBtn = ResultParts.LobbyButton(Texts.Gloval.ToLobby),
                    m_battleInfoBtn = ResultParts.StatisticsButton(),
                ],
                ok
            ),
        ]);
    }

    /// <summary>It starts off to its side and slides in beside the points.</summary>
    static Node HpBox(out RPGTextMesh title, out RPGTextMesh share) =>
        Kit.Well(
            (200, 100),
            title = Kit.Caption(width: 180).Anchor(Edge.Top, y: 10),
            share = Kit.Heading(width: 180).Anchor(Edge.Bottom, y: 14)
        );
}
