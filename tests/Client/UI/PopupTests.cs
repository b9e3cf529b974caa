/*
 * Opens popups through the shared PopUpManager, feeds them input, and checks what they answer and
 * what they leave open. Most tests hand Record to the popup as its callback, act through Click,
 * Press, InputFeed or the manager's device checks, then compare the collected answers as a whole,
 * so a missing or doubled answer fails. Input takes effect as the Host is stepped or run, so the
 * order of feeding, running and asserting matters. Errors that opening a popup logs are raised
 * later by Host.ThrowOnErrors.
 */
namespace Vantorel.Client.Tests.UI;

public class PopupTests : ClientTest
{
    /// <summary>
    /// Filled by Record. The test class is made anew for each case, so it starts empty each time.
    /// </summary>
    readonly List<(PopResult, object?)> answers = [];

    static PopUpManager Popups => PopUpManager.instance;

    /// <summary>
    /// The attached object comes back only with some answers: "return" on a Choise gives Yes with
    /// it, while "back" on the same popup gives OK without it, and No drops it. The same key can
    /// also mean different answers by kind: "return" is OK on AlertPop but No on HelpPop.
    /// </summary>
    [Theory]
    [InlineData(PopUpUI.NormalPop, PopupType.Choise, "Yes", PopResult.Yes, "attached")]
    [InlineData(PopUpUI.NormalPop, PopupType.WarningSell, "No", PopResult.No, null)]
    [InlineData(PopUpUI.NormalPop, PopupType.Choise, "return", PopResult.Yes, "attached")]
    [InlineData(PopUpUI.NormalPop, PopupType.Choise, "back", PopResult.OK, null)]
    [InlineData(PopUpUI.NormalPop, PopupType.Notice | PopupType.Choise, "OK", PopResult.OK, "attached")]
    [InlineData(PopUpUI.AlertPop, PopupType.Notice, "return", PopResult.OK, null)]
    [InlineData(PopUpUI.HelpPop, PopupType.Notice, "return", PopResult.No, null)]
    [InlineData(PopUpUI.RestartPop, PopupType.Choise, "Yes", PopResult.Yes, null)]
    [InlineData(PopUpUI.HelpPop, PopupType.Notice, "back", PopResult.OK, null)]
    [InlineData(PopUpUI.TimePop, PopupType.Notice, "back", PopResult.OK, null)]
    public void Each_input_gives_its_answer_once(
        PopUpUI kind,
        PopupType type,
        string input,
        PopResult result,
        string? parameter
    )
    {
        // Each row attaches the same object, so an expected null shows that the popup withheld it,
        // not that there was none.
        Popups.addPopDialog(kind, new PopupData(type, "", "Text", Record) { popupObj = "attached" });
        // The two device inputs are called on the manager directly; any other word is taken as the
        // caption of a button to click.
        if (input == "back")
            Popups.checkDeviceBackButton();
        else if (input == "return")
            Popups.checkDeviceReturnButton();
        else
            Click(input);

        Assert.Equal([(result, parameter)], answers);
        // With the popup gone, a further back press finds nothing to close and must say so.
        Assert.False(Popups.checkDeviceBackButton());
    }

    [Fact]
    public void Popups_opened_by_answers_stay_in_front_and_clickable()
    {
        Popups.addAlertPopDialog("Bottom", Record);
        var bottom = Popups.getLastPopUp()!;
        // The answer to Second opens Third from inside the callback, while Second is still being
        // closed.
        Popups.addAlertPopDialog("Second", (_, _) => Popups.addAlertPopDialog("Third"));
        Assert.Equal([-2510, -2520], Depths());

        // Labelled accepts exactly one match, so this also needs the covered popup's own OK to be
        // out of Button.All.
        Click("OK");
        Popups.Ask("Fourth", () => { });
        // Third stands at -2530, in front of the -2520 that Second had, and not on it; Fourth
        // comes 10 nearer again.
        Assert.Equal([-2510, -2530, -2540], Depths());

        // Closes Fourth only. Third is in front now, so Bottom must still be hidden; the two OK
        // presses then close Third and Bottom in turn, and only Bottom answers to Record.
        Click("No");
        Assert.False(bottom.Node.IsActive);
        Click("OK");
        Click("OK");
        Assert.Single(answers);
        // Once the last popup is closed, nothing may remain that catches the pointer away from the
        // buttons.
        Assert.Null(Pointer.HitAt(new(5, 5)));

        static IEnumerable<float> Depths() => Popups.get_PopupList().Select(popup => popup.Node.LocalPosition.Z);
    }

