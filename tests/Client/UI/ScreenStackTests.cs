/*
 * Checks the stack of screens that UIManager keeps: which are open, which show, how deep they lie,
 * with which arguments, and who gets keys and input. The constructor offers templates for seven
 * kinds and opens Lobby, so a test starts from Lobby alone. The tests then drive the manager
 * through its calls and read the result through Open and Shown. Where something is due in a later
 * frame, they run Host before they look.
 */
using static Vantorel.Client.UI.Screens.UI_InfoType;

namespace Vantorel.Client.Tests.UI;

public class ScreenStackTests : ClientTest
{
    /// <summary>
    /// Constants, not static fields, because InlineData arguments and the pattern in the quest test
    /// accept only constants.
    /// </summary>
    const UI_InfoType Lobby = Lobby_Menu,
        Map = NormalWorld,
        Entry = StageInfoEnter,
        Shop = UI_InfoType.ShopUI;

    public ScreenStackTests()
    {
        foreach (
            var kind in new[]
            {
                Lobby,
                Map,
                Entry,
                Shop,
                UI_InfoType.SummonUI,
                UI_InfoType.UI_Smithy,
                UI_InfoType.DungeonUI,
            }
        )
            Resources.Add(new Template(ScreenPaths.Of(kind)!, () => new Node().Add<Probe>().Node));
        UI.newUIMenu(UI_Type.MenuUI, Lobby);
    }

    static UIManager UI => UIManager.instance;
    static IEnumerable<UI_InfoType> Open => UI.Screens.Select(screen => screen.uiInfoType);
    /// <summary>
    /// Reads the manager anew at each use, so an assertion sees the stack as it stands then. A
    /// screen that is open but covered is in Open and missing here.
    /// </summary>
    static IEnumerable<UI_InfoType> Shown =>
        UI.Screens.Where(screen => screen.Node.IsActive).Select(screen => screen.uiInfoType);

    [Fact]
    public void A_screen_that_is_opened_twice_lives_until_its_last_entry_closes_and_takes_the_new_arguments()
    {
        UI.Replace(new MapArgs("first"));
        var map = UI.NowUiBase();
        UI.Replace(Entry);
        UI.Replace(new MapArgs("second"));
        Assert.Same(map, UI.NowUiBase());
        Assert.Equal(new MapArgs("second"), map!.m_Obj);
        UI.Replace(Entry);
        UI.Replace(Map);
        Assert.Equal(new MapArgs("second"), map.m_Obj);

        // Lobby and five openings make six entries over three screens. Closing the last Map entry
        // leaves Map alive for its earlier one, and Open lists a screen once however many entries
        // it has.
        UI.TouchDeviceBackBtn();
        Assert.Equal([Lobby, Map, Entry], Open);
        Assert.Equal([Entry], Shown);

        // Four presses undo the entries above Lobby; the fifth finds Lobby alone and must leave it
        // open.
        for (var i = 0; i < 5; i++)
            UI.TouchDeviceBackBtn();
        Assert.Equal([Lobby], Open);
        Assert.Equal([Lobby], Shown);
    }

    [Fact]
    public void Linked_screens_come_and_go_together_and_never_link_in_a_ring()
    {
        // The second Map link repeats one that exists, and the Lobby link would lead back to the
        // screen Map hangs on. Neither may add a screen or close a ring, so the pair still hides
        // and returns as one.
        UI.addLinkUIMenu(Map);
        UI.addLinkUIMenu(Map);
        UI.addLinkUIMenu(Lobby);
        UI.release_UI();

        UI.Replace(Entry);
        Assert.Equal([Entry], Shown);
        UI.TouchDeviceBackBtn();
        Assert.Equal([Lobby, Map], Shown);
    }

