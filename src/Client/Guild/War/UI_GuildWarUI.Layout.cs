/*
 * Builds the guild war map page: both guilds' banners with the state and time between them, four
 * building buttons, the history panel, the missing-party notice and the two buttons at the foot.
 * The local functions Guild and Building each make one repeated block and, while doing so, store
 * its widgets in arrays by guild slot or building index. BringIn and refreshValue address the
 * widgets through those indices, so the arrays, Places and WarView.Buildings must keep one order.
 */
namespace Vantorel.Client.Guild.War;

partial class UI_GuildWarUI
{
    /// <summary>Where each building stands on the map: the castle at the back, the posts before it.</summary>
    static readonly (float X, float Y)[] Places = [(0, 120), (270, -10), (-270, -10), (0, -150)];

    UIBtn m_setAtkPartyBtn,
        m_zoneSelectBtn;
    UIBtn[] m_buildingBtn;
    Sprite[] m_emblemIcon,
        m_buildingIcon;
    RPGTextMesh m_myGuildNameText,
        m_enemyGuildNameText,
        m_timeInfo,
        m_stateText,
        m_historyEmptyText;
    /// <summary>
    /// m_gudWarPoint is indexed by guild, 0 ours and 1 the enemy's; the two after it by building, 0
    /// the castle and 1 to 3 the posts.
    /// </summary>
    RPGTextMesh[] m_gudWarPoint,
        m_buildingNameText,
        m_memInfoText;
    ProgressBar[] m_gudWarGauge;
    GudBudStaInfo[] m_pGudBuildingStatInfo;
    Node[] m_effectAnchors;
    Node m_myPartyIcon,
        m_historyPart,
        m_noPartyPart;
    ScrollArea m_hisScrollList;

    [ScreenTemplate(UI_InfoType.UI_GuildWarUI)]
    Node Layout()
    {
        // The arrays must exist before Guild and Building run, because both write their widgets
        // straight into the slots.
        m_emblemIcon = new Sprite[2];
        m_gudWarPoint = new RPGTextMesh[2];
        m_gudWarGauge = new ProgressBar[2];
        m_buildingIcon = new Sprite[4];
        m_buildingNameText = new RPGTextMesh[4];
        m_memInfoText = new RPGTextMesh[4];
        m_effectAnchors = new Node[4];
        m_pGudBuildingStatInfo = [GudBudStaInfo.Make(), GudBudStaInfo.Make()];
        // The spread runs Building for each entry at once, filling the icon, name, count and
        // anchor arrays here, so the buttons are ready to be placed in the map box below.
        m_buildingBtn = [.. WarView.Buildings.Select((building, index) => Building(index, building))];
        return Kit.Page(
            Kit.Glass(
                    (1180, 84),
                    Guild(0, out m_myGuildNameText).Anchor(Edge.Left, 12),
                    Kit.Column(
                        gap: 2,
                        m_stateText = Kit.Heading(width: 220).Named("MapState"),
                        m_timeInfo = Kit.Label(width: 160)
                    ),
                    Guild(1, out m_enemyGuildNameText).Anchor(Edge.Right, 12)
                )
                .Anchor(Edge.Top, 0, 0),
            Kit.Box(
                    (760, 420),
                    m_buildingBtn[0].Node,
                    m_buildingBtn[1].Node,
                    m_buildingBtn[2].Node,
                    m_buildingBtn[3].Node,
                    m_myPartyIcon = Kit.Icon(Icons.Flag, 40).Tinted(Theme.Accent).Node.Hidden()
                )
                .Anchor(Edge.Top, 150, 96),
            // Narrow enough to stay right of the south post's name, as the map's sides leave it.
            m_historyPart = Kit.Glass(
                    (GuildBattleHisTextItem.Width + 16, HistoryHeight + 20),
                    m_hisScrollList = Kit.Scroll((GuildBattleHisTextItem.Width, HistoryHeight)),
                    m_historyEmptyText = Kit.Caption(width: GuildBattleHisTextItem.Width - 20)
                )
                .Anchor(Edge.BottomRight),
            m_noPartyPart = Kit.Glass(
                    (352, 104),
                    Kit.Body(Texts.GuildBattleText.NoAttackParties, wrap: 320, lines: 3).Colored(Theme.Accent)
                )
                .Anchor(Edge.BottomLeft)
                .Hidden(),
            Kit.Row(
                    m_zoneSelectBtn = Kit.Button(Texts.GuildBattleText.EnemyMap, 200, icon: Icons.Flag)
                        .Named("SwitchSide"),
                    m_setAtkPartyBtn = Kit.Button(Texts.GuildBattleText.AttackParty, 200).Named("AttackParties")
                )
                .Anchor(Edge.BottomLeft, 380, 0)
        );

        // Slot 0 gets the blue bar and slot 1 the red; the name comes back through out because the
        // two names are separate fields, not an array.
        Node Guild(int slot, out RPGTextMesh name) =>
            Kit.Row(
                gap: 8,
                (m_emblemIcon[slot] = Kit.Icon(size: 56)).Node,
                Kit.Column(
                    gap: 4,
                    name = Kit.Label(width: 300, align: Align.Start),
                    Kit.Row(
                        gap: 8,
                        (m_gudWarGauge[slot] = Kit.Bar((150, 12), slot == 0 ? Skin.BarBlue : Skin.BarRed)).Node,
                        m_gudWarPoint[slot] = Kit.Caption("0", 60, Align.Start),
                        m_pGudBuildingStatInfo[slot].Node.Scaled(0.6f)
                    )
                )
            );

        UIBtn Building(int index, GudWarBuildType building)
        {
            // Index 0 is the castle, drawn larger at 160 against 120 and with its effect anchor
            // ten lower, at -40 instead of -30.
            var post = index > 0;
            m_buildingIcon[index] = Kit.Icon(size: post ? 120 : 160).At(0, 20);
            var button = Kit.PictureArea(
                    (220, 200),
                    m_buildingIcon[index],
                    m_effectAnchors[index] = Kit.Slot().At(0, post ? -30 : -40),
                    m_buildingNameText[index] = Kit.Label(width: 200).Outlined().At(0, -66),
                    Kit.Box((120, 30), m_memInfoText[index] = Kit.Label(width: 110).Outlined()).At(0, -92)
                )
                .Named(building.ToString());
            // Places is read with the same index, so index 1 puts its button at (270, -10), right
            // of the centre.
            button.Node.At(Places[index].X, Places[index].Y);
            return button;
        }
    }
}
