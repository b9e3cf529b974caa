/*
 * Opens the window that tells where an item can be found and touches one of its cards. The checks
 * read the live node tree, counting only active nodes, so hidden texts and cards do not pass for
 * shown ones.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.UI;

public sealed class AcquisitionWindowTests : FeatureTest
{
    static UIManager UI => UIManager.instance;

    static List<string> TextsOf(Behaviour widget) =>
        [
            .. widget
                .Node.GetAllInChildren<RPGTextMesh>()
                .Where(text => text.Node.IsActive)
                .Select(text => text.PlainText),
        ];

    static int CardsOf(AcquisitionPosWindow window) =>
        window.Node.GetAllInChildren<AcquisitionPosCardObj>().Count(card => card.Node.IsActive);

    [Theory]
    [InlineData(ItemType.EquipMat, true)]
    [InlineData(ItemType.EtcIt, false)]
    public void The_window_lists_the_sources_of_the_kinds_the_tables_give_them_for_and_leaves_other_items_alone(
        ItemType type,
        bool filled
    )
    {
        // An ordinary item with places of its own in the tables still gets no window: only the listed kinds do.
        int id = type switch
        {
            ItemType.EquipMat => Tables.DicEquipmentMatTable.Values.First(row => row.dropStageList.Count > 0).idx,
            _ => Tables.DicEtcItemTableData.Values.OrderByDescending(row => row.dropStageList.Count).First().idx,
        };
        var item = new ItemData(type, id, 0);
        var window = UI.MakeAcquistionPosWindow(UI.Node);
        window.Set_WindowData(item);
        Host.Step();

        // A window left alone shows neither the item's name nor a card, so both checks turn on the
        // same flag.
        Assert.Equal(filled, TextsOf(window).Contains(item.get_ItemName()));
        Assert.Equal(filled, CardsOf(window) > 0);
    }

    [Fact]
    public void A_card_that_leads_nowhere_leaves_the_open_screens_standing()
    {
        // The screen's path is served by a bare node with a Blank on it, which gives addUIMenu
        // something to open without the real screen.
        Resources.Add(new Template(ScreenPaths.Of(UI_InfoType.UnitEvolutionUI)!, () => new Node().Add<Blank>().Node));
        UI.addUIMenu(UI_InfoType.UnitEvolutionUI);
        var card = UI.MakeIconObj<AcquisitionPosCardObj>(UI.Node);
        card.Set_CardData(new StageData(DungeonType.ShopUI, (int)ShopType.Goods));

        card.TouchBtn();

        // Had the touch cleared the open screens before finding that the card has no target, the
        // player would be left with nothing, and this screen would be gone or inactive.
        Assert.True(UI.FindUIBase(UI_InfoType.UnitEvolutionUI)!.Node.IsActive);
    }

    sealed class Blank : UIBase;
}
