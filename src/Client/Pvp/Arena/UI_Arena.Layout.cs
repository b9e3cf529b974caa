/*
 * Builds the arena's home in two columns, the player's standing on the left and the opponents on
 * the right. Captions, touches and values come from the other half of the class: Prepare wires the
 * buttons once, and Recv_GetArn and set_userArenaData fill in the rest. The opponents' slot starts
 * empty, and Make_BattleUserList adds rows to it as needed.
 */
namespace Vantorel.Client.Pvp.Arena;

partial class UI_Arena
{
    const float Side = 380;
    /// <summary>
    /// Room for five rows, each with its gap.
    /// </summary>
    const float ListHeight = 5 * RowPitch;
    const float RowPitch = ArenaUserListItem.Height + Theme.Gap;
    /// <summary>
    /// Centre of the first row, measured from the middle of the list: (5 - 1) / 2 = 2 pitches up.
    /// Row n sits n pitches lower, so the fifth is 2 pitches below the middle.
    /// </summary>
    const float RowTop = (ListHeight - RowPitch) / 2;

    RPGTextMesh Text_Title,
        Text_Rank,
        Text_Victory,
        Text_TimeLeftTitle,
        Text_TimeLeft,
        Text_NowScore,
        Text_WinLostLog,
        Text_BattleLstRefreshTime,
        m_TopRankerRankNum,
        Text_NoOpponents;
    Sprite Img_ClssMark,
        Img_Tier;
    /// <summary>
    /// ArenaInfo is hidden by BringIn until a standing is shown, and OnUpdate checks it before
    /// redrawing the refresh clock or asking for a new season.
    /// </summary>
    Node Trans_UserLst,
        ArenaInfo,
        RefreshObj,
        m_TopRankerInfoObj;
    /// <summary>
    /// Prepare pairs these by position with its four captions, so count and order must match there.
    /// The tutorial takes the first as the help button.
    /// </summary>
    UIBtn[] UIBtnLst;
    UIBtn Btn_Refresh,
        Btn_SetArenaParty,
        Btn_ArenaShop;
    ArenaClsUpInfoUI m_pClsUpInfoObj;

    [ScreenTemplate(UI_InfoType.UI_Arena)]
    Node Layout()
    {
        // Made before the page, because Opponents has to place the series node.
        m_pClsUpInfoObj = ArenaClsUpInfoUI.Make(out var series);
        return Kit.Page(ArenaInfo = Kit.Row(gap: 16, Standing(), Opponents(series)));
    }

    /// <summary>
    /// The rank plate starts hidden; set_userArenaData shows it from Platinum up, once the player's
    /// rank is above zero.
    /// </summary>
    Node Standing() =>
        Kit.Panel(
            (Side, 600),
            Kit.Column(
                gap: 10,
                Text_Title = Kit.Title(width: Side - 40).Colored(Theme.Accent),
                Kit.Box((128, 128))
                    .Holding(
                        (Img_ClssMark = Kit.Icon("", 120)).Node,
                        (Img_Tier = Kit.Icon("", 40)).Node.Anchor(Edge.Bottom, y: -8),
                        m_TopRankerInfoObj = Kit.Plate(
                                Skin.Pill,
                                (64, 32),
                                m_TopRankerRankNum = Kit.Label(width: 56).Sized(16)
                            )
                            .Node.Anchor(Edge.TopRight, -20, 0)
                            .Hidden()
                    ),
                Text_Rank = Kit.Heading(width: Side - 40),
                Text_NowScore = Kit.Label(width: Side - 40).Colored(Theme.Accent),
                Text_Victory = Kit.Caption(width: Side - 40),
                Text_WinLostLog = Kit.Caption(width: Side - 40).Sized(15),
                Kit.Well(
                    (Side - 40, 44),
                    Text_TimeLeftTitle = Kit.Caption(width: 170, align: Align.Start).Anchor(Edge.Left),
                    Text_TimeLeft = Kit.Label(width: 150, align: Align.End).Anchor(Edge.Right)
                ),
                Kit.Grid(2, 8, Kit.Each(out UIBtnLst, 4, i => Kit.Button(width: 166, height: 48).Named($"Arena{i}"))),
                Kit.Row(
                    gap: 8,
                    Btn_SetArenaParty = Kit.Button(width: 166, height: 48),
                    Btn_ArenaShop = Kit.Button(width: 166, height: 48)
                )
            )
        );

    /// <summary>
    /// The refresh row and the promotion series share the bottom slot, and set_userArenaData shows
    /// one or the other. The text for no opponents stays hidden until Recv_GetArn finds the list
    /// empty.
    /// </summary>
    Node Opponents(Node series) =>
        Kit.Column(
            gap: 10,
            Kit.Well(
                (ArenaUserListItem.Width + 20, ListHeight + 12),
                Trans_UserLst = Kit.Slot(ArenaUserListItem.Width, ListHeight),
                Text_NoOpponents = Kit.Body(Texts.ArenaUI.NoOpponents, ArenaUserListItem.Width - 80, lines: 3).Hidden()
            ),
            Kit.Slot(ArenaUserListItem.Width + 20, 72)
                .Holding(
                    RefreshObj = Kit.Row(
                            gap: 12,
                            Kit.Icon(Icons.Clock, 28),
                            Text_BattleLstRefreshTime = Kit.Label(width: 110, align: Align.Start),
                            Btn_Refresh = Kit.PrimaryButton(width: 180, icon: Icons.Refresh)
                        )
                        .Anchor(Edge.Right, 0),
                    series.Anchor(Edge.Left, 0)
                )
        );
}
