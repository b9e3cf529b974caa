namespace Vantorel.Client.Tests.UI;

public class KitTests : ClientTest
{
    static readonly Vector2 Centre = new(640, 360);

    public KitTests() => _ = UIManager.instance;

    [Fact]
    public void Columns_rows_and_anchors_place_by_the_room_things_take()
    {
        Node wide,
            narrow,
            corner;
        RPGTextMesh label;
        Show(
            Kit.Page(
                Kit.Column(
                        gap: 10,
                        Align.Start,
                        wide = Kit.Slot(200, 40),
                        Kit.Row(
                            gap: 20,
                            narrow = Kit.Slot(40, 20),
                            label = Kit.Label(width: 100, align: Align.End).Sized(16)
                        )
                    )
                    .Anchor(Edge.TopLeft),
                corner = Kit.Slot(100, 50).Scaled(2).Anchor(Edge.BottomRight, 0, 10)
            )
        );

        Assert.Equal(
            [new(-524, 260), new(-604, 220), new(-464, 220), new Vector2(540, -300)],
            new[] { wide, narrow, label.Node, corner }.Select(node => (node.Position - UIDepth.Origin).XY())
        );
    }

    [Fact]
    public void What_comes_later_takes_the_press_and_a_drag_is_no_click()
    {
        UIBtn covered,
            top;
        Show(
            Kit.Screen(covered = Kit.Button(width: 400), Kit.Panel((200, 200), top = Kit.Button(width: 100).Hidden()))
        );
        covered.Node.SetActive(false);
        covered.Node.SetActive(true);
        Assert.Null(Pointer.ButtonAt(Centre));
        Assert.Equal(covered.uiBtn, Pointer.ButtonAt(Centre + new Vector2(150, 0)));

        int clicks = 0;
        top.Node.SetActive(true);
        top.set_Btn("First", () => clicks++);
        top.set_Btn("Second", () => clicks += 100);
        Press(Centre, Centre + new Vector2(2, 2));
        Press(Centre, Centre + new Vector2(0, 12));
        Assert.Equal((1, "Second"), (clicks, top.Caption.Text));
    }

    [Theory]
    [InlineData(Axis.Y)]
    [InlineData(Axis.X)]
    public void Five_thousand_items_scroll_in_a_fixed_pool_that_always_covers_the_view(Axis axis)
    {
        var list = Kit.List((500, 500), pitch: 100, columns: 2, axis: axis);
        Show(list.Node);
        int[] shown = [];
        list.init(5000, count => shown = [.. shown, .. new int[count]], (row, item) => shown[row] = item);

        InputFeed.MoveMouse(Centre);
        InputFeed.TurnWheel(-7);
        Host.Run(1);
        Assert.Equal(Enumerable.Range(12, 12), shown.Order());

        Press(Centre, Centre + (axis == Axis.Y ? new Vector2(0, -200) : new(200, 0)));
        Host.Run(3);
        Assert.Equal(Enumerable.Range(0, 12), shown.Order());

        list.m_ScrollSelType = ScrollSelectType.Center;
        list.set_SelectListScrollValue(4000);
        Assert.Contains(4000, shown);
        Assert.Equal(0, (list.get_ListItemPos(4000) + list.Content.LocalPosition)[(int)axis], 0.1f);
    }

    /// <summary>
    /// A long list set up again after a change (a row sold near its end, a list grown) keeps the line the player was at
    /// at its start, or stands at its end where it is now too short to; set up afresh, it goes back to its start.
    /// </summary>
    [Theory]
    [InlineData(300, 299, true, 250)] // one row gone: the same line still leads
    [InlineData(300, 400, true, 250)]
    [InlineData(300, 120, true, 115)] // too short to reach it: at its end, a whole view of lines
    [InlineData(300, 299, false, 0)]
    public void A_list_refilled_after_a_change_keeps_the_line_at_its_start(
        int before,
        int after,
        bool keepPlace,
        int leading
    )
    {
        var list = Kit.List((500, 500), pitch: 100);
        Show(list.Node);
        int[] shown = [];
        void Make(int count) => shown = [.. shown, .. new int[count]];
        void Bind(int row, int item) => shown[row] = item;
        list.init(before, Make, Bind);
        list.Value = 250 * 100 / list.Range;
        Assert.Equal(250, LeadingLine());

        list.Refill(after, keepPlace, Make, Bind);
        Host.Run(1);
        Assert.Equal(leading, LeadingLine());
        Assert.Contains(leading, shown);

        // The first line whose foot lies below the view's top.
        int LeadingLine() => (int)MathF.Floor(list.Offset / 100 + 0.01f);
    }

