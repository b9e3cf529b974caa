namespace Vantorel.Engine.Tests;

public class ToolkitTests : EngineTest
{
    static readonly Vector2 Centre = new(640, 360);

    readonly Node _root;
    readonly List<string> _heard = [];

    public ToolkitTests()
    {
        _root = new("Interface") { Position = new(-2000, 0, 0) };
        new Node("Camera") { Position = new(-2000, 0, -5000) }.Add(new Camera { Orthographic = true, Far = 7000 });
    }

    [Fact]
    public void The_least_world_z_takes_a_press_and_a_bare_collider_swallows_it()
    {
        var near = MakeButton("near", z: 900.001f);
        MakeButton("far", z: 900.002f);
        Assert.Equal(near, Pointer.ButtonAt(Centre));

        near.Enabled = false;
        Click(Centre);
        Assert.Empty(_heard);

        near.Collider.Enabled = false;
        Click(Centre);
        Assert.Equal(["far down", "far up", "far click", "far release"], _heard);
    }

    /// <summary>
    /// A window that a click opens under the pointer shows the button under it hovered in the frame that opens it, as the
    /// one that it covers is no longer: its first picture is the one that stands while the pointer stays, also where the
    /// window asks the server for something first and the input is off until the reply.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_opened_under_a_still_pointer_shows_the_button_there_hovered_in_the_frame_that_opens_it(
        bool asks
    )
    {
        var opener = MakeButton("open", z: 1);
        Button? opened = null;
        opener.Click += () =>
        {
            opened = MakeButton("window");
            Pointer.LayersChanged();
            Pointer.InputEnabled = !asks;
        };
        Click(Centre);
        Assert.Equal((true, false), (opened!.IsHovered, opener.IsHovered));
        Host.Step();
        Assert.True(opened.IsHovered);
        Pointer.InputEnabled = true;
        Host.Step();
        Assert.Equal((true, false), (opened.IsHovered, opener.IsHovered));
    }

    [Fact]
    public void A_release_off_the_button_reaches_it_without_a_click_after_an_input_update()
    {
        MakeButton("a");
        Mouse(Centre, down: true);
        Pointer.InputUpdate += Once;
        Mouse(Centre + new Vector2(300, 0), down: false);
        Assert.Equal(["a down", "update", "a up", "a release"], _heard);

        void Once()
        {
            _heard.Add("update");
            Pointer.InputUpdate -= Once;
        }
    }

    [Fact]
    public void The_filter_drops_a_release_or_is_told_before_its_events()
    {
        var allowed = false;
        Pointer.ReleaseFilter = (_, commit) =>
        {
            _heard.Add($"asked {commit}");
            return allowed;
        };
        MakeButton("a");
        Click(Centre);
        allowed = true;
        Click(Centre);
        Assert.Equal(
            ["a down", "asked False", "a down", "asked False", "asked True", "a up", "a click", "a release"],
            _heard
        );
    }

    [Fact]
    public void While_input_is_off_nothing_is_pressed_and_a_lost_release_comes_later_without_a_click()
    {
        MakeButton("a");
        Mouse(Centre, down: true);
        Pointer.InputEnabled = false;
        Mouse(Centre, down: false);
        Click(Centre);
        Assert.Equal(["a down"], _heard);

        Pointer.InputEnabled = true;
        Host.Step();
        Assert.Equal(["a down", "a up", "a release"], _heard);
    }

    /// <summary>
    /// A window's button that closes it, double clicked: the second press reaches nothing of what the closing uncovered,
    /// nor does one soon after it by a slow reply, nor one a moment later where the pointer still stands; one that lands
    /// on the button that changed the layers still counts.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(false, 0.2, "")]
    [InlineData(true, 0.2, "")]
    [InlineData(false, 0.6, "")]
    [InlineData(false, 1.1, "beneath")]
    [InlineData(true, 1.2, "beneath")]
    public void The_second_press_of_a_double_click_reaches_nothing_that_the_first_uncovered(
        bool slowReply,
        double gap,
        string reached
    )
    {
        MakeButton("beneath", z: 1);
        var window = MakeButton("close");
        window.Click += () =>
        {
            // A slow reply closes the window a second later, and gives the input back then.
            Pointer.InputEnabled = !slowReply;
            if (!slowReply)
                CloseWindow();
        };
        Click(Centre);
        if (slowReply)
        {
            Host.Run(1);
            CloseWindow();
            Pointer.InputEnabled = true;
        }
        Host.Run((float)gap);
        _heard.Clear();
        Click(Centre);
        Assert.Equal(
            reached == "" ? [] : [$"{reached} down", $"{reached} up", $"{reached} click", $"{reached} release"],
            _heard
        );

        void CloseWindow()
        {
            window.Node.SetActive(false);
            Pointer.LayersChanged();
        }
    }

    /// <summary>
    /// A click that opens a window under the pointer in a slow frame (a screen built for the first time), shown in that
    /// frame or the next: the press the player made meanwhile, which comes with the frame after, was aimed at what stood
    /// there before and reaches nothing of the window, for a slow frame counts no longer than <see cref="Time.MaxDelta"/>
    /// on the clock that the hold runs by, nor does one a moment later where the pointer still stands. One after that does.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(true, 0, "")]
    [InlineData(false, 0.6, "")]
    [InlineData(false, 1.1, "window")]
    public void A_press_made_while_a_slow_frame_opened_a_window_reaches_nothing_of_it(
        bool shownNextFrame,
        float gap,
        string reached
    )
    {
        var opener = MakeButton("open", z: 1);
        var window = MakeButton("window");
        window.Node.SetActive(false);
        opener.Click += () =>
        {
            if (shownNextFrame)
                Frame.Post(Show);
            else
                Show();
        };
        Click(Centre);
        if (shownNextFrame)
            Host.Step();
        _heard.Clear();
        // The frame that showed it took 0.8 s, which the next frame's clock counts.
        Host.FrameSeconds = 0.8f;
        if (gap > 0)
        {
            Host.Step();
            Host.FrameSeconds = 1 / 60f;
            Host.Run(gap);
        }
        Mouse(Centre, down: true);
        Host.FrameSeconds = 1 / 60f;
        Mouse(Centre, down: false);
        Assert.Equal(reached == "" ? [] : [$"{reached} click"], _heard.Where(heard => heard.EndsWith("click")));

        void Show()
        {
            window.Node.SetActive(true);
            Pointer.LayersChanged();
        }
    }

    /// <summary>
    /// A window that opens between a press's down and its up (at its down, or by a reply meanwhile) takes none of that
    /// press: the up that lands on the window's button clicks neither it nor the button the press went down on.
    /// </summary>
    [Fact]
    public void A_window_opened_between_a_press_s_down_and_up_takes_nothing_of_its_up()
    {
        var opener = MakeButton("open", z: 1);
        var window = MakeButton("window");
        window.Node.SetActive(false);
        opener.Down += () =>
        {
            window.Node.SetActive(true);
            Pointer.LayersChanged();
        };
        Mouse(Centre, down: true);
        Mouse(Centre, down: false);
        Assert.Equal(["open down", "open up", "open release"], _heard);
    }

    /// <summary>
    /// A key that closes a window (the back key): a press at once after it, already on its way before the closing could
    /// be seen, reaches nothing of what it uncovered; the player's next press a third of a second later is a press of its
    /// own and reaches what is there now, as does one after a window that closes long after a key.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(0, 0.1, "")]
    [InlineData(0, 0.35, "beneath")]
    [InlineData(0, 0.6, "beneath")]
    [InlineData(1, 0, "beneath")]
    public void A_press_just_after_a_key_closed_a_window_reaches_nothing_that_the_closing_uncovered(
        float keyToClose,
        float closeToPress,
        string reached
    )
    {
        MakeButton("beneath", z: 1);
        var window = MakeButton("close");
        InputFeed.SetKey(Key.Escape, down: true);
        Host.Step();
        InputFeed.SetKey(Key.Escape, down: false);
        Host.Step();
        Host.Run(keyToClose);
        window.Node.SetActive(false);
        Pointer.LayersChanged();
        Host.Run(closeToPress);
        Click(Centre);
        Assert.Equal(
            reached == "" ? [] : [$"{reached} down", $"{reached} up", $"{reached} click", $"{reached} release"],
            _heard
        );
    }

    /// <summary>
    /// A click opens a window, the back key closes it a moment later and the player clicks again: the key is no second
    /// press of the click's double click, so the click after it reaches what the closing uncovered, on the spot of the
    /// first or elsewhere. A press elsewhere at once is still held by the click that opened the window.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.35f, 0, "open")]
    [InlineData(0.2f, 0.35f, 300, "other")]
    [InlineData(0.05f, 0.05f, 300, "")]
    public void A_press_after_the_back_key_closed_what_a_click_opened_is_a_press_of_its_own(
        float clickToKey,
        float keyToPress,
        float aside,
        string reached
    )
    {
        var opener = MakeButton("open", z: 1);
        MakeButton("other", z: 1).Node.LocalPosition = new(300, 0, 0);
        var window = MakeButton("window");
        window.Node.SetActive(false);
        opener.Click += () =>
        {
            window.Node.SetActive(true);
            Pointer.LayersChanged();
        };
        Click(Centre);
        Host.Run(clickToKey);
        // The back key closes the window in the frame that reads it, as the game's key routing does.
        InputFeed.SetKey(Key.Escape, down: true);
        Pointer.InputUpdate += CloseOnKey;
        Host.Step();
        Pointer.InputUpdate -= CloseOnKey;
        InputFeed.SetKey(Key.Escape, down: false);
        Host.Step();
        Host.Run(keyToPress);
        _heard.Clear();
        Click(Centre + new Vector2(aside, 0));
        Assert.Equal(reached == "" ? [] : [$"{reached} click"], _heard.Where(heard => heard.EndsWith("click")));

        void CloseOnKey()
        {
            if (!Input.KeyDown(Key.Escape))
                return;
            window.Node.SetActive(false);
            Pointer.LayersChanged();
        }
    }

    /// <summary>
    /// The input that a reply gives back takes no press on another button at once: the reply may ask for the screen
    /// that covers it next.
    /// </summary>
    [Fact]
    public void A_press_just_after_the_reply_to_another_s_request_reaches_nothing()
    {
        var ask = MakeButton("ask");
        MakeButton("other").Node.LocalPosition = new(300, 0, 0);
        ask.Click += () => Pointer.InputEnabled = false;
        Click(Centre);
        Host.Run(1);
        Pointer.InputEnabled = true;
        Host.Step();
        _heard.Clear();
        Click(Centre + new Vector2(300, 0));
        Assert.Empty(_heard);
        Host.Run(0.6f);
        Click(Centre + new Vector2(300, 0));
        Assert.Contains("other click", _heard);
    }

    /// <summary>
    /// A press while the game waits for a reply reaches nothing, and is the player's press all the same: a question that
    /// the reply opens just after it takes no press of the same double click, only one once the interval is over.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(0.6, "question")]
    public void A_question_that_opens_just_after_a_press_the_game_could_not_take_takes_no_press_at_once(
        float gap,
        string reached
    )
    {
        var question = MakeButton("question");
        question.Node.SetActive(false);
        Pointer.InputEnabled = false;
        Click(Centre);
        question.Node.SetActive(true);
        Pointer.LayersChanged();
        Pointer.InputEnabled = true;
        Host.Run(gap);
        Click(Centre);
        Assert.Equal(reached == "" ? [] : [$"{reached} click"], _heard.Where(heard => heard.EndsWith("click")));
    }

    [Fact]
    public void A_press_that_changed_nothing_lets_the_next_press_reach_whatever_it_lands_on()
    {
        MakeButton("beneath", z: 1);
        var plus = MakeButton("plus");
        Click(Centre);
        Click(Centre);
        plus.Node.SetActive(false);
        Host.Run((float)Pointer.CameUpSeconds);
        Click(Centre);
        Assert.Equal(["plus click", "plus click", "beneath click"], _heard.Where(heard => heard.EndsWith("click")));
    }

    /// <summary>
    /// A panel shown or hidden in place, with nobody telling the pointer: the presses of a double or triple click that
    /// follow the first where it landed reach only the button that the first reached, so neither the button that the
    /// answer laid over it or in its place, nor the one that its going uncovered, nor the same button once its words
    /// say that it does another thing. A press once the interval is over is aimed at what is there now, where another
    /// button took the place of the one pressed only a moment later, or at once after a step aside.
    /// </summary>
    [Theory]
    [InlineData("renamed", 2, 0, 0, "edit")]
    [InlineData("renamed", 3, 0, 0, "edit")]
    [InlineData("renamed", 2, 0.6, 0, "edit,edit")]
    [InlineData("over", 2, 0, 0, "edit")]
    [InlineData("instead", 2, 0, 0, "edit")]
    [InlineData("instead", 3, 0, 0, "edit")]
    [InlineData("gone", 2, 0, 0, "edit")]
    [InlineData("instead", 2, 0.6, 0, "edit")]
    [InlineData("instead", 2, 1.1, 0, "edit,done")]
    [InlineData("instead", 2, 0, 20, "edit,done")]
    [InlineData("gone", 2, 1.1, 0, "edit,beneath")]
    public void The_presses_that_follow_a_press_closely_reach_nothing_that_its_answer_showed_or_hid_in_place(
        string answer,
        int presses,
        float gap,
        float aside,
        string clicked
    )
    {
        MakeButton("beneath", z: 1);
        var edit = MakeButton("edit");
        var caption = edit.Node.Add<Caption>();
        caption.Text = "Edit party";
        var done = MakeButton("done", z: -1);
        done.Node.SetActive(false);
        edit.Click += () =>
        {
            if (answer == "renamed")
            {
                caption.Text = caption.Text == "Done" ? "Edit party" : "Done";
                return;
            }
            edit.Node.SetActive(answer == "over");
            done.Node.SetActive(answer != "gone");
        };
        Click(Centre);
        Host.Run(gap);
        for (int press = 1; press < presses; press++)
            Click(Centre + new Vector2(aside, 0));
        Assert.Equal(clicked.Split(','), _heard.Where(heard => heard.EndsWith("click")).Select(heard => heard[..^6]));
    }

    /// <summary>
    /// What stands on a button is part of it: a bare picture's touch area and an icon with no tap of its own give the
    /// press to the button (the icon still hears it, to tell what it is while held); an icon with its own tap, or a
    /// disabled one, keeps it.
    /// </summary>
    [Theory]
    [InlineData("bare", "box click")]
    [InlineData("passing icon", "icon click,icon release,box click")]
    [InlineData("icon", "icon click,icon release")]
    [InlineData("disabled icon", "")]
    public void A_press_on_what_stands_on_a_button_is_the_button_s_unless_it_has_a_tap_of_its_own(
        string child,
        string heard
    )
    {
        MakeButton("behind", z: 1);
        var box = MakeButton("box");
        if (child == "bare")
            Box("picture", -0.1f).SetParent(box.Node, keepWorldPose: false);
        else
        {
            var icon = MakeButton("icon");
            icon.Node.SetParent(box.Node, keepWorldPose: false);
            icon.Node.LocalPosition = new(0, 0, -0.1f);
            icon.PassesTaps = child == "passing icon";
            icon.Enabled = child != "disabled icon";
        }
        Click(Centre);
        Assert.Equal(
            heard == "" ? [] : heard.Split(','),
            _heard.Where(each => each.EndsWith("click") || each == "icon release")
        );
        if (child == "passing icon")
            Assert.Contains("box down", _heard);
    }

    /// <summary>
    /// A double click on a button whose first answer changed what it offers (a free turn used up, now priced) takes
    /// the first press only; one whose offer stayed the same takes both, and so does a press once the interval is over.
    /// </summary>
    [Theory]
    [InlineData("Free", 0.1, 1)]
    [InlineData("Renew", 0.1, 2)]
    [InlineData("Free", 0.6, 2)]
    public void A_press_at_once_after_the_answer_changed_its_button_s_offer_is_held_back(
        string firstOffer,
        float gap,
        int renewals
    )
    {
        var renew = MakeButton("renew");
        var caption = renew.Node.Add<Caption>();
        caption.Text = firstOffer;
        renew.Click += () => Pointer.InputEnabled = false;
        Click(Centre);
        // The answer comes: the free turn is gone.
        Host.Step();
        caption.Text = "Renew";
        Pointer.InputEnabled = true;
        Host.Run(gap);
        Click(Centre);
        Assert.Equal(renewals, _heard.Count(heard => heard == "renew click"));
    }

    /// <summary>
    /// A list whose claimed row gives way to the next record: a double click on the row's Claim, answered between its
    /// presses, claims once, for the second press was aimed at the letter that is gone; a row that still shows the same
    /// takes both. The Claim's own caption is the same either way.
    /// </summary>
    [Theory]
    [InlineData("Diamonds x100", 1)]
    [InlineData("Gold x10000", 2)]
    public void A_press_at_once_after_the_answer_moved_another_record_into_its_list_row_is_held_back(
        string nextRecord,
        int claims
    )
    {
        var view = Box("View", z: 1);
        var row = new Node("Row");
        var content = new Node("Content", view).With(row);
        view.Add(
            new ScrollArea
            {
                Content = content,
                VisibleLength = 100,
                ContentLength = 100,
            }
        );
        var gift = new Node("Gift", row).Add<Caption>();
        gift.Text = "Gold x10000";
        var claim = MakeButton("claim", z: -1);
        claim.Node.SetParent(row, keepWorldPose: false);
        claim.Node.Add<Caption>().Text = "Claim";
        claim.Click += () => Pointer.InputEnabled = false;
        Click(Centre);
        // The answer comes: the letter is claimed and the next one takes its row.
        Host.Step();
        gift.Text = nextRecord;
        Pointer.InputEnabled = true;
        Host.Run(0.1f);
        Click(Centre);
        Assert.Equal(claims, _heard.Count(heard => heard == "claim click"));
    }

    /// <summary>
    /// A switch's state is what its press changed: a check box that flips at once, or one whose words the server's answer
    /// turns ("Off" to "On"), double or triple clicked, flips once, whether the answer comes between the presses, after
    /// them (a press while it is awaited reaches nothing) or late, just before the next press. A press once the
    /// interval is over flips it back.
    /// </summary>
    [Theory]
    [InlineData("box", "press press", 1)]
    [InlineData("box", "press press press", 1)]
    [InlineData("box", "press wait press", 2)]
    [InlineData("asks", "press answer press", 1)]
    [InlineData("asks", "press press answer", 1)]
    [InlineData("asks", "press press answer press", 1)]
    [InlineData("asks", "press answer wait press", 2)]
    public void A_double_click_on_a_switch_flips_it_once(string kind, string presses, int flips)
    {
        var button = MakeButton("switch");
        var caption = button.Node.Add<Caption>();
        caption.Text = "Off";
        // A check box keeps its caption; a switch that asks the server shows what the answer says.
        var toggle = kind == "box" ? button.Node.Add<Toggle>() : null;
        if (toggle == null)
            button.Click += () => Pointer.InputEnabled = false;
        foreach (var step in presses.Split(' '))
            switch (step)
            {
                case "press":
                    bool awaited = !Pointer.InputEnabled;
                    Click(Centre);
                    // Nor does it pass for the press before it.
                    if (awaited)
                        Assert.Null(Pointer.PressedButton);
                    break;
                case "wait":
                    Host.Run(0.6f);
                    break;
                default:
                    caption.Text = _heard.Count(heard => heard == "switch click") % 2 == 1 ? "On" : "Off";
                    Pointer.InputEnabled = true;
                    Host.Step();
                    break;
            }
        Assert.Equal(flips, _heard.Count(heard => heard == "switch click"));
        if (toggle != null)
            Assert.Equal(flips % 2 == 1, toggle.IsOn);
    }

    /// <summary>
    /// A button whose click asks the server ("Level up", its caption the same after the answer) takes one press a
    /// request: none while the request is out, none of the same double click once the answer is shown however soon it
    /// came, none while a presentation holds the answer, and the next press once the answer is shown and the interval
    /// over. Another button takes its press meanwhile as ever.
    /// </summary>
    [Theory]
    [InlineData("press out press answer", 1)]
    [InlineData("press out answer press", 1)]
    [InlineData("press out answer press press", 1)]
    [InlineData("press out answer wait press", 2)]
    [InlineData("press out held wait press wait press", 1)]
    [InlineData("press out held wait press shown wait press", 2)]
    [InlineData("press out held wait other", 1)]
    public void A_button_whose_press_asks_the_server_takes_one_press_until_its_answer_is_shown(
        string steps,
        int requests
    )
    {
        var raise = MakeButton("raise");
        raise.Node.Add<Caption>().Text = "Level up";
        var other = MakeButton("other");
        other.Node.LocalPosition = new(300, 0, 0);
        int sent = 0;
        bool pending = false;
        Pointer.AnswerPending = () => pending;
        raise.Click += () =>
        {
            (sent, pending) = (sent + 1, true);
            Pointer.Asked();
        };
        foreach (var step in steps.Split(' '))
            switch (step)
            {
                case "press":
                    Click(Centre);
                    break;
                case "other":
                    Click(Centre + new Vector2(300, 0));
                    Assert.Contains("other click", _heard);
                    break;
                case "out":
                    Pointer.InputEnabled = false;
                    Host.Step();
                    break;
                case "wait":
                    Host.Run(0.6f);
                    break;
                case "shown":
                    pending = false;
                    Host.Step();
                    break;
                default:
                    // The answer gives the input back; a presentation may hold it, to be shown when its effect ends.
                    pending = step == "held";
                    Pointer.InputEnabled = true;
                    Host.Step();
                    break;
            }
        Assert.Equal(requests, sent);
    }

    /// <summary>
    /// A field's Return asks nothing while what the game asked for is yet to be shown: the popup's button takes no press
    /// then, and the key that stands for it none either. Once the answer is shown, Return submits.
    /// </summary>
    [Fact]
    public void A_field_s_return_submits_nothing_while_an_answer_is_awaited()
    {
        var field = Box("field", 0).Add<Button>().Node;
        var input = field.Add(
            new TextInput(field.Add<Caption>(), new Node("Placeholder", field).Add<Caption>(), new Node("Caret"), 100)
        );
        int submits = 0;
        input.Submitted += _ => submits++;
        bool pending = true;
        Pointer.AnswerPending = () => pending;
        input.IsFocused = true;
        foreach (var shown in new[] { false, true })
        {
            pending = !shown;
            InputFeed.SetKey(Key.Return, true);
            Host.Step();
            InputFeed.SetKey(Key.Return, false);
            Host.Step();
            Assert.Equal((shown ? 1 : 0, !shown), (submits, input.IsFocused));
        }
    }

    /// <summary>
    /// Escape in a field on a screen (the war map's orders) only leaves the field and keeps what was typed; the game
    /// goes back at the second. In a popup's field the first Escape already reaches the game, which closes the popup.
    /// </summary>
    [Theory]
    [InlineData(false, "- back")]
    [InlineData(true, "back")]
    public void Escape_in_a_field_goes_back_at_once_only_where_the_field_says(bool goesBack, string heard)
    {
        var field = Box("field", 0).Add<Button>().Node;
        var input = field.Add(
            new TextInput(field.Add<Caption>(), new Node("Placeholder", field).Add<Caption>(), new Node("Caret"), 100)
        );
        input.EscapeGoesBack = goesBack;
        input.IsFocused = true;
        InputFeed.Type("Attack at dawn");
        Host.Step();
        var seen = new List<string>();
        for (int press = 0; press < 2 && !seen.Contains("back"); press++)
        {
            InputFeed.SetKey(Key.Escape, true);
            Host.Step();
            seen.Add(Input.KeyDown(Key.Escape) ? "back" : "-");
            InputFeed.SetKey(Key.Escape, false);
            Host.Step();
            Assert.Equal((false, false), (input.IsFocused, Input.IsTyping));
        }
        Assert.Equal((heard, "Attack at dawn"), (string.Join(' ', seen), input.Text));
    }

    /// <summary>
    /// A button that comes up, well after the press, where the pressed one stood ("Open all" gone, then a paying "Summon
    /// again" in its place): a press there while the pointer has not moved was aimed at what it pressed before, and
    /// reaches nothing for a moment; one after that moment, or once the pointer has moved off and come back, does.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3, false)]
    [InlineData(false, 1.1, true)]
    [InlineData(true, 0.3, true)]
    public void A_button_that_comes_up_where_the_pointer_pressed_another_takes_no_press_for_a_moment(
        bool movedOff,
        float after,
        bool reached
    )
    {
        var openAll = MakeButton("open all");
        var again = MakeButton("again");
        again.Node.SetActive(false);
        openAll.Click += () => openAll.Node.SetActive(false);
        Click(Centre);
        Host.Run(0.8f);
        again.Node.SetActive(true);
        Host.Step();
        if (movedOff)
        {
            Mouse(Centre + new Vector2(80, 0), down: false);
            Mouse(Centre, down: false);
        }
        Host.Run(after);
        Click(Centre);
        Assert.Equal(reached, _heard.Contains("again click"));
    }

    sealed class Caption : Behaviour, ILabel
    {
        public string Text { get; set; } = "";

        public float WidthOf(ReadOnlySpan<char> line) => 0;
    }

    [Theory]
    [InlineData(0, "behind")]
    [InlineData(20, "masked")]
    [InlineData(45, "behind")]
    public void A_mask_lets_presses_through_outside_itself_and_in_its_hole(float x, string reached)
    {
        MakeButton("behind", z: 1);
        var holder = new Node("Holder", _root);
        holder.Add(new Mask { Size = new(80, 80), Hole = Rect.Around(default, new(20, 20)) });
        holder.With(MakeButton("masked").Node);
        Assert.Equal(reached, Pointer.ButtonAt(Centre + new Vector2(x, 0))!.Node.Name);
    }

    /// <summary>
    /// A list of 120-unit lines in a 520-unit view, brought near a line, stands with the line at its top whole and the
    /// chosen line in sight: a tower's floor list opened with its top floor cut by its frame. Only the end, where 520 is
    /// not a whole number of lines, keeps a cut line at the top.
    /// </summary>
    [Theory]
    [InlineData(31, 20, 2030, 2040)]
    [InlineData(31, 20, 2090, 2040)]
    [InlineData(31, 20, 2000, 2040)]
    [InlineData(31, 24, 2400, 2520)]
    [InlineData(31, 0, 40, 0)]
    [InlineData(31, 30, 3200, 3200)]
    [InlineData(31, 29, 3200, 3120)]
    [InlineData(31, 26, 3100, 3120)]
    public void A_list_brought_to_a_line_stands_with_whole_lines_at_its_top(
        int lines,
        int kept,
        float offset,
        float snapped
    )
    {
        var view = Box("View", z: 1);
        var area = view.Add(
            new ScrollArea
            {
                Content = new Node("Content", view),
                VisibleLength = 520,
                ContentLength = 120 * lines,
            }
        );
        area.Value = offset / area.Range;

        area.SnapToLines(120, kept);

        Assert.Equal(snapped, area.Offset, 0.5f);
    }

    [Fact]
    public void A_list_follows_a_drag_on_its_row_without_clicking_it_and_coasts_to_its_end()
    {
        var view = Box("View", z: 1);
        var content = new Node("Content", view).With(MakeButton("row", z: -1).Node);
        var area = view.Add(
            new ScrollArea
            {
                Content = content,
                VisibleLength = 100,
                ContentLength = 160,
            }
        );

        Mouse(Centre, down: true);
        Mouse(Centre + new Vector2(0, 30), down: true);
        Assert.Equal(30, content.LocalPosition.Y, 0.01f);
        Mouse(Centre + new Vector2(0, 30), down: false);
        Host.Run(2);
        Assert.Equal(1, area.Value);
        Assert.DoesNotContain("row click", _heard);

        InputFeed.TurnWheel(1);
        Host.Run(1);
        Assert.Equal(0, area.Value);
    }

    [Fact]
    public void A_drag_that_the_button_calls_a_tap_is_told_to_the_filter_as_a_click_for_that_press_only()
    {
        var view = Box("View", z: 1);
        var content = new Node("Content", view).With(MakeButton("row", z: -1).Node);
        var area = view.Add(
            new ScrollArea
            {
                Content = content,
                VisibleLength = 100,
                ContentLength = 160,
            }
        );
        var row = content.GetInChildren<Button>()!;
        Pointer.ReleaseFilter = (_, commit) =>
        {
            _heard.Add($"asked {commit}");
            return true;
        };

        row.Down += CallItATap;
        Drag();
        row.Down -= CallItATap;
        Drag();
        Assert.Equal(["row down", "asked False", "asked True", "row up", "row release"], _heard[..5]);
        Assert.Equal(["row down", "asked False", "row up", "row release"], _heard[5..]);

        void CallItATap() => row.IsTap = true;

        void Drag()
        {
            Mouse(Centre, down: true);
            Mouse(Centre + new Vector2(0, 30), down: true);
            Mouse(Centre + new Vector2(0, 30), down: false);
            area.Value = 0;
        }
    }

    [Theory]
    [InlineData(Axis.Y)]
    [InlineData(Axis.X)]
    public void A_list_scrolls_as_little_as_shows_the_whole_of_an_item(Axis axis)
    {
        var view = new Node("View", _root);
        var content = new Node("Content", view);
        var area = view.Add(
            new ScrollArea
            {
                Axis = axis,
                Content = content,
                VisibleLength = 100,
                ContentLength = 400,
            }
        );

        List<float> offsets = [];
        foreach (float along in (float[])[150, 20, 60])
        {
            area.Reveal(Item(along));
            offsets.Add(area.Offset);
        }
        Assert.Equal([110, 60, 60], offsets);

        // An item twenty long, so far down or right of the start of the content.
        Node Item(float along)
        {
            float onwards = axis == Axis.Y ? -1 : 1;
            var item = new Node("Item", content)
            {
                LocalPosition = Vector3.Zero.WithElement((int)axis, along * onwards),
            };
            item.Add(new BoxCollider { Size = new Vector3(100, 100, 0).WithElement((int)axis, 20) });
            return item;
        }
    }

    [Theory]
    [InlineData(200, 50)]
    [InlineData(-200, -50)]
    public void A_slider_follows_its_thumb_either_way(float travel, float dragged)
    {
        var slider = _root.Add(new Scrollbar(MakeButton("thumb")) { Travel = travel });
        Mouse(Centre + new Vector2(10, 0), down: true);
        Mouse(Centre + new Vector2(10 + dragged, 0), down: true);
        Assert.Equal(0.25f, slider.Value, 0.001f);
    }

    [Fact]
    public void A_tween_waits_runs_on_its_own_time_and_completes_once()
    {
        Time.Scale = 0;
        Tween.MoveLocal(_root, Axis.Y, 10, 1).Delay(0.5f).Unscaled().OnComplete(() => _heard.Add("done"));
        Tween.Scale(_root, new(2), 1);
        Host.Run(1);
        Assert.Equal(5, _root.LocalPosition.Y, 0.01f);
        Host.Run(1);
        Assert.Equal((new Vector3(-2000, 10, 0), Vector3.One), (_root.LocalPosition, _root.LocalScale));
        Assert.Equal(["done"], _heard);
    }

    [Fact]
    public void A_punch_and_a_round_trip_end_where_they_began_and_a_destroyed_node_completes_nothing()
    {
        var doomed = new Node();
        Tween.Scale(doomed, new(2), 0.2f).OnComplete(() => _heard.Add("done"));
        EngineObject.Destroy(doomed);
        Tween.Scale(_root, new(2), 0.2f).Ease(Easing.Punch);
        Tween.MoveLocal(_root, Axis.Y, 10, 0.2f).PingPong(1);
        Host.Run(1);
        Assert.Equal((Vector3.One, 0), (_root.LocalScale, _root.LocalPosition.Y));
        Assert.False(Tween.IsTweening(_root));
        Assert.Empty(_heard);
    }

    Node Box(string name, float z)
    {
        var node = new Node(name, _root) { LocalPosition = new(0, 0, z) };
        node.Add(new BoxCollider { Size = new(100, 100, 0) });
        return node;
    }

    Button MakeButton(string name, float z = 0)
    {
        var button = Box(name, z).Add<Button>();
        button.Down += () => _heard.Add($"{name} down");
        button.Up += () => _heard.Add($"{name} up");
        button.Click += () => _heard.Add($"{name} click");
        button.Release += () => _heard.Add($"{name} release");
        return button;
    }

    void Mouse(Vector2 at, bool down)
    {
        InputFeed.MoveMouse(at);
        InputFeed.SetButton(MouseButton.Left, down);
        Host.Step();
    }

    void Click(Vector2 at)
    {
        Mouse(at, down: true);
        Mouse(at, down: false);
    }
}