    [Fact]
    public void A_timed_notice_closes_itself_even_after_being_covered()
    {
        // Only the timed notice is given Record, so closing the popup that covers it adds no
        // answer. Counted from that click, the notice must still be open after 1.8 and closed by
        // 1.8 + 0.3 = 2.1; the time spent covered does not use that up.
        Popups.addTimePopDialog("Saved", Record);
        Popups.addAlertPopDialog("In between");
        Host.Run(3);
        Click("OK");
        Host.Run(1.8f);
        Assert.Empty(answers);
        Host.Run(0.3f);
        Assert.Equal([(PopResult.OK, null)], answers);
    }

    [Fact]
    public void An_epic_quest_announced_during_an_effect_leaves_the_input_to_the_effect()
    {
        Main.Instance.MainState = MainState.Menu;
        var effect = new Node("Effect").Add<Effect>();
        // The effect holds the input before the popup opens. The popup must still appear, yet
        // input stays off until the same effect gives it back.
        UIManager.instance.TakeInput(effect);
        Popups.addEpicQuestComPop("First Steps");
        Host.Run(1);
        Assert.Equal(PopUpUI.EpicQuestComPop, Popups.getLastPopUp()!.popupID);
        Assert.False(Pointer.InputEnabled);

        UIManager.instance.GiveInput(effect);
        Assert.True(Pointer.InputEnabled);
    }

    [Fact]
    public void A_network_question_lets_its_buttons_through_a_tutorial_only_while_it_is_open()
    {
        // Starts at -1 so that a callback that never ran cannot pass for an empty list.
        var duringAnswer = -1;
        Popups.addPopDialog(
            PopUpUI.NetErrorPop,
            new PopupData(PopupType.Choise, "", "Retry?", (_, _) => duringAnswer = Popups.netErrPopBtnList.Count)
        );
        Assert.Equal(["Yes", "No"], Popups.netErrPopBtnList.Select(button => button.Caption!.Text));
        Click("Yes");
        // The list must be emptied before the answer is given, not after: a callback that read 2
        // here would still find the buttons let through.
        Assert.Equal(0, duringAnswer);
    }

    /// <summary>
    /// The return value alone does not tell a refusal with a message from one without: ArenaCoin
    /// and PayDia both give false, but only ArenaCoin opens a popup. The Gold row also checks that
    /// 12345 is written with a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(PointType.Gold, true, "12,345 more Gold")]
    [InlineData(PointType.ArenaCoin, false, "enough Arena Coins")]
    [InlineData(PointType.PayDia, false, null)]
    public void A_short_currency_is_offered_or_refused(PointType currency, bool asked, string? message)
    {
        Assert.Equal(asked, Popups.addPointBuyPopDialog(currency, 12345));
        Assert.Equal(message == null ? 0 : 1, Popups.get_PopNum());
        // Assert.All passes on an empty list, so the null message of the PayDia row is never used.
        Assert.All(Popups.get_PopupList(), popup => Assert.Contains(message!, popup.get_PopupData()!.subtext));
    }

    [Fact]
    public void An_extension_that_cannot_be_paid_answers_no_and_offers_the_shop()
    {
        Popups.addPopDialog(
            PopUpUI.ExtendPop,
            new ExtendArgs("Bag", "Enlarge it?", 50, 60, PointType.Dia, 100) { Answered = Record }
        );
        Click("Yes");

        // Yes was pressed, but the caller hears No because the 100 Dia cannot be paid. The popup
        // left is the shop's offer, the extension popup having closed.
        Assert.Equal([(PopResult.No, null)], answers);
        Assert.Equal(PopUpUI.NormalPop, Assert.Single(Popups.get_PopupList()).popupID);
    }