    [Fact]
    public void A_screen_opened_while_others_show_lies_a_step_in_front_of_the_nearest_and_one_in_place_of_them_does_not()
    {
        static float Depth() => UI.NowUiBase()!.Node.LocalPosition.Z;
        Assert.Equal(0, Depth());
        UI.addLinkUIMenu(Map);
        // Nearer means a smaller Z: with Lobby at 0, the linked Map lies at minus one step and the
        // added Entry at minus two.
        Assert.Equal(-UIDepth.ScreenStep, Depth());
        UI.addUIMenu(Entry);
        Assert.Equal([Lobby, Map, Entry], Shown);
        Assert.Equal(-2 * UIDepth.ScreenStep, Depth());

        // One laid out in front of its own accord keeps that place when it is nearer still.
        Resources.Add(
            new Template(
                ScreenPaths.Of(Shop)!,
                () =>
                    new Node { LocalPosition = new(0, 0, -500) }
                        .Add<Probe>()
                        .Node
            )
        );
        // Shop has not been opened yet in this test, so it is built from the template just added.
        // Its own -500 wins over the place a step in front of Entry because it is the smaller Z.
        UI.addUIMenu(Shop);
        Assert.Equal(-500, Depth());

        UI.release_AllUI();
        UI.newUIMenu(UI_Type.MenuUI, Lobby);
        UI.Replace(Map);
        Assert.Equal([Map], Shown);
        Assert.Equal(0, Depth());
    }

    /// <summary>
    /// A bare screen under its dim, linked over a menu (the tower's clear log), shows that menu on its ground and
    /// picture, never the lobby left behind it; a menu over them both stands on the plain backdrop, and a bare screen in
    /// place of the menu lays no ground.
    /// </summary>
    [Fact]
    public void A_bare_screen_over_a_menu_keeps_the_menu_s_ground_and_picture()
    {
        const UI_InfoType Log = UI_InfoType.UI_AbyssTowerClearParty;
        Resources.Add(new Template(ScreenPaths.Of(Log)!, () => new Node().Add<BareProbe>().Node));
        UI.Replace(Shop);
        UI.setUIBack(UIBGType.Guild);
        var shop = UI.NowUiBase();
        UI.addLinkUIMenu(Log);
        Assert.Equal([Shop, Log], Shown);
        Assert.Equal((true, true), (UI.ShowsBackdrop, UI.ShowsBackPicture));
        Assert.Same(shop, UI.BackPictureOwner);

        UI.addLinkUIMenu(Entry);
        Assert.Equal((true, false), (UI.ShowsBackdrop, UI.ShowsBackPicture));
        UI.TouchDeviceBackBtn();
        Assert.Equal([Shop, Log], Shown);
        Assert.True(UI.ShowsBackdrop);

        UI.TouchDeviceBackBtn();
        UI.Replace(Log);
        Assert.Equal([Log], Shown);
        Assert.False(UI.ShowsBackdrop);
    }

    [Fact]
    public void Saved_screens_come_back_after_a_battle_in_their_order_with_their_arguments()
    {
        UI.Replace(new MapArgs("kept"));
        ((Probe)UI.NowUiBase()!).Tab = 3;
        UI.Replace(Entry);
        UI.save_UI();
        UI.release_AllUI();
        Host.Step();

        // Entry does not come back, because Probe.Save_UI saves nothing for that kind, so Map is
        // on top. Its tab returns through Save_UI and Load_UI; the MapArgs are not among the
        // values Probe saves, so the manager has to keep them itself.
        UI.load_UI();
        UI.BringIn_UI();
        Assert.Equal([Map], Shown);
        Assert.Equal(3, ((Probe)UI.NowUiBase()!).Tab);
        Assert.Equal(new MapArgs("kept"), UI.NowUiBase()!.m_Obj);
        UI.TouchDeviceBackBtn();
        Assert.Equal([Lobby], Shown);
    }

    [Fact]
    public void A_restart_drops_the_saved_screens()
    {
        UI.save_UI();
        UI.restartGame();
        UI.load_UI();
        Assert.Empty(Open);
    }

    [Fact]
    public void A_screen_closed_by_a_restart_gets_no_more_updates_in_that_frame()
    {
        // The test needs the Restarter to update before map: were map first, it would count a
        // second update before the restart came.
        var restarter = new Node().Add<Restarter>();
        UI.Replace(Map);
        var map = (Probe)UI.NowUiBase()!;
        Host.Step();
        Assert.Equal(1, map.Updates);

        restarter.Armed = true;
        Host.Step();
        Assert.Equal(1, map.Updates);
        Assert.Empty(Open);
    }