    /// <summary>
    /// The story's stage list, whose view holds a little less than four rows, opened on a stage as its screen places it
    /// (null: as the dungeon list brings its row into view), then set up again where it stands and one row shorter.
    /// </summary>
    [Theory]
    [InlineData(12, 11, ScrollSelectType.Center)]
    [InlineData(12, 10, ScrollSelectType.Center)]
    [InlineData(12, 5, ScrollSelectType.Center)]
    [InlineData(12, 9, ScrollSelectType.Front)]
    [InlineData(12, 11, ScrollSelectType.End)]
    [InlineData(40, 20, ScrollSelectType.End)]
    [InlineData(12, 11, null)]
    public void A_list_opened_on_a_row_rests_on_whole_rows_and_set_up_again_still_does(
        int count,
        int index,
        ScrollSelectType? placed
    )
    {
        const float pitch = 112;
        var list = Kit.List((684, 432), pitch);
        Show(list.Node);
        list.init(count);
        if (placed is { } type)
        {
            list.m_ScrollSelType = type;
            list.set_SelectListScrollValue(index);
        }
        else
            list.set_WholeLineScrollValue(index);
        RestsOnWholeRows(count, index);

        list.init(count);
        RestsOnWholeRows(count, index);
        list.init(count - 1);
        RestsOnWholeRows(count - 1, Math.Min(index, count - 2));

        void RestsOnWholeRows(int rows, int chosen)
        {
            int top = (int)MathF.Floor((list.Offset + 0.5f) / pitch);
            Assert.True(list.Offset > 0 && list.RestsOnLines, $"the list stands at {list.Offset} of {list.Range}");
            Assert.True(list.ShowsWhole(top), $"row {top} is cut at the top at {list.Offset}");
            Assert.True(list.ShowsWhole(chosen), $"row {chosen} is not whole at {list.Offset}");
            // The last row shows whole or not at all, past the end's gap.
            float lastStart = Kit.ListEndGap + (rows - 1) * pitch - list.Offset;
            Assert.True(
                list.ShowsWhole(rows - 1) || lastStart >= list.VisibleLength - Kit.ListEndGap,
                $"the last row is cut at the foot, {list.Offset} of {list.Range}"
            );
        }
    }

    /// <summary>
    /// A list that is given other content (another tab of a ranking, another shop) opens at its top, whatever line the
    /// player had reached in the last; the same content set up again keeps that line.
    /// </summary>
    [Fact]
    public void A_list_given_other_content_opens_at_its_top_and_the_same_again_keeps_the_line()
    {
        var list = Kit.List((500, 500), pitch: 100);
        Show(list.Node);
        list.Shows("Arena");
        list.init(50, _ => { }, (_, _) => { });
        list.Value = 1;

        list.Shows("Arena");
        list.init(50, _ => { }, (_, _) => { });
        Assert.Equal(1, list.Value, 0.001f);

        list.Shows("Rumble");
        list.init(50, _ => { }, (_, _) => { });
        Assert.Equal(0, list.Value);
        Assert.False(list.IsSteered);
    }

    [Theory]
    [InlineData(Axis.Y)]
    [InlineData(Axis.X)]
    public void A_lists_thumb_carries_it_a_press_on_its_strip_jumps_there_and_rows_and_wheel_still_move_it(Axis axis)
    {
        var list = Kit.List((500, 500), pitch: 100, axis: axis);
        Show(list.Node);
        list.init(40, _ => { }, (_, _) => { });
        float thumb = MathF.Max(Theme.Target, 500 * 500 / list.ContentLength);
        float reach = 500 - thumb - Theme.Gap;
        // Along the list towards its end (down, or to the right), from the view's middle; the pointer's height counts up.
        Vector2 Along(float along) => axis == Axis.Y ? new(0, -along) : new(along, 0);
        Vector2 Bar(float along) => Centre + Along(along) + (axis == Axis.Y ? new Vector2(242, 0) : new(0, -242));

        Press(Bar(-reach / 2), Bar(-reach / 2 + 100));
        Assert.Equal(100 / reach, list.Value, 0.01f);
        Assert.True(list.IsSteered);

        float reached = list.Value;
        Press(Centre, Centre + Along(60));
        Host.Run(3);
        Assert.True(list.Value < reached, "a drag of the rows still pulls the content");

        reached = list.Value;
        InputFeed.MoveMouse(Bar(0));
        InputFeed.TurnWheel(-3);
        Host.Run(5);
        Assert.True(list.Value > reached, "the wheel over the strip still scrolls");

        Press(Bar(240), Bar(240));
        Assert.Equal(1, list.Value, 0.01f);
        Press(Bar(-240), Bar(-240));
        Assert.Equal(0, list.Value, 0.01f);
    }

