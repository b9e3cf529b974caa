/*
 * Lays out the screen shown after a guild war attack: outcome banners, shields or emblem, war
 * points, rewards and buttons. The nodes and labels it stores are filled by init, which also
 * decides what is visible for a win or a loss.
 */
namespace Vantorel.Client.Guild.War;

partial class Result_GuildBattle
{
    /// <summary>
    /// These are empty holders or whole banners: reward icons are put into m_GetItemTr and the
    /// shield effect into m_ShieldTr while the screen runs.
    /// </summary>
    Node m_GetItemTr,
        m_WinObj,
        m_LoseObj,
        m_ShieldTr;
    Sprite m_guildEmblem;
    RPGTextMesh m_GetItemTitleText,
        m_NowPointText,
        m_GetPointText;
    SlicedSprite m_PointBackImg;
    UIBtn m_OkBtn,
        m_lobbyBtn,
        m_battleInfoBtn;

    /// <summary>
    /// The shield slot and the guild emblem share one spot, as a win hides the emblem and only a
    /// win makes the shield effect.
    /// </summary>
    [ScreenTemplate(UI_InfoType.Result_GuildBattle)]
    Node Layout() =>
        Kit.Screen([
            .. ResultParts.Head(270, out m_WinObj, out m_LoseObj),
            m_ShieldTr = Kit.Slot().At(0, 110),
            (m_guildEmblem = Kit.Icon(size: 140)).Node.At(0, 110),
            // The row stands on its own plate, as it lies over the heroes: nothing they hold touches its numbers.
            Kit.Plate(
                    Skin.Rounded,
                    (560, 68),
                    Kit.Box(
                        (520, 60),
                        Kit.Label(Texts.GuildBattleText.MyPoints, 180, Align.End).Outlined().Anchor(Edge.Left),
                        (m_PointBackImg = Kit.Plate(Skin.Pill, (180, 52)))
                            .Node.Holding(m_NowPointText = Kit.Heading(width: 160).Named("ResultPoints"))
                            .Anchor(Edge.Left, 200),
                        (m_GetPointText = Kit.Label(width: 110, align: Align.Start).Outlined()).Anchor(Edge.Left, 396)
                    )
                )
                .Tinted(Theme.Ink.WithAlpha(0.85f))
                .Node.At(0, -40),
            Kit.Panel(
                    (760, 170),
                    (m_GetItemTitleText = Kit.Label(width: 300).Colored(Theme.Accent)).Anchor(Edge.Top, y: 10),
                    m_GetItemTr = Kit.Slot().At(0, -14)
                )
                .At(0, -170),
            ResultParts.Buttons(
                [
                    m_lobbyBtn = ResultParts.LobbyButton(Texts.Gloval.ToLobby),
                    m_battleInfoBtn = ResultParts.StatisticsButton(),
                ],
                m_OkBtn = Kit.PrimaryButton(Texts.Gloval.Ok, 212)
            ),
        ]);
}