    [Theory]
    [InlineData("replaced")]
    [InlineData("closed")]
    [InlineData("restarted")]
    public void An_effect_keeps_the_input_while_its_screen_shows_and_gives_it_back_as_the_screen_goes(string way)
    {
        UI.Replace(Map);
        var window = new Node("Window", UI.NowUiBase()!.Node).Add<Window>();
        UI.TakeInput(window);
        // A screen linked over it, and gone again, leaves it showing and its effect playing.
        UI.addLinkUIMenu(Entry);
        UI.TouchDeviceBackBtn();
        Host.Step();
        Assert.False(Pointer.InputEnabled);

        Action leave = way switch
        {
            "replaced" => () => UI.Replace(Shop),
            "closed" => UI.TouchDeviceBackBtn,
            _ => UI.restartGame,
        };
        leave();
        // No frame runs in between: the input must be back by the time the call returns.
        Assert.True(Pointer.InputEnabled);
    }

    [Fact]
    public void A_shop_deeper_in_the_stack_shows_the_currency_asked_for()
    {
        UI.Open_ShopUI(PointType.Dia);
        UI.Replace(Entry);
        // Shop is already open below Entry, with Dia. Asking again must bring it up with the Gold
        // record; records compare by value, so a fresh ShopArgs serves as the expected one.
        UI.Open_ShopUI(PointType.Gold);

        Assert.Equal([Shop], Shown);
        Assert.Equal(new ShopArgs(PointType.Gold), UI.NowUiBase()!.m_Obj);
    }

    [Fact]
    public void A_screen_without_a_template_is_an_error_that_leaves_the_player_where_they_were()
    {
        UI.Replace(Map);
        // The path holds a string where a Template is needed, so the screen cannot be built. Host
        // keeps the error until ThrowOnErrors raises it, so Replace returns and the stack can be
        // checked first.
        Resources.Add(ScreenPaths.Of(UI_InfoType.UI_GrandRumble)!, () => "no template");
        UI.Replace(UI_InfoType.UI_GrandRumble);

        Assert.Equal([Lobby, Map], Open);
        Assert.Equal([Map], Shown);
        Assert.Null(ToastMsgManager.instance.Showing);
        Assert.Contains("UI_GrandRumble", Assert.Throws<InvalidOperationException>(Host.ThrowOnErrors).Message);
    }

    [Theory]
    [InlineData(ShopType.Arena, Shop)]
    [InlineData(ShopType.Smithy, Lobby)]
    public void A_source_card_hides_the_screens_only_when_it_leads_somewhere(ShopType shop, UI_InfoType shown)
    {
        var card = UI.MakeIconObj<AcquisitionPosCardObj>(UI.Node);
        card.Set_CardData(new StageData(DungeonType.ShopUI, (int)shop));
        card.TouchBtn();
        Assert.Equal([shown], Shown);
    }

    [Theory]
    [InlineData(0x01_001_001, Entry, null)]
    [InlineData(0x01_002_005, Map, PopUpUI.TimePop)]
    [InlineData(10, Map, null)]
    [InlineData(41, Shop, null)]
    [InlineData(2, Lobby, PopUpUI.TimePop)]
    [InlineData(14, Lobby, PopUpUI.AlertPop)]
    [InlineData(20, Lobby, PopUpUI.TimePop)]
    [InlineData(99, Lobby, null)]
    public void A_quest_leads_a_new_player_only_where_they_may_go(int code, UI_InfoType shown, PopUpUI? refusal)
    {
        WorldTables.Load();
        UI.move_UI(new QuestCodeInfo(new JsonList([0L, "", (long)code])));

        Assert.Equal([shown], Shown);
        // The cast to a nullable kind makes an empty popup list give null instead of the enum's
        // zero value, and SingleOrDefault fails if more than one popup is open.
        Assert.Equal(
            refusal,
            PopUpManager.instance.get_PopupList().Select(open => (PopUpUI?)open.popupID).SingleOrDefault()
        );
        // A refused stage must not stay selected: 0x01_002_005 shows Map with a popup, yet the
        // selection is 0x01_001_001.
        if (shown is Map or Entry)
            Assert.Equal(0x01_001_001, GameData.SelectedDungeonData.stageIndex);
    }