    /// <summary>
    /// Escape closes a popup whose text box has the focus, as it closes any popup, and takes nothing typed for a choice;
    /// the keys typed before it stay in the box and reach nothing else.
    /// </summary>
    [Theory]
    [InlineData(PopUpUI.CouponPop)]
    [InlineData(PopUpUI.GuildNoticeChangePop)]
    [InlineData(PopUpUI.ChangeGuildnamePop)]
    public void Escape_closes_a_popup_whose_text_box_has_the_focus(PopUpUI kind)
    {
        (Main.Instance.MainState, Main.Instance.Enabled) = (MainState.Menu, true);
        // Each kind takes arguments of its own type, and one opened with another's stays shut, so
        // the kinds cannot share a call.
        if (kind == PopUpUI.GuildNoticeChangePop)
            Popups.addPopDialog(kind, new GuildNoticeArgs(""));
        else if (kind == PopUpUI.ChangeGuildnamePop)
            Popups.addPopDialog(kind, new GuildNameArgs());
        else
            Popups.addPopDialog(kind);
        var box = Popups.Node.GetInChildren<TextInput>()!;
        box.IsFocused = true;
        InputFeed.Type("Ab");
        Host.Run(0.1f);
        // Checks first that the letters reached the box and closed nothing, so that the closing
        // below can only come from Escape.
        Assert.Equal((1, "Ab"), (Popups.get_PopNum(), box.Text));

        // Down and up are both fed before the next run, as a quick tap would be.
        InputFeed.SetKey(Key.Escape, true);
        InputFeed.SetKey(Key.Escape, false);
        Host.Run(0.1f);

        // The focus must go with the popup; otherwise Input would still count as typing with no
        // box left.
        Assert.Equal((0, false), (Popups.get_PopNum(), Input.IsTyping));
    }

    /// <summary>
    /// A paid emblem change is locked, saying why, while the emblem chosen is the one the guild wears: its press takes
    /// nothing and answers nothing. Another emblem opens it. A free choice (a new guild's) takes the emblem it opened on.
    /// </summary>
    [Theory]
    [InlineData(100, "Change", "Choose a new emblem.", 8)]
    [InlineData(0, "Choose", null, 7)]
    public void A_paid_emblem_change_takes_no_press_for_the_emblem_the_guild_wears(
        int price,
        string caption,
        string? why,
        int answered
    )
    {
        // Gives the player 800 Dia, well over the price of 100, so that the lock cannot come from
        // a lack of money.
        UserMain.instance.update_serverData((JsonMap)Json.Parse("""{"UserGoods":{"MoneyLst":{"33":800}}}""")!);
        Popups.addPopDialog(
            PopUpUI.GuildEmblemSelectPop,
            new GuildEmblemArgs("Emblem", 7, price) { Answered = Record }
        );
        var ok = Labelled(caption);
        Assert.Equal(why, ok.LockMessage);

        Press(ok);
        // The paid case only: the locked press leaves the popup open and unanswered, and choosing
        // emblem 8 lifts the lock. In the free case the first press has already answered with 7.
        if (why != null)
        {
            Assert.Equal((1, 0), (Popups.get_PopNum(), answers.Count));
            Press(Button.All.Single(button => button.Node.Name == "Emblem8"));
            Assert.Null(ok.LockMessage);
            Press(ok);
        }
        Assert.Equal([(PopResult.Yes, (object?)answered)], answers);
        // Holds for the paid case too: the popup only reports the choice and takes no money
        // itself.
        Assert.Equal(800, UserMain.instance.playerPoint(PointType.Dia));
    }

