/*
 * Builds the lobby's menus and fills the fields that the rest of the class later marks, locks,
 * moves and slides. Make has Layout build the whole tree before it adds the component to the root,
 * so those fields are set by the time OnStart and OnUpdate use them. Entry makes the buttons of
 * the event column and the side menu and registers them by screen, while the mode tiles are kept
 * in fields of their own. Entry and one overload of Mode also note their captions, which MenuName
 * reads back.
 */
namespace Vantorel.Client.Lobby.Home;

partial class BotUIControl
{
    /// <summary>
    /// Three columns of the side menu: the first is already on the screen, so a slide of 284 brings
    /// in the other three. MenuColumn is derived from it, about 94.7, and a change here also moves
    /// the entries and resizes the panel.
    /// </summary>
    const float SlideDistance = 284;
    const float MenuColumn = SlideDistance / 3;
    const float MenuRow = 96;
    /// <summary>
    /// Entries fill a column of four before the next begins, so the fifteen in SideMenu take four
    /// columns. A seventeenth would start a fifth, which the panel's width does not allow for.
    /// </summary>
    const int MenuRows = 4;
    const float ModeTileWidth = 104;
    static readonly (float Width, float Height) ModeTile = (ModeTileWidth, 84);
    const float StoryWidth = 214;

    /// <summary>The most mode tiles that show at once: dungeons, combination, raid, war, event dungeon and abyss tower.</summary>
    const int ModeTiles = 6;

    /// <summary>What a full row of mode tiles leaves the epic quest box, a margin apart from both.</summary>
    const float EpicQuestRoom =
        Display.DesignWidth
        - 4 * Theme.Margin
        - StoryWidth
        - ModeTiles * ModeTileWidth
        - (ModeTiles - 1) * (TilePitch - ModeTileWidth);

    /// <summary>
    /// Holds what Entry made, by the screen it opens. update_ListButton walks it to set marks and
    /// locks, and ButtonFor looks buttons up in it; the story button and the mode tiles are not in
    /// it.
    /// </summary>
    readonly Dictionary<UI_InfoType, (Button Button, Node Mark)> menuButtons = [];

    Button m_SlideMenuBtn,
        m_StoryBtn,
        m_OperationBtn,
        m_combieBtn;
    Button m_guildRaidBtn,
        m_guildBattleBtn,
        m_eventDgnEnterBtn,
        m_abyssTowerEnterBtn;
    Node m_SlideBtnObj,
        m_MenuAlarmIcon,
        m_storyModeAlarmIcon,
        m_combieAlarmIcon,
        m_packageAlarmObj;
    Node summonAdvertMark,
        shopAdvertMark;
    MenuNote dropEventNote,
        luckyWheelNote,
        warNote,
        eventDungeonNote,
        abyssNote;
    RPGTextMesh m_packageAlarmText;
    EpicQuestGuid m_EpicQuestGuid;

    public static BotUIControl Make()
    {
        var menus = new BotUIControl();
        return menus.Layout().Add(menus);
    }

    /// <summary>
    /// The side menu hangs in two nested slots. The outer one is anchored to the screen's right
    /// edge and the inner one, m_SlideBtnObj, rests at 0 inside it, so TouchSlideMenuBtn can slide
    /// it between 0 and -284 without knowing where that edge lies.
    /// </summary>
    Node Layout() =>
        Kit.Screen(
            EventMenu().Anchor(Edge.TopLeft, y: 116),
            m_EpicQuestGuid = EpicQuestGuid.Make(EpicQuestRoom).Anchor(Edge.BottomLeft),
            BattleRow().Anchor(Edge.BottomRight, StoryWidth + 2 * Theme.Margin, 58),
            m_StoryBtn = Kit.PrimaryButton(Texts.BotUI.Story, StoryWidth, 92, Icons.Sword)
                .Named("Story")
                .Does(() => Screens.moveStoryBtn())
                .Holding(dropEventNote = MenuNote.Make().Hidden(), m_storyModeAlarmIcon = Kit.NewMark())
                .Anchor(Edge.BottomRight),
            Kit.Slot().Holding(m_SlideBtnObj = Kit.Slot().Holding(SideMenu())).Anchor(Edge.Right, MenuColumn + 4, 24)
        );

