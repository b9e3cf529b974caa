/*
 * Checks that what ScreenRehearsal builds while the title waits leaves later screens with their
 * pictures already in the Atlas. Most tests start the rehearsal, run the Host, and leave the title
 * by clearing _titleWaits. They then note Atlas.Unpainted.Count, build something, call
 * DrawList.PlaceAhead, and require that no new patches of concern were added past that count. The
 * count must be taken after the rehearsal and before the building, or the comparison means
 * nothing.
 */
namespace Vantorel.Client.Tests.UI;

public class ScreenRehearsalTests : ClientTest
{
    /// <summary>
    /// The rehearsal is given a lambda that reads this field at each call, so setting it to false
    /// is how a test leaves the title.
    /// </summary>
    bool _titleWaits = true;

    public ScreenRehearsalTests() => Display.IsDrawn = true;

    /// <summary>
    /// IsDrawn is static and would outlast this test object, so it is turned off again before the
    /// base cleans up.
    /// </summary>
    public override void Dispose()
    {
        Display.IsDrawn = false;
        base.Dispose();
    }

    [Fact]
    public void The_lobbys_screens_are_built_at_the_title_without_the_players_records_and_leave_what_they_draw_placed()
    {
        var screens = UIManager.instance.Node;
        // Taken before the rehearsal, so that any node it left behind would show as a higher
        // count.
        int children = screens.ChildCount;

        ScreenRehearsal.WhileTitleWaits(() => _titleWaits);
        // A template that needed the player's records would fail here with the error that it logs.
        Host.Run(3);

        Assert.Empty(UIManager.instance.Screens);
        Assert.Equal(children, screens.ChildCount);
        // Built again, as its first opening builds it, the options screen finds all that it draws in the atlas, names
        // and numbers that it fills in included.
        int placed = Atlas.Unpainted.Count;
        // Made inactive before the screen is built under it, so the screen is never active while
        // only its drawing is examined.
        var stage = new Node("Again", screens);
        stage.SetActive(false);
        var options = Resources.Require<Template>(ScreenPaths.Of(UI_InfoType.UI_OptionWindow)!).Instantiate(stage);
        // Hidden texts are included. "Lv 87" stands for values filled in at run time, whose
        // letters and digits the template's own texts need not contain.
        foreach (var text in options.GetAllInChildren<RPGTextMesh>(includeInactive: true))
            text.Text = "Lv 87";
        DrawList.PlaceAhead(options);
        // Lists the size of each newly placed patch, so that a failure tells which were missing.
        Assert.Equal([], Atlas.Unpainted.Skip(placed).Select(patch => $"{patch.Width}x{patch.Height}"));
    }

    public static TheoryData<ScreenArgs> AddedToTemplates => [new OperationArgs(), new PackageShopArgs(0)];

    [Theory]
    [MemberData(nameof(AddedToTemplates))]
    public void A_screen_opened_after_the_title_finds_the_pictures_that_its_code_chooses_placed(ScreenArgs args)
    {
        // Registered before the rehearsal starts, so that the rehearsal and the later screen draw
        // on the same pictures.
        AddBlankInterfacePictures();
        _ = UIManager.instance;
        ScreenRehearsal.WhileTitleWaits(() => _titleWaits);
        Host.Run(10);
        _titleWaits = false;

        int placed = Atlas.Unpainted.Count;
        UIManager.instance.Replace(args);
        Host.Step();
        var screen = UIManager.instance.Screens.Single(screen => screen.uiInfoType == args.Kind);
        DrawList.PlaceAhead(screen.Node);
        // Only patches painted from a SpriteImage count here, listed by name; patches with other
        // targets are let through.
        Assert.Equal(
            [],
            Atlas.Unpainted.Skip(placed).Select(patch => patch.Painter.Target).OfType<SpriteImage>().Select(i => i.Name)
        );
    }

    /// <summary>
    /// A screen built at the title opens whole in its click's frame where its making there takes half a frame at most;
    /// one not built ahead, or whose making takes longer, shows its frame first. The frame's length stands in for a
    /// machine quick or slow beyond measure, so that the making's own time does not decide.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 1_000_000_000, true)]
    public void A_screen_built_at_the_title_opens_whole_in_its_clicks_frame_where_its_making_fits_in_it(
        bool rehearsed,
        int frameRate,
        bool frameFirst
    )
    {
        AddBlankInterfacePictures();
        _ = UIManager.instance;
        if (rehearsed)
        {
            ScreenRehearsal.WhileTitleWaits(() => _titleWaits);
            Host.Run(10);
        }
        _titleWaits = false;
        // Both settings are static, so the old rate is kept and put back in the finally block even
        // when the assertion fails.
        int rate = Lifetime.TargetFrameRate;
        (UIManager.FillsInAfter, Lifetime.TargetFrameRate) = (true, frameRate);
        try
        {
            // No step follows before the check, so it sees the state within the frame of the
            // click. At a rate of 1 half a frame is half a second, which the making fits; at
            // 1,000,000,000 it is half a nanosecond, which nothing fits, so the frame shows first
            // even after a rehearsal.
            UIManager.instance.Replace(new OperationArgs());
            Assert.Equal(
                (frameFirst ? UI_InfoType.OperationUI : (UI_InfoType?)null, !frameFirst),
                (UIManager.instance.Filling, Scenes.FindAll<OperationUI>().Any(screen => screen.IsRunning))
            );
        }
        finally
        {
            (UIManager.FillsInAfter, Lifetime.TargetFrameRate) = (false, rate);
        }
    }