    [Fact]
    public void The_name_box_stops_at_the_longest_name_and_takes_no_symbols()
    {
        Popups.addPopDialog(PopUpUI.MemberJoinPop, new MemberJoinArgs("", "", null));
        var box = Popups.Node.GetInChildren<TextInput>()!;
        // The emoji, "!" and "." are dropped and use up no room, while the space, the accented
        // letter, the hyphen and the underscore count. "Abcd é-f_" is then 9 characters, so
        // "ghijk" no longer fits.
        box.Text = "Ab😀c!d é-f_g.hijk";

        Assert.Equal("Abcd é-f_", box.Text);
    }

    /// <summary>What the box leaves out of a paste is said below it, each reason it had.</summary>
    [Theory]
    [InlineData("Ab!c", "A name cannot hold special characters.")]
    [InlineData("Abcdefghijkl", "A name holds at most 9 characters: the rest was left out.")]
    [InlineData(
        "Ab!cdefghijkl",
        "A name cannot hold special characters.\nA name holds at most 9 characters: the rest was left out."
    )]
    public void The_name_box_says_why_it_left_out_what_it_did(string pasted, string told)
    {
        Popups.addPopDialog(PopUpUI.MemberJoinPop, new MemberJoinArgs("", "The rule", null));
        var box = Popups.Node.GetInChildren<TextInput>()!;
        // Set in one go, as a paste is. "Ab!cdefghijkl" loses its "!" and still has 12 letters for
        // 9 places, so both reasons apply and share one label, a line each.
        box.Text = pasted;

        Assert.Contains(told, Popups.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText));
    }

    /// <summary>
    /// The reason stands while the player types on, however quickly, and the rule comes back once an erasure leaves a
    /// name that may be kept, or an empty box; another refusal says its own reason.
    /// </summary>
    [Fact]
    public void The_name_box_keeps_its_reason_while_the_player_types_on()
    {
        Popups.addPopDialog(PopUpUI.MemberJoinPop, new MemberJoinArgs("", "The rule", null));
        Popups.Node.GetInChildren<TextInput>()!.IsFocused = true;
        // The steps build on one another. After "!" and "bcd" the box holds "Abcd"; one erasure
        // leaves "Abc" and brings the rule back. "efghijk" fills it to "Abcefghij", 9 characters,
        // and refuses the "k". Seven erasures leave "Ab", again a name that may be kept. After the
        // next "!", erasing to "A" keeps the reason, as one letter is too short, and typing "b"
        // keeps it because only an erasure clears it; "<<" empties the box.
        const string symbols = "A name cannot hold special characters.",
            length = "A name holds at most 9 characters: the rest was left out.";

        // One key a frame, as a quick typist's come; "<" is the backspace.
        foreach (
            var (keys, told) in new[]
            {
                ("A", "The rule"),
                ("!", symbols),
                ("bcd", symbols),
                ("<", "The rule"),
                ("efghijk", length),
                ("<<<<<<<", "The rule"),
                ("!", symbols),
                ("<", symbols),
                ("b", symbols),
                ("<<", "The rule"),
            }
        )
        {
            foreach (var key in keys)
                if (key == '<')
                {
                    // Released and run again before the next key, so that a row of "<" counts as
                    // separate presses.
                    InputFeed.SetKey(Key.Backspace, down: true);
                    Host.Run(1);
                    InputFeed.SetKey(Key.Backspace, down: false);
                    Host.Run(1);
                }
                else
                {
                    InputFeed.Type($"{key}");
                    Host.Run(1);
                }
            // Looks for a label whose whole text is the message, so the rule and a reason joined
            // in one label would not pass.
            Assert.Contains(told, Popups.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText));
        }
    }

    [Theory]
    [InlineData("Z", "Z")]
    [InlineData("Backspace", "")]
    [InlineData("Left Z", "ZAbc")]
    [InlineData("Right Z", "AbcZ")]
    public void Control_and_A_selects_the_whole_name_for_what_comes_next(string then, string expected)
    {
        Popups.addPopDialog(PopUpUI.MemberJoinPop, new MemberJoinArgs("", "", null));
        var box = Popups.Node.GetInChildren<TextInput>()!;
        box.Text = "Abc";
        box.IsFocused = true;

        InputFeed.SetKey(Key.Control, down: true);
        // Control is held around the strike, and no text is fed for the A, so the name stays "Abc"
        // with all three characters selected.
        Strike(Key.A);
        InputFeed.SetKey(Key.Control, down: false);
        Assert.Equal(0..3, box.Selection);
        // A one-letter step such as "Z" may parse as a key name too, so the length check sends it
        // through Type as text. Left and Right must drop the selection to its start or end, or the
        // Z would replace the name.
        foreach (var step in then.Split(' '))
            if (Enum.TryParse<Key>(step, out var key) && step.Length > 1)
                Strike(key);
            else
            {
                InputFeed.Type(step);
                Host.Run(1);
            }

        Assert.Equal(expected, box.Text);

        void Strike(Key key)
        {
            InputFeed.SetKey(key, down: true);
            Host.Run(1);
            InputFeed.SetKey(key, down: false);
            Host.Run(1);
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(60, true)]
    public void A_long_message_stays_readable_and_scrolls_under_the_wheel(int sentences, bool scrolls)
    {
        var text = string.Concat(Enumerable.Repeat("Every stage gives up to three stars for a victory. ", sentences));
        Popups.addPopDialog(PopUpUI.NormalPop, new PopupData(PopupType.Notice, "", text, Record));
        // Found by its full text, so a message cut short would fail here.
        var message = Popups.Node.GetAllInChildren<RPGTextMesh>().Single(label => label.Text == text);
        var area = message.Node.GetInParents<ScrollArea>()!;
        // The size as shown, with the label's own scale counted in: sixty sentences may not be
        // shrunk below 16 to make them fit.
        Assert.InRange(message.Size * message.Node.LocalScale.X, 16, 20);

        // The wheel acts on what lies under the mouse, so the mouse goes to the middle of the area
        // first.
        InputFeed.MoveMouse(UIManager.instance.UICamera.WorldToScreenPoint(area.Node.Position).XY());
        InputFeed.TurnWheel(-3);
        Host.Run(1);
        Assert.Equal(scrolls, area.Value > 0);

        // The button must stay in reach below a message of any length tried here.
        Click("OK");
        Assert.Single(answers);
    }

    [Fact]
    public void A_row_of_gifts_is_centred()
    {
        Popups.addPopDialog(
            PopUpUI.TimeItemPop,
            new TimeItemArgs("Gifts", Enumerable.Repeat(new ItemData(PointType.Gold, 5), 3).ToList())
        );
        // Three icons 120 apart, centred on 0 and in the order of the list.
        Assert.Equal(
            [-120, 0, 120],
            Popups.Node.GetAllInChildren<ItemIconObj>().Select(icon => icon.Node.LocalPosition.X)
        );
    }

    [Fact]
    public void A_popup_with_arguments_shows_them_and_answers_its_caller()
    {
        // With typed arguments the callback travels in Answered instead of in a PopupData.
        Popups.addPopDialog(
            PopUpUI.StarRewardPop,
            new StarRewardArgs("Twelve stars!", new ItemData(PointType.Dia, 50)) { Answered = Record }
        );
        Assert.Contains(Popups.Node.GetAllInChildren<RPGTextMesh>(), label => label.Text == "Twelve stars!");
        Assert.Single(Popups.Node.GetAllInChildren<ItemIconObj>());

        Popups.checkDeviceReturnButton();
        Assert.Equal([(PopResult.OK, null)], answers);
    }

    [Theory]
    [InlineData(PopUpUI.StarRewardPop, false)]
    [InlineData(PopUpUI.NormalPop, true)]
    public void A_popup_opened_with_arguments_of_another_kind_stays_shut(PopUpUI kind, bool typed)
    {
        // Crosses the two ways of opening: a kind that wants a PopupData gets typed arguments, and
        // the other way round.
        if (typed)
            Popups.addPopDialog(kind, new StarRewardArgs("Twelve stars!", null));
        else
            Popups.addPopDialog(kind, new PopupData("Twelve stars!"));

        Assert.Equal(0, Popups.get_PopNum());
        // Opening does not throw at the call; the error is kept and raised here, and it must name
        // the kind.
        Assert.Contains(kind.ToString(), Assert.Throws<InvalidOperationException>(Host.ThrowOnErrors).Message);
    }

    [Fact]
    public void A_popup_without_a_template_is_an_error_and_opens_nothing()
    {
        // Puts a string where the template is looked up, so the path is known but holds nothing
        // usable as a Template. Both ways of opening are then tried.
        Resources.Add(PopUpManager.PathOf(PopUpUI.HelpPop), () => "no template");
        Popups.addPopDialog(PopUpUI.HelpPop, new PopupData("Help"));
        Popups.addPopDialog(PopUpUI.HelpPop, new StarRewardArgs("Twelve stars!", null));

        Assert.Equal(0, Popups.get_PopNum());
        Assert.Null(ToastMsgManager.instance.Showing);
        Assert.Contains("HelpPop", Assert.Throws<InvalidOperationException>(Host.ThrowOnErrors).Message);
    }

    [Fact]
    public void Toasts_follow_each_other_in_order()
    {
        var toasts = ToastMsgManager.instance;
        Array.ForEach(["a", "b", "c"], toasts.addToastMsg);

        // The first pass checks before any run, so "a" must show at once. Each 3.1 lets exactly
        // one toast give way to the next, and the closing null shows that none repeats.
        foreach (var expected in new[] { "a", "b", "c", null })
        {
            Assert.Equal(expected, toasts.Showing);
            Host.Run(3.1f);
        }
    }

    [Fact]
    public void A_popup_released_early_in_a_frame_gets_no_more_updates_in_it()
    {
        // Made before the probe so that its update comes first in the frame; the other way round,
        // the probe would have updated before its release.
        var releaser = new Node().Add<Releaser>();
        var probe = new Node().Add<ProbePop>();
        Popups.addPopDialog(PopUpUI.NormalPop, probe.Node, new PopupData());
        Host.Step();
        Assert.Equal(1, probe.Updates);

        releaser.Armed = true;
        Host.Step();
        // The count stays at 1: released in the middle of this frame, the probe is passed over
        // though it was due an update.
        Assert.Equal((1, 0), (probe.Updates, Popups.get_PopNum()));
    }

    /// <summary>
    /// Adds every call without filtering, so a popup that answers twice shows up as two entries.
    /// </summary>
    void Record(PopResult result, object? parameter) => answers.Add((result, parameter));

    /// <summary>Clears the popups from a callback early in a frame, as a restart does.</summary>
    sealed class Releaser : Behaviour
    {
        public bool Armed { get; set; }

        protected override void OnUpdate()
        {
            if (Armed)
                Popups.releaseAllPopUp();
            // Clears once for each arming.
            Armed = false;
        }
    }

    /// <summary>
    /// Has no behaviour of its own; it only serves as the holder that takes the input and gives it
    /// back.
    /// </summary>
    sealed class Effect : Behaviour;

    sealed class ProbePop : PopupControl
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }

    void Click(string caption) => Press(Labelled(caption));

    /// <summary>
    /// Throws unless exactly one button holds a label with this very text, so a test must not have
    /// two such buttons listed at once.
    /// </summary>
    static Button Labelled(string caption) =>
        Button.All.Single(button => button.Node.GetAllInChildren<RPGTextMesh>().Exists(label => label.Text == caption));

    void Press(Button button)
    {
        // Presses by screen position instead of calling the button, so whatever lies in front
        // there gets the press.
        var at = UIManager.instance.UICamera.WorldToScreenPoint(button.Node.Position).XY();
        InputFeed.MoveMouse(at);
        // A player looks before pressing again once a window has come or gone, or a button has come up where they
        // pressed, as the driver's hands do.
        while (Pointer.HoldsBack || Pointer.CameUpAt(at))
            Host.Step();
        // Down and up each get a frame of their own, so the press and the release are both seen.
        foreach (var down in new[] { true, false })
        {
            InputFeed.SetButton(MouseButton.Left, down);
            Host.Step();
        }
    }
}
