/*
 * Checks icon widgets, the panels and filters that go with them, and the comparers that sort
 * equipment and heroes. Widget tests build through UIManager under its root node, then read
 * labels, positions, reference counts or callbacks back. Pointer tests go through Press and LetGo,
 * which feed mouse input and step the host's frames; Press leaves the button down, so a test can
 * look at the held state before it releases. The sorting tests build no widgets and compare the
 * order of indices.
 */
using Vantorel.Client.Tests.Player;

namespace Vantorel.Client.Tests.UI;

public class IconTests : PlayerTest
{
    /// <summary>
    /// Icons made straight under the UI root without a position are hit here, so Press needs no
    /// coordinates from its caller.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);

    static UIManager UI => UIManager.instance;

    static IEnumerable<string> TextsOf(Behaviour widget) =>
        widget.Node.GetAllInChildren<RPGTextMesh>().Select(label => label.PlainText);

    /// <summary>
    /// Mileage is shown in hundredths, so 35 reads "0.35" and 100 reads "1" without trailing zeros,
    /// while gold is shown as it is and without separators. An amount of zero must leave no label
    /// to find.
    /// </summary>
    [Theory]
    [InlineData(PointType.Mileage, 35, "0.35")]
    [InlineData(PointType.Mileage, 100, "1")]
    [InlineData(PointType.Gold, 123456789, "123456789")]
    [InlineData(PointType.Gold, 0, null)]
    public void Amounts_read_exactly(PointType currency, int amount, string? shown)
    {
        var icon = UI.MakeItemIconObj(UI.Node);
        icon.ShowAmount(new ItemData(currency, amount));
        // SingleOrDefault gives null where no label is found and throws on a second one, so this
        // also holds the icon to one text at most.
        Assert.Equal(shown, TextsOf(icon).SingleOrDefault());
    }

    /// <summary>A count stands inside its icon's frame with its margin, however long and however small a row shows the icon.</summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(10000, 1)]
    [InlineData(10000, 0.7f)]
    [InlineData(99999, 0.7f)]
    [InlineData(99999, 0.5f)]
    [InlineData(123456789, 0.7f)]
    [InlineData(123456789, 1)]
    public void A_count_stands_inside_its_icon(int amount, float scale)
    {
        var holder = Kit.Slot().Scaled(scale);
        // Without keeping the world pose the holder's own scale stays local, so the icon is shown
        // at that scale relative to the UI root.
        holder.SetParent(UI.Node, keepWorldPose: false);
        var icon = UI.MakeItemIconObj(holder);
        icon.ShowAmount(new ItemData(PointType.Gold, amount));
        var (inside, ink) = icon.CountPlace(icon.CountLabel);
        Assert.True(inside.Contains(ink.Min) && inside.Contains(ink.Max), $"{ink} lies outside {inside}");
        // Up to the figures of a full-size count, large enough to read.
        if (amount <= 99999)
            Assert.InRange(icon.CountLabel.WorldBounds.Size.Y, scale * 14, IconParts.Side * scale);
    }

    /// <summary>
    /// A release after 0.05 seconds is a tap; holding for 0.3 seconds opens the panel and uses up
    /// the tap; moving 20 units during the same hold cancels both.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0, true, false)]
    [InlineData(0.3f, 0, false, true)]
    [InlineData(0.3f, 20, false, false)]
    public void A_press_on_an_item_is_a_tap_a_look_at_its_panel_or_a_drag(
        float seconds,
        float drag,
        bool tap,
        bool panel
    )
    {
        var tapped = false;
        UI.MakeItemIconObj(UI.Node).set_IconData(new ItemData(PointType.Gold, 0), _ => tapped = true);

        Press(seconds, drag);
        Assert.Equal(panel, UI.Node.GetInChildren<ItemInfoObj>() != null);
        LetGo();
        Assert.Equal(tap, tapped);
        // Whichever way the press went, no panel may outlive the release.
        Assert.Null(UI.Node.GetInChildren<ItemInfoObj>());
    }

    [Fact]
    public void The_panel_goes_when_the_held_icon_does()
    {
        var icon = UI.MakeItemIconObj(UI.Node);
        icon.set_IconData(new ItemData(PointType.Gold, 0));
        Press(0.3f);
        // The button is still down here: the panel has to go because its icon did, not because of
        // a release.
        EngineObject.Destroy(icon.Node);
        Host.Run(0.1f);
        Assert.Null(UI.Node.GetInChildren<ItemInfoObj>());
    }

    [Fact]
    public void A_long_press_on_a_hero_fires_once_and_is_no_tap()
    {
        List<string> heard = [];
        var icon = UI.MakeUnitIconObj(UI.Node);
        icon.set_UnitData(24, starsOn: true, _ => heard.Add("tap"));
        icon.setIconLongPressReleaseDel(_ => heard.Add("long"));

        // The 2.5 second hold must give "long" alone, with no tap on its release. The 0.5 second
        // press then falls short of a long press and must count as a tap again, which shows that
        // the first hold left nothing behind on the icon.
        foreach (var seconds in new[] { 2.5f, 0.5f })
        {
            Press(seconds);
            LetGo();
        }
        Assert.Equal(["long", "tap"], heard);
    }

