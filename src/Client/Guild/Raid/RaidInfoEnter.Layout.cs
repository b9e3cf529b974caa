/*
 * Lays out the screen shown before a raid fight: the boss, the rewards, and a start button that
 * carries its cost. Layout assigns the nodes that the rest of the class fills, and the start
 * button is bound here to StageStartUI. The screen expects a dungeon to be selected first, as
 * Sample does before opening it.
 */
namespace Vantorel.Client.Guild.Raid;

partial class RaidInfoEnter
{
    UIBtn m_StartBtn;
    /// <summary>
    /// Content width; the 520 wide panel leaves 16 on either side of it.
    /// </summary>
    const float Inner = 488;

    /// <summary>The party editor hides this while its hero list is open.</summary>
    Node m_EnterUI;
    RPGTextMesh m_Title,
        m_WaveTitle,
        m_RewardTitle,
        m_CostText;
    Sprite m_CostIcon;
    /// <summary>
    /// The boss box of 136 is scaled by 1.5 to 204, just under the 220 height of its well.
    /// </summary>
    Node m_BossTr,
        m_RewardGroup;
    /// <summary>
    /// Scrolls sideways: 472 wide at a pitch of 90, it has room for five whole rewards.
    /// </summary>
    UIScroll m_RewardScroll;

    [ScreenTemplate(UI_InfoType.RaidInfoEnterUI)]
    Node Layout() =>
        Kit.Page(
            m_EnterUI = Kit.Panel(
                    (520, 624),
                    Kit.Column(
                        gap: 12,
                        m_Title = Kit.Title(width: Inner).Colored(Theme.Accent),
                        Kit.Well(
                            (Inner, 220),
                            m_WaveTitle = Kit.Label(width: 300, align: Align.Start).Anchor(Edge.TopLeft, 16, 12),
                            (m_BossTr = Kit.Box((136, 136))).Scaled(1.5f).Anchor(Edge.Center, 0, 22)
                        ),
                        m_RewardGroup = Kit.Well(
                            (Inner, 160),
                            m_RewardTitle = Kit.Label(width: 380, align: Align.Start).Anchor(Edge.TopLeft, 16, 12),
                            m_RewardScroll = Kit.List((Inner - 16, 104), pitch: 90, axis: Axis.X)
                                .Anchor(Edge.Bottom, y: 8)
                        ),
                        (m_StartBtn = Kit.PrimaryButton(Texts.Gloval.Start, Inner, 88))
                            .Named("Start")
                            .Does(StageStartUI)
                            .Holding(
                                Kit.Cost(out m_CostIcon, out m_CostText, Icons.Diamond, width: 110).Anchor(Edge.Right)
                            )
                    )
                )
                .Anchor(Edge.Right)
        );

    [Sample]
    static void Sample()
    {
        // The index comes to 1024 + 384 + 2 = 1410. GuildRaidCompare takes the boss step from such
        // an index as 1410 >> 1 & 63, which is 1.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.GuildRaid, 1 << 10 | 3 << 7 | 1 << 1);
        UIManager.instance.Replace(UI_InfoType.RaidInfoEnterUI);
    }
}