    [Fact]
    public void A_screen_reads_its_own_record_or_its_defaults_and_no_other()
    {
        Resources.Add(new Template(ScreenPaths.Of(UI_InfoType.UI_Ranking)!, () => new Node().Add<RankingProbe>().Node));
        UI.Replace(UI_InfoType.UI_Ranking);
        var ranking = (RankingProbe)UI.NowUiBase()!;
        // Opened by kind alone, the screen has no record, so Args falls back to Defaults and its
        // page 0.
        Assert.Equal(0, ranking.Page);

        UI.Replace(Map);
        UI.Replace(new RankingArgs(2));
        Assert.Equal(2, ranking.Page);

        // Setting a record of the wrong type passes; the error comes when Page reads Args.
        UI.set_UIBaseData(UI_Type.MenuUI, UI_InfoType.UI_Ranking, new MapArgs("stray"));
        Assert.Throws<InvalidOperationException>(() => ranking.Page);
    }

    [Fact]
    public void The_smithy_is_closed_to_a_new_player_on_every_way_in()
    {
        WorldTables.Load();
        // The constructor offers a template for the smithy, so a missing one cannot be what keeps
        // Lobby showing. The popups are released after each way so that the next is judged by its
        // own alone.
        foreach (
            var way in new Action[]
            {
                () => BotUIControl.set_OpenMenu(UI_InfoType.UI_Smithy),
                () => UI.Replace(UI_InfoType.UI_Smithy),
            }
        )
        {
            way();
            Host.Step();
            Assert.Equal([Lobby], Shown);
            Assert.Equal([PopUpUI.AlertPop], PopUpManager.instance.get_PopupList().Select(open => open.popupID));
            PopUpManager.instance.releaseAllPopUp();
        }
    }

    [Fact]
    public void Escape_and_return_go_to_the_top_popup_before_the_screen()
    {
        (Main.Instance.MainState, Main.Instance.Enabled) = (MainState.Menu, true);
        UI.Replace(Map);
        var map = (Probe)UI.NowUiBase()!;

        // The popup takes the key and closes, so map counts no return and stays on top. With no
        // popup left, Return reaches Check_ReturnKeyEvent and Escape goes back to Lobby.
        foreach (var key in new[] { Key.Return, Key.Escape })
        {
            PopUpManager.instance.addAlertPopDialog("Notice");
            Strike(key);
            Assert.Equal((0, 0, Map), (PopUpManager.instance.get_PopNum(), map.Returns, UI.NowKind));
        }
        Strike(Key.Return);
        Assert.Equal(1, map.Returns);
        Strike(Key.Escape);
        Assert.Equal([Lobby], Shown);

        void Strike(Key key)
        {
            InputFeed.SetKey(key, true);
            InputFeed.SetKey(key, false);
            Host.Run(0.1f);
        }
    }

    [Fact]
    public void The_loading_view_stays_for_its_time()
    {
        UI.showLoading(true, 3);
        // Told to go at once, the view must still hold for the 3 seconds first given: it is there
        // at 2.9 and gone at 3.1.
        UI.showLoading(false);
        Host.Run(2.9f);
        Assert.True(UI.GetLoadingUIActive() && UI.loadingLock);
        Host.Run(0.2f);
        Assert.False(UI.GetLoadingUIActive() || UI.loadingLock);
    }

    /// <summary>
    /// The kind goes to the base record, which lets Replace find the screen from the arguments
    /// alone.
    /// </summary>
    sealed record MapArgs(string Name) : ScreenArgs(Map);

    sealed record RankingArgs(int Page) : ScreenArgs(UI_InfoType.UI_Ranking);

    sealed class RankingProbe : UIBase<RankingArgs>
    {
        public int Page => Args.Page;

        protected override RankingArgs Defaults => new(0);
    }

    /// <summary>Restarts the game from a callback early in a frame, as an answered popup does.</summary>
    sealed class Restarter : Behaviour
    {
        public bool Armed { get; set; }

        protected override void OnUpdate()
        {
            if (Armed)
                UI.restartGame();
            Armed = false;
        }
    }

    sealed class Window : Behaviour;

    sealed class BareProbe : UIBase
    {
        public override ScreenFrame Frame => ScreenFrame.Bare;
    }

    sealed class Probe : UIBase
    {
        public int Tab { get; set; }
        public int Returns { get; private set; }
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;

        public override void Check_ReturnKeyEvent() => Returns++;

        public override void Save_UI()
        {
            if (uiInfoType != Entry)
                Save(new(m_bRun, uiInfoType, Tab, null));
        }

        public override void Load_UI() => Tab = m_SaveFormData.TabIndex;
    }
}