    /// <summary>
    /// Up to six stars are drawn one by one; from seven on, a single mark carries the number as
    /// text. With even spacing about the middle, six marks from -27.5 stand 11 apart and three from
    /// -22 stand 22 apart. For no stars, firstX is merely FirstOrDefault's zero.
    /// </summary>
    [Theory]
    [InlineData(6, 6, -27.5f)]
    [InlineData(3, 3, -22)]
    [InlineData(7, 1, 0)]
    [InlineData(8, 1, 0)]
    [InlineData(0, 0, 0)]
    public void Stars_are_centred_and_none_is_left_from_the_last_hero(int count, int marks, float firstX)
    {
        // The row is used before with separate stars and with the numbered mark, so both forms
        // have to be cleared when the count changes.
        foreach (var before in new[] { 5, 7, 8 })
        {
            var row = UnitStarObj.Row();
            row.setStar(before);
            row.setStar(70, count);

            var shown = row.Node.Where(mark => mark.IsActive).ToList();
            Assert.Equal((marks, firstX), (shown.Count, shown.Select(mark => mark.LocalPosition.X).FirstOrDefault()));
            Assert.Equal(count >= 7 ? [$"{count}"] : [], TextsOf(row));
        }
    }

    [Fact]
    public void Rebinding_an_icon_holds_one_reference_and_destroying_it_none()
    {
        var icon = UI.MakeUnitIconObj(UI.Node);
        foreach (var hero in new[] { 22, 24, 27 })
            icon.set_UnitData(hero, starsOn: true);
        var portraits = AssetManager.instance.LoadAsset(AssetType.SpriteColletion, TextData.Hero);
        // One reference is the icon's, whatever the number of rebinds, and one comes from the
        // LoadAsset call just above; after the icon is destroyed only the latter remains.
        Assert.Equal(2, portraits.nRef);

        EngineObject.DestroyNow(icon.Node);
        Assert.Equal(1, portraits.nRef);
    }

    /// <summary>
    /// An icon at the left gets its panel 50 to the right of it; one at the right gets it on its
    /// left side, at 90. A null top stands for a panel pushed up until its foot rests at -340,
    /// which depends on the panel's own height.
    /// </summary>
    [Theory]
    [InlineData(-500, 340, -450, 340)]
    [InlineData(500, -340, 90, null)]
    public void The_item_panel_stands_beside_its_icon_inside_the_screen(float x, float y, float left, int? top)
    {
        UI.make_ItemInfo(
            new ItemData(PointType.Gold, 0),
            new Node("Icon", UI.Node) { LocalPosition = new(x, y, -2510) }
        );

        var panel = UI.Node.GetInChildren<ItemInfoObj>()!.Node;
        Assert.Equal(new(left, top ?? panel.GetInChildren<SlicedSprite>()!.Size.Y - 340, -2660), panel.LocalPosition);
    }

    [Fact]
    public void The_filter_popup_changes_the_list_at_every_press()
    {
        var (filter, refreshes) = (new HeroFilterData(true), 0);
        var hero = new UnitData(Map(Hero(1, 24)));
        var buttons = UI.make_FilterBtnObj(UI.Node);
        buttons.init(filter, () => refreshes++);
        buttons.TouchFilterBtn();

        // The presses build on one another in a single filter, so the order of the rows matters:
        // Ice shuts the fire hero out until Fire is pressed, and grades 2 and 5 do so until grade
        // 3 is.
        foreach (
            var (choice, passes) in new[]
            {
                ("Element Ice", false),
                ("Element Fire", true),
                ("Grade 2", false),
                ("Grade 5", false),
                ("Grade 3", true),
                ("Grade 0", true),
                ("Stars 3", true),
                ("Level Lv_1", false),
            }
        )
        {
            PopUpManager.instance.Node.Find(choice)!.Require<Button>().SimulateClick();
            Assert.Equal(passes, filter.check_Unit(hero));
        }
        // Eight presses, eight refreshes: a choice that leaves the hero's result unchanged still
        // reports itself.
        Assert.Equal((8, false), (refreshes, filter.bDefault));
        buttons.TouchFilterResetBtn();
        Assert.True(filter.bDefault && filter.check_Unit(hero));
    }