    /// <summary>
    /// The package button has a plate besides its news mark: update_ListButton writes PackageNote
    /// into it and hides it when the text is empty.
    /// </summary>
    Node EventMenu() =>
        Kit.Column(
            gap: 6,
            Entry(UI_InfoType.UI_Event_EventMain, Icons.Gift, Texts.BotUI.Events, overScenery: true),
            Entry(UI_InfoType.UI_Event_PackageShop, Icons.Chest, Texts.BotUI.Packages, overScenery: true)
                .Holding(
                    Kit.Plate(Skin.Rounded, (50, 20), m_packageAlarmText = Kit.Label(width: 46).Sized(14))
                        .Tinted(Theme.Bad)
                        .Keep(out m_packageAlarmObj)
                        .Anchor(Edge.TopRight, -12, -2)
                ),
            Entry(UI_InfoType.UI_Event_TimeBous, Icons.Hourglass, Texts.BotUI.PlayTime, overScenery: true),
            Entry(UI_InfoType.UI_Event_BuffInfo, Icons.Potion, Texts.BotUI.Boosts, overScenery: true)
        );

    /// <summary>Only its first column is on the screen until it slides open. Its origin is the middle of its left edge.</summary>
    Node SideMenu()
    {
        // The order here is the order on the panel, read down each column. The first four, bag to
        // shop, are what the player sees while the menu is shut.
        UIBtn[] entries =
        [
            Entry(UI_InfoType.Inventory_Main, Icons.Bag, Texts.BotUI.Bag),
            Entry(UI_InfoType.UnitList, Icons.Heroes, Texts.BotUI.Heroes),
            Entry(UI_InfoType.SummonUI, Icons.Summon, Texts.BotUI.Summon).Holding(summonAdvertMark = AdvertMark()),
            Entry(UI_InfoType.ShopUI, Icons.Shop, Texts.BotUI.Shop).Holding(shopAdvertMark = AdvertMark()),
            Entry(UI_InfoType.FriendUI, Icons.Friends, Texts.BotUI.Friends),
            Entry(UI_InfoType.GuideBookUI, Icons.Book, Texts.BotUI.Collection),
            Entry(UI_InfoType.UI_Quest, Icons.Quest, Texts.BotUI.Quests),
            Entry(UI_InfoType.UI_Smithy, Icons.Smithy, Texts.BotUI.Smithy),
            Entry(UI_InfoType.UI_GuildMain, Icons.Guild, Texts.BotUI.Guild),
            Entry(UI_InfoType.UI_TeamOrganizationUI, Icons.Shield, Texts.BotUI.Parties),
            Entry(UI_InfoType.UI_Event_Attendance, Icons.Calendar, Texts.BotUI.Attendance),
            Entry(UI_InfoType.UI_Event_LvPackage, Icons.Medal, Texts.BotUI.LevelGifts),
            Entry(UI_InfoType.UI_Altar, Icons.Altar, Texts.BotUI.Altar),
            Entry(UI_InfoType.UI_Ranking, Icons.Trophy, Texts.BotUI.Ranking),
            Entry(UI_InfoType.UI_Auction, Icons.Market, Texts.BotUI.Market),
        ];
        var size = (Width: 4 * MenuColumn + 2 * Theme.Margin, Height: MenuRows * MenuRow + Theme.Margin);
        // Whole-number division gives the column and the remainder gives the row. The collection
        // button, i = 5, falls in column 1 and row 1, so it stands 12 + 94.7 across and 12 + 96
        // down.
        var panel = Kit.Glass(
            size,
            [
                .. entries.Select(
                    (entry, i) =>
                        (Piece)entry.Anchor(Edge.TopLeft, 12 + i / MenuRows * MenuColumn, 12 + i % MenuRows * MenuRow)
                ),
            ]
        );
        panel.Add(new Mask { Size = new(size.Width, size.Height) });

        m_SlideMenuBtn = Kit.IconButton("Menu", Icons.Next, Theme.Target)
            .Answers(TouchSlideMenuBtn)
            .Holding(m_MenuAlarmIcon = Kit.NewMark().Anchor(Edge.TopLeft, -5, -5));
        // Matches bSlideActive being false at the start; TouchSlideMenuBtn sets the flip anew at
        // each press.
        m_SlideMenuBtn.Icon.FlipX = true;
        // Moving the panel right by half its width puts its left edge on the group's origin. The
        // button stands to the left of that edge and travels with the panel, so it stays in reach
        // whether the menu is open or shut.
        return Kit.Group(m_SlideMenuBtn.At(-Theme.Target / 2 - 4, 0), panel.At(size.Width / 2, 0)).InFront(2);
    }