    [Fact]
    public void A_row_under_a_lists_thumb_keeps_its_taps_and_the_presses_beside_the_thumb()
    {
        var list = Kit.List((500, 500), pitch: 100);
        Show(list.Node);
        List<UIBtn> rows = [];
        List<int> shown = [],
            clicked = [];
        list.init(
            40,
            count =>
            {
                while (rows.Count < count)
                {
                    int row = rows.Count;
                    var button = Kit.Button(width: 500);
                    button.set_Btn(() => clicked.Add(shown[row]));
                    list.Content.With(button.Node);
                    (rows, shown) = ([.. rows, button], [.. shown, -1]);
                }
            },
            (row, item) =>
            {
                shown[row] = item;
                rows[row].Node.LocalPosition = list.get_ListItemPos(item);
            }
        );
        float reach = 500 - MathF.Max(Theme.Target, 500 * 500 / list.ContentLength) - Theme.Gap;
        // The thumb stands at the top, over the first row's lower half; the third row lies beside it, mid-list.
        var (onThumb, beside) = (new Vector2(Centre.X + 245, Centre.Y + 200), new Vector2(Centre.X + 245, Centre.Y));
        Assert.Equal(rows[shown.IndexOf(0)].uiBtn, Pointer.ButtonAt(onThumb));

        Press(onThumb, onThumb);
        Press(onThumb, onThumb + new Vector2(0, -3));
        Press(beside, beside);
        Assert.Equal([0, 0, 2], clicked);
        Assert.Equal(0, list.Value);

        Press(onThumb, onThumb + new Vector2(0, -100));
        Assert.Equal([0, 0, 2], clicked);
        Assert.Equal(100 / reach, list.Value, 0.01f);
    }

    [Fact]
    public void A_field_edits_what_is_typed_within_its_length_and_keeps_the_keys_from_the_game()
    {
        var input = Kit.Input(maxLength: 5);
        Show(input.Node);
        string? submitted = null;
        input.Submitted += field => submitted = field.Text;

        Press(Centre, Centre);
        InputFeed.Type("ab\ud83d\ude00");
        foreach (var key in (Key[])[Key.Backspace, Key.Left])
            Strike(key);
        InputFeed.Type("<b>123");
        Strike(Key.Return);
        Assert.Equal(("a<b>b", false), (submitted, input.IsFocused));

        // What the field leaves out it holds as its refusal: a character it refuses, a text longer than its room, or
        // both. Typing on leaves it standing; an erasure sets it right once the text is empty or valid again.
        input.Accepts = rune => rune.Value != '#';
        input.IsValid = text => text.Length >= 2;
        input.Text = "";
        Press(Centre, Centre);
        foreach (
            var (typed, text, refusal) in new (string?, string, TextRefusal)[]
            {
                ("a#", "a", TextRefusal.Characters),
                ("bc", "abc", TextRefusal.Characters),
                (null, "ab", TextRefusal.None),
                ("cdefg", "abcde", TextRefusal.TooLong),
                (null, "abcd", TextRefusal.None),
                ("#", "abcd", TextRefusal.Characters),
                (null, "abc", TextRefusal.None),
                (null, "ab", TextRefusal.None),
                ("#", "ab", TextRefusal.Characters),
                (null, "a", TextRefusal.Characters),
                ("#bcdefg", "abcde", TextRefusal.Characters | TextRefusal.TooLong),
                (null, "abcd", TextRefusal.None),
                // A refusal joins the one standing: a character left out, then a text too long, are both told.
                ("#", "abcd", TextRefusal.Characters),
                ("efg", "abcde", TextRefusal.Characters | TextRefusal.TooLong),
            }
        )
        {
            if (typed == null)
                Strike(Key.Backspace);
            else
            {
                InputFeed.Type(typed);
                Host.Step();
            }
            Assert.Equal((text, refusal), (input.Text, input.Refusal));
        }

        void Strike(Key key)
        {
            InputFeed.SetKey(key, true);
            InputFeed.SetKey(key, false);
            for (int frame = 0; frame < 4; frame++)
            {
                Host.Step();
                Assert.False(Input.KeyDown(key));
            }
        }
    }

