using static Vantorel.Client.UI.Screens.UI_InfoType;

namespace Vantorel.Client.Tests.UI;

public class ScreenStackTests : ClientTest
{
    const UI_InfoType Lobby = Lobby_Menu,
        Map = NormalWorld,
        Entry = StageInfoEnter,
        Shop = UI_InfoType.ShopUI;

    public ScreenStackTests()
    {
        foreach (var kind in new[] { Lobby, Map, Entry, Shop })
            Resources.Add(new Template(ScreenPaths.Of(kind)!, () => new Node().Add<Probe>().Node));
        UI.newUIMenu(UI_Type.MenuUI, Lobby);
    }

    static UIManager UI => UIManager.instance;
    static IEnumerable<UI_InfoType> Open => UI.Screens.Select(screen => screen.uiInfoType);
    static IEnumerable<UI_InfoType> Shown =>
        UI.Screens.Where(screen => screen.Node.IsActive).Select(screen => screen.uiInfoType);

    [Fact]
    public void A_screen_that_is_opened_twice_lives_until_its_last_entry_closes()
    {
        UI.Replace(Map, ["first"]);
        UI.Replace(Entry);
        UI.Replace(Map, ["second"]);
        Assert.Equal(["first"], UI.NowUiBase()!.m_Obj);

        UI.TouchDeviceBackBtn();
        Assert.Equal([Lobby, Map, Entry], Open);
        Assert.Equal([Entry], Shown);

        for (var i = 0; i < 5; i++)
            UI.TouchDeviceBackBtn();
        Assert.Equal([Lobby], Open);
        Assert.Equal([Lobby], Shown);
    }

    [Fact]
    public void Linked_screens_come_and_go_together_and_never_link_in_a_ring()
    {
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
    public void Saved_screens_come_back_after_a_battle_in_their_order()
    {
        UI.Replace(Map);
        ((Probe)UI.NowUiBase()!).Tab = 3;
        UI.Replace(Entry);
        UI.save_UI();
        UI.release_AllUI();
        Host.Step();

        UI.load_UI();
        UI.BringIn_UI();
        Assert.Equal([Map], Shown);
        Assert.Equal(3, ((Probe)UI.NowUiBase()!).Tab);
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
    public void A_shop_deeper_in_the_stack_shows_the_currency_asked_for()
    {
        UI.Open_ShopUI(PointType.Dia);
        UI.Replace(Entry);
        UI.Open_ShopUI(PointType.Gold);

        Assert.Equal([Shop], Shown);
        Assert.Equal(PointType.Gold, UI.NowUiBase()!.m_Obj![1]);
    }

    [Fact]
    public void A_screen_without_a_template_leaves_the_player_where_they_were()
    {
        Resources.Add(ScreenPaths.Of(UI_Altar)!, () => "no template");
        UI.Replace(UI_Altar);

        Assert.Equal([Lobby], Shown);
        Assert.Equal(Texts.Gloval.NotAvailableYet, ToastMsgManager.instance.Showing);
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

    [Fact]
    public void The_loading_view_stays_for_its_time()
    {
        UI.showLoading(true, 3);
        UI.showLoading(false);
        Host.Run(2.9f);
        Assert.True(UI.GetLoadingUIActive() && UI.loadingLock);
        Host.Run(0.2f);
        Assert.False(UI.GetLoadingUIActive() || UI.loadingLock);
    }

    sealed class Probe : UIBase
    {
        public int Tab { get; set; }

        public override void Save_UI()
        {
            if (uiInfoType != Entry)
                Save(new(m_bRun, uiInfoType, Tab, null));
        }

        public override void Load_UI() => Tab = m_SaveFormData.TabIndex;
    }
}
