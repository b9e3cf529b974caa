/*
 * Answers the presses on the lobby's menus. Entries call set_OpenMenu, which treats friends and
 * the guild apart and leaves other screens to Open, where ScreenEntry says how a screen is laid
 * over or in place of the current one. The event dungeon and abyss tower tiles have handlers that
 * check the player's level. bSlideActive holds the side menu's state and changes only in
 * TouchSlideMenuBtn, which CloseSideMenu also goes through.
 */
namespace Vantorel.Client.Lobby.Home;

/// <summary>The lobby's menus: the sliding side menu, the event buttons and the ways into battle.</summary>
public sealed partial class BotUIControl : Behaviour
{
    const float SlideSeconds = 0.2f;

    bool bSlideActive;

    static UIManager Screens => UIManager.instance;
    static UserMain Player => UserMain.instance;
    static TableDataManager Tables => TableDataManager.Instance;
    static EventManager Events => EventManager.instance;
    static DateTime Now => TimeManager.instance.Now;

    /// <summary>Opens a menu's screen; the screen's entry rule says what the player still lacks for it.</summary>
    public static void set_OpenMenu(UI_InfoType kind)
    {
        switch (kind)
        {
            case UI_InfoType.FriendUI:
                Screens.MoveToFriends();
                break;
            case UI_InfoType.UI_GuildMain:
                if (GuildManager.instance.checkGuildEnter())
                    Screens.OpenLeftBotUI(IsInGuild ? kind : UI_InfoType.UI_GuildJoin);
                break;
            default:
                Open(kind);
                break;
        }
        // Runs after the switch and does not ask whether the screen opened: it is the press that
        // is reported.
        if (kind is UI_InfoType.UI_Event_EventMain or UI_InfoType.UI_Event_PackageShop)
            ThirdPartyManager.instance.send_UserEvent(
                kind == UI_InfoType.UI_Event_EventMain ? FB_Event_Type.XOE_ClickEvent : FB_Event_Type.XOE_ClickPkgShop,
                1
            );
    }

    static void Open(UI_InfoType kind)
    {
        switch (ScreenEntry.OpeningOf(kind))
        {
            case Opening.Over:
                Screens.addUIMenu(kind);
                break;
            case Opening.Linked:
                Screens.addLinkUIMenu(kind);
                break;
            default:
                Screens.OpenLeftBotUI(kind);
                break;
        }
    }

    /// <summary>
    /// Gives StoryManager the buttons that its tutorials refer to. ButtonFor works here because
    /// Make has run Layout, and with it Entry, before the component is added.
    /// </summary>
    protected override void OnStart()
    {
        var story = StoryManager.instance;
        story.TutoBtnAdd(TUTO_BTN.STORY_BTN, m_StoryBtn);
        story.TutoBtnAdd(TUTO_BTN.MENU_OPERATION_BTN, m_OperationBtn);
        story.TutoBtnAdd(TUTO_BTN.LOBBY_SLIDE_BTN, m_SlideMenuBtn);
        story.TutoBtnAdd(TUTO_BTN.MENU_SUMMON_BTN, ButtonFor(UI_InfoType.SummonUI));
        story.TutoBtnAdd(TUTO_BTN.SMITHUI_BTN, ButtonFor(UI_InfoType.UI_Smithy));
        story.TutoBtnAdd(TUTO_BTN.LOBBY_UNITLIST_BTN, ButtonFor(UI_InfoType.UnitList));
        story.TutoBtnAdd(TUTO_BTN.GUILD_BTN, ButtonFor(UI_InfoType.UI_GuildMain));
        story.TutoBtnAdd(TUTO_BTN.Altar_BTN, ButtonFor(UI_InfoType.UI_Altar));
    }

    /// <summary>
    /// Throws for a screen that has no Entry, such as OperationUI, whose button is a mode tile.
    /// </summary>
    Button ButtonFor(UI_InfoType kind) => menuButtons[kind].Button;

    void TouchSlideMenuBtn()
    {
        bSlideActive = !bSlideActive;
        SoundManager.instance.playFxSound(bSlideActive ? SoundIndex.FX_menu_open : SoundIndex.FX_menu_close);
        m_SlideMenuBtn.Icon.FlipX = !bSlideActive;
        // A second press within the 0.2 seconds finds the first slide still running, and two
        // tweens would pull the same node both ways. The targets are fixed positions, 0 or -284,
        // so a slide cut short still ends in the right place.
        Tween.Cancel(m_SlideBtnObj);
        Tween.MoveLocal(m_SlideBtnObj, Axis.X, bSlideActive ? -SlideDistance : 0, SlideSeconds);
    }

    /// <summary>The back key closes the open side menu before it asks anything of the lobby.</summary>
    public bool CloseSideMenu()
    {
        // False tells the caller that the menu was shut already and the back key is still
        // unanswered.
        if (!bSlideActive)
            return false;
        TouchSlideMenuBtn();
        return true;
    }

    static void TouchEventDgnBtn()
    {
        // Asked again at the press, since the tile's lock is only as fresh as the last
        // MoveBattleBtn. The dungeon type is then chosen before the screen that follows is opened.
        if (!Tables.check_DungeonEnter(DungeonType.Event, Player.playerLv))
            return;
        GameData.SelectedDungeonData.init_DungeonType(DungeonType.Event);
        UIManager.instance.Replace(UI_InfoType.DungeonUI);
    }

    static void TouchAbyssTowerBtn()
    {
        if (Tables.check_DungeonEnter(DungeonType.AbyssTower, Player.playerLv))
            AbyssTowerManager.instance.OpenAbyssTowerUI();
    }
}