    [Fact]
    public void A_drop_down_unfolds_over_what_follows_it_and_reports_a_new_choice()
    {
        var menu = Kit.DropDown(200, "One", "Two");
        Show(Kit.Screen(menu, Kit.Button(height: 100).At(0, -90)));
        int changes = 0;
        menu.Changed += () => changes++;

        Press(Centre, Centre);
        Press(Centre - new Vector2(0, 88), Centre - new Vector2(0, 88));
        Assert.Equal((1, 1, false), (menu.Index, changes, menu.IsOpen));
    }

    [Fact]
    public void A_centred_grid_centres_its_short_last_row_by_itself()
    {
        var node = Kit.Group(Kit.Each(out var cells, 6, _ => Kit.Slot()));
        cells[0].SetActive(false);
        node.Add(
                new CustomGrid
                {
                    Pivot = CustomGrid.PivotEnum.CenterTop,
                    MaxLine = 3,
                    CellWidth = 10,
                    CellHeight = 20,
                }
            )
            .Reposition();
        Assert.Equal(
            [new(-10, -10), new(0, -10), new(10, -10), new(-5, -30), new Vector2(5, -30)],
            cells[1..].Select(cell => cell.LocalPosition.XY())
        );
    }

    [Theory]
    [InlineData(0, 4, "click")]
    [InlineData(30, 0, "click")]
    [InlineData(0, 30, "release")]
    public void A_row_is_clicked_unless_its_press_scrolls(float sideways, float up, string expected)
    {
        Button row = Kit.TouchArea((200, 200));
        Show(row.Node);
        List<string> heard = [];
        _ = new ListItemScrollClickEvent(row, () => heard.Add("click"), () => heard.Add("release"));

        Press(Centre, Centre + new Vector2(sideways, up));
        Assert.Equal([expected], heard);
    }

    /// <summary>
    /// A grey face comes by one of two calls: a lock that tells why and still hears the press, or the explicit word that
    /// there is nothing to tell. A face greyed and deafened by hand carries neither, which the layout check names.
    /// </summary>
    [Fact]
    public void A_button_is_grey_only_with_a_reason_or_the_word_that_it_has_nothing_to_tell()
    {
        UIBtn shown = Kit.Button("Shown", 200);
        Show(Kit.Screen(shown));
        var look = shown.uiBtn.Node.Require<ButtonLook>();

        shown.uiBtn.Enabled = false;
        shown.Face.SetSprite(Skin.Disabled);
        Assert.False(look.HasNothingToTell);

        shown.SetUnavailableSilently();
        Assert.True(look.HasNothingToTell);
        Assert.Equal((false, Skin.Disabled), (shown.uiBtn.Enabled, shown.Face.SpriteName));

        // A lock on a silent button keeps it grey; made available, it hears the press to say why, and stays grey.
        shown.SetLocked(new EntryLock("Shut for a test."));
        shown.SetAvailable();
        Assert.Equal((true, false, Skin.Disabled), (shown.uiBtn.Enabled, look.HasNothingToTell, shown.Face.SpriteName));
        Assert.Equal("Shut for a test.", look.LockMessage);

        shown.SetLocked(null);
        Assert.NotEqual(Skin.Disabled, shown.Face.SpriteName);
        shown.SetAvailableElseSilent(false);
        Assert.True(look.HasNothingToTell);
        shown.SetAvailableElseSilent(true);
        Assert.Equal((true, false), (shown.uiBtn.Enabled, look.HasNothingToTell));
        Assert.NotEqual(Skin.Disabled, shown.Face.SpriteName);
    }

    static void Show(Node tree) => UIManager.instance.Node.With(tree);

    void Press(Vector2 from, Vector2 to)
    {
        InputFeed.MoveMouse(from);
        InputFeed.SetButton(MouseButton.Left, true);
        Host.Step();
        InputFeed.MoveMouse(to);
        Host.Step();
        InputFeed.SetButton(MouseButton.Left, false);
        Host.Step();
    }
}