    [Fact]
    public void On_the_evolution_screen_the_filter_keeps_the_stars_that_the_screen_chose()
    {
        // A bare template is registered under the evolution screen's path, so that the screen can
        // be opened without its real layout.
        Resources.Add(new Template(ScreenPaths.Of(UI_InfoType.UnitEvolutionUI)!, () => new Node().Add<Blank>().Node));
        UI.addUIMenu(UI_InfoType.UnitEvolutionUI);
        var (filter, refreshes) = (new HeroFilterData(true), 0);
        filter.set_Star(4);
        PopUpManager.instance.addPopDialog(PopUpUI.HeroFilterPop, new HeroFilterArgs(filter, () => refreshes++));

        foreach (var choice in new[] { "Stars 3", "Stars 0", "Element Fire" })
            PopUpManager.instance.Node.Find(choice)!.Require<Button>().SimulateClick();
        Assert.Equal([4], filter.starNumList);
        Assert.Equal([Element.Fire], filter.elementList);
        // Only the element press counts; the two star presses neither change the filter nor
        // refresh the list.
        Assert.Equal(1, refreshes);

        // Resetting clears the element but keeps the screen's star, and the filter still calls
        // itself default with that star set.
        filter.set_Default();
        Assert.Equal([4], filter.starNumList);
        Assert.True(filter.bDefault && filter.elementList.Count == 0);
    }

    sealed class Blank : UIBase;

    [Theory]
    [InlineData(false, false, new[] { 3, 2, 4, 1, 5 })]
    [InlineData(false, true, new[] { 5, 3, 2, 4, 1 })]
    [InlineData(true, false, new[] { 1, 4, 2, 3, 5 })]
    public void Equipment_sorts_by_transcendence_then_grade_then_kind(bool ascending, bool mixWorn, int[] order)
    {
        List<EquipmentData> pieces =
        [
            Owned(1, MagicSword),
            Owned(2, SetSword),
            Owned(3, SetRing, trans: 1),
            Owned(4, SetRing),
            Owned(5, SetSword, trans: 2),
        ];
        // Piece 5 becomes worn. Unless worn pieces are mixed in, it comes last in either direction
        // despite having the highest transcendence; mixed in, it leads the descending order.
        pieces[^1].setEquipUnitIdx(9);

        var pieceOrder = new EquipDataCompare(ascending, BaseUIStat.NONE, newFirst: true, mixWorn);
        pieces.Sort(pieceOrder);
        Assert.Equal(order, pieces.Select(piece => piece.idx));
        // Starting again from the reverse order shows that the comparer's own Sort agrees with
        // List.Sort and does not lean on the order it is given.
        pieces.Reverse();
        pieceOrder.Sort(pieces);
        Assert.Equal(order, pieces.Select(piece => piece.idx));

        // Pieces differ only in index, kind and transcendence, so nothing else can decide the
        // order.
        static EquipmentData Owned(int index, int kind, int trans = 0) =>
            new(Map(Piece(index, kind, "6", "100", trans: trans)));
    }

    [Fact]
    public void Hero_lists_put_new_heroes_first_then_party_members_then_the_highest_level()
    {
        Apply(
            $"{{'MonLst':[{Hero(1, 27)}, {Hero(2, 24)}, {Hero(3, 1)}, {{'MonInIdx':4, 'MonIdx':22, 'MonLv':20, 'EvIdx':3}}]}}"
        );
        User.initPartyInfo();
        User.set_PartyInfo(0, [1]);
        Main.Instance.MainState = MainState.Menu;
        User.addNewGetItemDataList(ItemType.Mon, 2);

        // Hero 2 leads as new, hero 1 follows as party member, then hero 4 at level 20 comes
        // before hero 3. The plain ascending comparer below ignores newness and party, which puts
        // hero 4 last.
        var heroOrder = new UnitListIconCompare(SortType.Lv, newFirst: true, partyFirst: true);
        Assert.Equal([2, 1, 4, 3], Sorted(heroOrder));
        Assert.Equal([2, 1, 4, 3], heroOrder.Order(User.Heroes).Select(hero => hero.idx));
        Assert.Equal([3, 2, 1, 4], Sorted(new UnitDataCompare(SortType.Lv, OrderType.Ascending)));

        static IEnumerable<int> Sorted(IComparer<UnitData> order) => User.Heroes.Order(order).Select(hero => hero.idx);
    }

    [Fact]
    public void The_skill_panel_gives_a_cooldown_without_stray_digits()
    {
        Load(4, "[400, 0,0,0,0,0, 2, 1, 130,100, 0,0,0, 4,11, 'Cleave', '', '']");
        UI.make_SkillInfo(3, 0, 400, UI.Node);
        // Contains compares whole labels here, so further digits after 9.7 would fail.
        Assert.Contains(
            $"{Texts.Gloval.Cooldown} : 9.7{Texts.Time.SecondUnit}",
            TextsOf(UI.Node.GetInChildren<SkillInfoObj>()!)
        );
    }

    /// <summary>
    /// The frame stepped before the move makes the press begin at Centre; the pointer then jumps by
    /// the drag and stays there for the given seconds. The button remains down until LetGo.
    /// </summary>
    void Press(float seconds, float drag = 0)
    {
        InputFeed.MoveMouse(Centre);
        InputFeed.SetButton(MouseButton.Left, true);
        Host.Step();
        InputFeed.MoveMouse(Centre + new Vector2(0, drag));
        Host.Run(seconds);
    }

    void LetGo()
    {
        InputFeed.SetButton(MouseButton.Left, false);
        // The release is only handled in a frame, so one has to pass before its effects can be
        // checked.
        Host.Step();
    }
}