    [Theory]
    [InlineData(Axis.Y, 400f, 100f)]
    [InlineData(Axis.X, 2000f, 20_000f)]
    public void A_list_whose_items_overflow_it_after_the_title_finds_its_thumb_placed(
        Axis axis,
        float view,
        float items
    )
    {
        AddBlankInterfacePictures();
        _ = UIManager.instance;
        ScreenRehearsal.WhileTitleWaits(() => _titleWaits);
        Host.Run(10);
        _titleWaits = false;

        int placed = Atlas.Unpainted.Count;
        var list = Kit.Scroll((view, view), axis);
        UIManager.instance.Node.With(list.Node);
        // Makes the content longer than the view by the given amount: 500 in a view of 400, and
        // 22,000 in one of 2,000. The list thus overflows slightly in one case and elevenfold in
        // the other.
        list.ContentLength = view + items;
        DrawList.PlaceAhead(list.Node);
        Assert.Equal([], Atlas.Unpainted.Skip(placed).Select(patch => patch.Painter.Target).OfType<SpriteImage>());
    }

    /// <summary>Gifts that a letter or a reward shows: a money, a ticket, a ticket of choice, a rune.</summary>
    public static TheoryData<ItemDBType, int> Gifts =>
        new()
        {
            { ItemDBType.Money, (int)PointType.FriendPoint },
            { ItemDBType.Ticket, (int)TicketType.FiveMonDwTk },
            { ItemDBType.FixedTicket, 12 },
            { ItemDBType.Item, 0 },
        };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void An_icon_of_a_gift_after_the_title_finds_the_pictures_that_it_chooses_by_the_gift_placed(
        ItemDBType type,
        int id
    )
    {
        AddBlankInterfacePictures();
        var tables = WorldTables.Load();
        _ = UIManager.instance;
        ScreenRehearsal.WhileTitleWaits(() => _titleWaits);
        Host.Run(10);
        _titleWaits = false;

        // Counted before the icon exists, so that everything the icon places is checked.
        int placed = Atlas.Unpainted.Count;
        // As a letter shows it, a fifth smaller.
        var icon = UIManager.instance.MakeItemIconObj(
            new Node("Letter", UIManager.instance.Node) { LocalScale = new(0.8f, 0.8f, 1) }
        );
        // A rune's id is worked out from the loaded tables, as the highest key plus the grade, so
        // the 0 in its row is not used.
        icon.set_IconData(
            type == ItemDBType.Item
                ? new ItemData(ItemType.Rune, tables.DicRuneTable.Keys.Max() + (int)RuneGrade.Epic, 1)
                : new ItemData(type, id, 1)
        );
        DrawList.PlaceAhead(icon.Node);
        Assert.Equal(
            [],
            Atlas.Unpainted.Skip(placed).Select(patch => patch.Painter.Target).OfType<SpriteImage>().Select(i => i.Name)
        );
    }

    /// <summary>
    /// Answers any name with a 64-sized picture of default pixels, so a picture is found for every
    /// name asked, and the name can be listed when its placing was missed.
    /// </summary>
    static void AddBlankInterfacePictures() =>
        Resources.Add(
            SpriteBase.InterfaceCollection,
            () =>
                new SpriteCollection(
                    SpriteBase.InterfaceCollection,
                    name => new SpriteImage(name, new(64), (width, height) => new Rgba[width * height])
                )
        );

    [Fact]
    public void The_rehearsal_creates_no_behaviour_and_stops_once_the_title_is_left()
    {
        // Counts template builds across both kinds, whose real templates are replaced below.
        int built = 0;
        _ = UIManager.instance;
        foreach (var kind in (UI_InfoType[])[UI_InfoType.Lobby_Menu, UI_InfoType.UI_OptionWindow])
            Resources.Add(
                new Template(
                    ScreenPaths.Of(kind)!,
                    () =>
                    {
                        built++;
                        return new Node().Add<Probe>().Node;
                    }
                )
            );

        ScreenRehearsal.WhileTitleWaits(() => _titleWaits);
        // Stops as soon as the first template is built. The title is then left with the second
        // still to come, so a count of 2 would mean that the rehearsal went on.
        Assert.True(Host.RunUntil(() => built == 1, 3));
        _titleWaits = false;
        Host.Run(1);

        Assert.Equal(1, built);
        // The probe was added to a node that was built, yet its OnCreate must not have run.
        Assert.Equal(0, Probe.Created);
    }

    sealed class Probe : Behaviour
    {
        /// <summary>
        /// Static because the template's function makes the probe and the test never holds it.
        /// </summary>
        public static int Created { get; private set; }

        protected override void OnCreate() => Created++;
    }
}