    /// <summary>The buttons get their places from <see cref="MoveBattleBtn"/>, leftwards from the row's origin at its right end.</summary>
    Node BattleRow() =>
        Kit.Slot()
            .Holding(
                m_OperationBtn = Mode(Icons.Dungeon, Texts.BotUI.Dungeons, UI_InfoType.OperationUI)
                    .Holding(luckyWheelNote = MenuNote.Make().Hidden()),
                m_combieBtn = Mode(
                        Icons.Friends,
                        Texts.DungeonType.Combination,
                        () => Screens.Replace(UI_InfoType.CombieWorldMapUI)
                    )
                    .Holding(m_combieAlarmIcon = Kit.NewMark()),
                m_guildRaidBtn = Mode(
                        Icons.Boss,
                        Texts.UIGuild.GuildRaid,
                        () => Screens.Replace(UI_InfoType.UI_GuildBossRaidMain)
                    )
                    .Holding(MenuNote.Make(Texts.GuildBossRaidUI.UnderWay)),
                m_guildBattleBtn = Mode(
                        Icons.Castle,
                        Texts.UIGuild.GuildWar,
                        () => Screens.Replace(UI_InfoType.UI_GuildWarMain)
                    )
                    .Holding(warNote = MenuNote.Make()),
                // An event's name is long: it may take two lines.
                m_eventDgnEnterBtn = Kit.NameTileButton(Icons.Flame, ModeTile)
                    .Does(TouchEventDgnBtn)
                    .Named("EventDungeon")
                    .Holding(eventDungeonNote = MenuNote.Make()),
                m_abyssTowerEnterBtn = Mode(Icons.Tower, Texts.DungeonType.AbyssTower, TouchAbyssTowerBtn)
                    .Holding(abyssNote = MenuNote.Make())
            );

    /// <summary>The caption of each screen's way in from the lobby's menu, which names the screen in its top bar.</summary>
    static readonly Dictionary<UI_InfoType, string> s_menuNames = [];

    /// <summary>What the lobby's menu calls a screen, if the menu leads to it.</summary>
    public static string? MenuName(UI_InfoType screen) => s_menuNames.GetValueOrDefault(screen);

    UIBtn Entry(UI_InfoType screen, string icon, string caption, bool overScenery = false)
    {
        s_menuNames[screen] = caption;
        var mark = Kit.NewMark().Anchor(Edge.TopRight, 2, 0);
        var button = Kit.MenuButton(icon, caption, overScenery).Does(() => set_OpenMenu(screen)).Holding(mark);
        // Add throws on a second entry for the same screen, so each screen may have one. The
        // captions are static and set by key instead, so that building the menus again merely
        // rewrites them.
        menuButtons.Add(screen, (button, mark));
        return button;
    }

    /// <summary>
    /// Notes no caption, so MenuName does not learn of a screen that is opened only through such an
    /// action.
    /// </summary>
    static UIBtn Mode(string icon, string caption, Action open) => Kit.TileButton(icon, caption, ModeTile).Does(open);

    /// <summary>A mode tile that takes the lobby's place with a screen, which its caption names.</summary>
    static UIBtn Mode(string icon, string caption, UI_InfoType screen)
    {
        s_menuNames[screen] = caption;
        return Mode(icon, caption, () => Screens.Replace(screen));
    }

    /// <summary>
    /// Sits at the top left because the news mark of the same button takes the top right. It stays
    /// hidden until update_ListButton finds an advert on offer.
    /// </summary>
    static Node AdvertMark() => Kit.Icon(Icons.Play, 20).Tinted(Theme.Good).Node.Anchor(Edge.TopLeft, 0, 0).Hidden();
}
