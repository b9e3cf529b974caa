/*
 * Sends requests through NetManager to the fake server and checks the whole path: queueing,
 * encryption, sending, reading the reply, applying it to the player and calling back. Replies are
 * looked up by the last path segment, so a test sets them before it runs the frames that send.
 * Callbacks write to the shared list heard, whose order shows which ran and when.
 * Pointer.InputEnabled shows whether the link, an effect or a service still holds the input.
 */
namespace Vantorel.Client.Tests.Net;

public sealed class RequestQueueTests : LinkTest
{
    const string Success = """{"Data":{"ResultCode":0}}""";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty.
    /// </summary>
    readonly List<string> heard = [];

    public RequestQueueTests()
    {
        // The link must know a server before it can send; the requests this takes are then cleared
        // so that counts cover only the test's own.
        ListServers();
        Server.Received.Clear();
    }

    [Fact]
    public void Requests_go_out_in_order_and_only_protected_ones_are_encrypted()
    {
        Server.Replies["GetServerTime"] = Success;
        Server.Replies["GetUserInfos"] = ClientSettings.Current.PayloadKeys.Encrypt(Success);
        URLData.SessionID = "secret";

        Link.getServerTime(Hear("time"));
        Link.GetUserInfo(_ => heard.Add($"{Link.getNowNetReq}"));
        Host.Step();
        Assert.False(Pointer.InputEnabled);
        Settle();

        Assert.True(Pointer.InputEnabled);
        Assert.Equal(["time", "GetUserInfos"], heard);
        Assert.Equal(["/Info/GetServerTime/", "/User/GetUserInfos/"], Server.Received.Select(request => request.Path));
        // Base64 has no brace, so its absence tells cipher text from JSON.
        var (plain, cipher) = (Server.Received[0].Text, Server.Received[1].Text);
        Assert.StartsWith("{", plain);
        Assert.DoesNotContain("{", cipher);
        Assert.Equal("secret", FakeServer.Body(cipher)[JsonKey.SessionID]);
        Assert.Equal((long)FakeServer.Body(plain)[JsonKey.Seq]! + 1, FakeServer.Body(cipher)[JsonKey.Seq]);
    }

    [Fact]
    public void A_retry_repeats_the_body_and_holds_the_queue_until_then()
    {
        Server.Replies["GetPostLst"] = null;
        Server.Replies["GetServerTime"] = Success;
        Link.GetPostData(Hear("mail"));
        Link.getServerTime(Hear("time"));
        // The null reply drops the connection; the time request must wait behind the failed one,
        // so only one body has arrived.
        Host.Run(1);
        Assert.Single(Server.Received);

        Server.Replies["GetPostLst"] = Success;
        TopPopup!.TouchYesButton();
        Settle();

        // The path and the whole text are compared, so the repeat must keep its sequence number
        // too.
        Assert.Equal(Server.Received[0], Server.Received[1]);
        Assert.Equal(["mail", "time"], heard);
    }

    /// <summary>
    /// The cases are an empty reply, a list, JSON cut short, Data that is no map, text that cannot
    /// be decrypted, and an error code, which shows its Msg if there is one and the number
    /// otherwise.
    /// </summary>
    [Theory]
    [InlineData("", "NetworkSytaxError")]
    [InlineData("[1]", "NetworkSytaxError")]
    [InlineData("""{"Data":{"Res""", "NetworkSytaxError")]
    [InlineData("""{"Data":7}""", "NetworkSytaxError")]
    [InlineData("AAAAAAAA", "NetworkSytaxError")]
    [InlineData("""{"ErrCode":5}""", "ERROR ( 5 )")]
    [InlineData("""{"ErrCode":5,"Msg":"Down"}""", "Down")]
    public void A_broken_reply_opens_the_alert_and_drops_the_queue(string reply, string message)
    {
        Server.Replies["GetPostLst"] = reply;
        Link.GetPostData(Hear("first"));
        Link.GetPostData(Hear("second"));
        Settle();

        Assert.Equal(PopUpUI.NetErrorPop, TopPopup!.popupID);
        Assert.Contains(message, TopPopupText);
        // The second request never leaves and neither callback runs, yet the input is given back.
        Assert.Single(Server.Received);
        Assert.Empty(heard);
        Assert.True(Pointer.InputEnabled);
    }

    [Theory]
    [InlineData(Success, false)]
    [InlineData("", true)]
    public void Replies_during_an_effect_leave_the_input_to_it_unless_the_link_breaks(string reply, bool breaks)
    {
        Server.Replies["MonSkLvUp"] = Success;
        Server.Replies["GetServerTime"] = reply;
        var effect = new Node("Effect").Add<Effect>();
        Reply? shown = null;
        // As a presentation does: it takes the input and holds the reply until its effect ends.
        Link.send_MonSkLvUp(
            1,
            2,
            held =>
            {
                shown = held;
                UIManager.instance.TakeInput(effect);
            }
        );
        Settle();
        // The first reply that comes meanwhile applies the held one; neither it nor those after give the input back.
        for (var later = 0; later < 3; later++)
        {
            Link.getServerTime(Hear("time"));
            Settle();
            // A sound reply leaves the input with the effect, while a broken link takes it away
            // from the effect at once.
            Assert.Equal(breaks, Pointer.InputEnabled);
        }

        // Once the effect has ended, replies give the input back again.
        Link.ApplyHeld(shown!);
        UIManager.instance.GiveInput(effect);
        Assert.True(Pointer.InputEnabled);
        Server.Replies["GetServerTime"] = Success;
        Link.getServerTime(Hear("time"));
        Host.Step();
        Assert.False(Pointer.InputEnabled);
        Settle();
        Assert.True(Pointer.InputEnabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Every_reply_tells_the_newest_mail_also_a_refused_one(int resultCode)
    {
        UserMain.instance.set_PostTime("2027-03-01 10:00:00");
        // Saving marks the older time as seen, so the reply's later one counts as new whether its
        // code is 0 or 5.
        UserMain.instance.savePostTime();
        Server.Replies["GetServerTime"] =
            "{\"Data\":{\"ResultCode\":" + resultCode + ",\"PostLastTime\":\"2027-03-02 10:00:00\"}}";

        Link.getServerTime(Hear("time"));
        Settle();

        Assert.True(UserMain.instance.isNewPost);
    }

    [Fact]
    public void An_effect_that_stops_without_giving_the_input_back_holds_it_no_longer()
    {
        Server.Replies["GetServerTime"] = Success;
        var (request, frame) = (new Node("Request").Add<Effect>(), new Node("Frame").Add<Effect>());
        // One effect stops while a request is under way, the other on a frame of its own.
        UIManager.instance.TakeInput(request);
        Link.getServerTime(Hear("time"));
        Host.Step();
        // The owner stops while the request has the input locked too, so the input must be free
        // once the reply is in.
        request.Node.SetActive(false);
        Settle();
        Assert.True(Pointer.InputEnabled);

        UIManager.instance.TakeInput(frame);
        EngineObject.Destroy(frame.Node);
        Host.Step();
        Host.Step();
        Assert.True(Pointer.InputEnabled);
    }

    [Fact]
    public void A_service_hold_keeps_the_input_through_replies_and_ends_when_given_back_or_its_owner_stops()
    {
        Server.Replies["GetServerTime"] = Success;
        // A hold without an owner lasts until it is given back; the one below names an owner and
        // ends within a frame of its stopping.
        UIManager.instance.HoldInput(true);
        Link.getServerTime(Hear("time"));
        Settle();
        Assert.False(Pointer.InputEnabled);
        UIManager.instance.HoldInput(false);
        Assert.True(Pointer.InputEnabled);

        var advert = new Node("Advert").Add<Effect>();
        UIManager.instance.HoldInput(advert, true);
        Link.getServerTime(Hear("time"));
        Settle();
        Assert.False(Pointer.InputEnabled);
        advert.Node.SetActive(false);
        Host.Step();
        Assert.True(Pointer.InputEnabled);
    }

    [Fact]
    public void A_refusal_reaches_only_those_who_asked_for_it()
    {
        Server.Replies["DrawItem"] =
            Server.Replies["RemoveMember"] =
            Server.Replies["GudAdv"] =
                """{"Data":{"ResultCode":77}}""";
        // This callback hears even a refusal and no alert opens; the request after it has no
        // callback and stays silent too.
        Link.Send_RemoveMember(Hear("member"));
        Link.Send_GudAdv(1);
        Settle();
        Assert.Equal(0, PopUpManager.instance.get_PopNum());

        // A separate callback takes the refusal, so the one for success stays unheard, and the
        // code is shown.
        Link.send_DrawItem(default, 1, 1, 0, Hear("drawn"), Hear("refused"));
        Settle();
        Assert.Equal(["member", "refused"], heard);
        Assert.Equal("CODE ( 77 )", TopPopupText);
    }

    [Fact]
    public void An_accepted_reply_reaches_its_callback_applied_with_its_changes_and_the_values_before()
    {
        var player = UserMain.instance;
        player.update_serverData(
            Parse("""{"UserInfo":{"UserLv":2,"UserExp":5},"UserGoods":{"MoneyLst":{"33":800}}}""")
        );
        // The reply carries new totals, not differences: 800 falling to 500 gives a change of
        // -300, and gold appearing at 20 gives +20. Only the latter is a gain. There is no
        // ResultCode, and the reply still counts as accepted.
        Server.Replies["RwdWrd"] =
            """{"Data":{"UserInfo":{"UserLv":3,"UserExp":1},"UserGoods":{"MoneyLst":{"33":500,"34":20}}}}""";
        Reply? heard = null;
        long diamondsSeen = 0;

        // The diamonds are read inside the callback, which proves that the reply was applied
        // before it ran.
        Link.Send_StgStarReward(1, 1, reply => (heard, diamondsSeen) = (reply, player.playerPoint(PointType.Dia)));
        Settle();

        Assert.Equal((500, 3), (diamondsSeen, player.playerLv));
        Assert.Equal((2, 5), (heard!.Before.Level, heard.Before.Exp));
        Assert.Equal([(PointType.Dia, -300), (PointType.Gold, 20)], heard.Changes.Select(Money));
        Assert.Equal([(PointType.Gold, 20)], heard.Gains.Select(Money));
    }

    [Fact]
    public void A_refused_reply_and_one_its_callback_applies_itself_leave_the_player_as_it_was()
    {
        Server.Replies["GetUserInfos"] = """{"Data":{"UserGoods":{"MoneyLst":{"33":500}}}}""";
        Server.Replies["DrawItem"] = """{"Data":{"ResultCode":77,"UserGoods":{"MoneyLst":{"33":500}}}}""";
        List<int> changes = [];

        Link.GetUserInfo(reply => changes.Add(reply.Changes.Count));
        // The -1 would betray a call to the success callback. Both real entries are 0, because
        // neither reply was applied before its callback.
        Link.send_DrawItem(default, 1, 1, 0, _ => changes.Add(-1), reply => changes.Add(reply.Changes.Count));
        Settle();

        Assert.Equal([0, 0], changes);
        Assert.Equal(0, UserMain.instance.playerPoint(PointType.Dia));
    }

    [Fact]
    public void An_accepted_reply_that_nobody_listens_for_is_still_applied()
    {
        Server.Replies["RwdWrd"] = """{"Data":{"ResultCode":0,"UserGoods":{"MoneyLst":{"33":700}}}}""";

        Server.Replies["MonSkLvUp"] = """{"Data":{"ResultCode":0,"UserGoods":{"MoneyLst":{"33":800}}}}""";
        Server.Replies["GetServerTime"] = Success;

        Link.Send_StgStarReward(1, 1, null);
        Settle();
        Assert.Equal(700, UserMain.instance.playerPoint(PointType.Dia));

        // One that a presentation would hold is applied as it comes, and holds no input from the replies after it.
        Link.send_MonSkLvUp(1, 2, null);
        Settle();
        Assert.Equal(800, UserMain.instance.playerPoint(PointType.Dia));
        Link.getServerTime(null);
        Settle();
        Assert.True(Pointer.InputEnabled);
        Assert.Equal(0, PopUpManager.instance.get_PopNum());
    }

    static JsonMap Parse(string json) => (JsonMap)Json.Parse(json)!;

    /// <summary>
    /// Money items carry the PointType as their item id: 33 is Dia and 34 is Gold.
    /// </summary>
    static (PointType, long) Money(ItemData item) => ((PointType)item.itemID, item.itemCount);

    [Fact]
    public void The_account_check_fails_quietly()
    {
        // A failed check reaches the callback as null and opens no alert, so the caller has to
        // handle null.
        Link.getAccountInfo(data => heard.Add(data == null ? "nothing" : "data"));
        Settle();

        Assert.Equal(["nothing"], heard);
        Assert.Equal(0, PopUpManager.instance.get_PopNum());
    }

    [Fact]
    public void The_debug_log_holds_no_credential()
    {
        List<string> lines = [];
        Action<LogKind, string> record = (_, line) => lines.Add(line);
        // The escaped quote in LgnID tests that masking does not stop at the first quote: the
        // remainder, ret and a quote, would then be logged. An unmasked plain value ends the same
        // way, so one check finds both.
        Server.Replies["SetMemberLogin"] = """{"Data":{"SessionID": "secret","LgnID":"sec\"ret","UserID":12}}""";
        (TextData.m_debug, GameData.Debug_Mode) = (true, true);
        Log.Written += record;
        Link.login(1, "", _ => { });
        Link.checkGuestUserInfo("secret", "secret", null);
        Host.Run(0.2f);
        Log.Written -= record;
        TextData.m_debug = false;

        // The user id must appear, or an empty log would pass the check below.
        Assert.Contains(lines, line => line.Contains("\"UserID\":12"));
        Assert.DoesNotContain(lines, line => line.Contains("ret\""));
    }

    /// <summary>
    /// Each entry pairs a call with the body it must send, without the common fields. Of the
    /// equipment pairs (11,0), (12,2) and (0,3), the one with place 0 is dropped, but item 0 at
    /// place 3 stays. A stage start for 4097 sends an empty party list despite the [1, 2] given,
    /// while a null party leaves the field out. The gift of 1L &lt;&lt; 40 shows that amounts
    /// beyond an int survive. Price and Currency go out only when the list holds both, and NZ comes
    /// from the country set in LinkTest.
    /// </summary>
    public static TheoryData<Action<NetManager>, string> Bodies =>
        new()
        {
            { link => link.Send_StageStart(4097, [1, 2], true, null), """{"StgIdx":4097,"MonInLst":[]}""" },
            { link => link.Send_StageStart(7, null, false, null), """{"StgIdx":7,"WavFlg":0}""" },
            { link => link.Send_BuyTicket(EnterTkType.AdvDgnTk, 2, null), """{"TicketType":195,"TkNum":2}""" },
            { link => link.Send_AlinEpdtMonLst(4, 0, null), """{"EpdtIdx":4,"Type":1}""" },
            {
                link => link.send_MonChgEquipList(9, [11, 12, 0], [0, 2, 3], null),
                """{"MonInIdx":9,"EquiInIdxLst":[[2,12],[3,0]]}"""
            },
            {
                link => link.send_RuneConversion(3, [], 0, null),
                """{"RuneInIdx":3,"RuneChgCnt":0,"RuneChgType":2,"MtrRuneInIdxLst":[]}"""
            },
            {
                link =>
                    link.send_SellItem(
                        ItemType.Epb,
                        [
                            [5, 2],
                        ],
                        null
                    ),
                """{"EpbInfoLst":[[5,2]]}"""
            },
            { link => link.SetGudNmIsnaIdx(1, null, 3, null), """{"GudIdx":1,"IsnaIdx":3}""" },
            {
                link =>
                    link.SendGiftFriend(
                        [
                            [1, 1L << 40],
                        ],
                        0,
                        null
                    ),
                """{"FrnLst":[[1,1099511627776]],"HelpFlg":1,"AllFrnFlg":1}"""
            },
            { link => link.Send_GetRwdAdv(VirtualType.AdUnitRewardCount, null), """{"AdvtIdx":5}""" },
            { link => link.CashBuyItem(4, "r", ["NZD"], null), """{"ChIdx":4,"Result":"r","Region":"NZ"}""" },
            {
                link => link.CashBuyItem(4, "r", ["NZD", "1.5"], null),
                """{"ChIdx":4,"Result":"r","Region":"NZ","Price":"1.5","Currency":"NZD"}"""
            },
        };

    [Theory]
    [MemberData(nameof(Bodies), DisableDiscoveryEnumeration = true)]
    public void Conditional_fields_are_sent_only_when_they_apply(Action<NetManager> send, string fields)
    {
        send(Link);
        Settle();

        var body = FakeServer.Body(Assert.Single(Server.Received).Text);
        // Remove returns false for a missing key, so this also proves that the three common fields
        // were sent. What is left is compared as text, so the order of the fields counts.
        Assert.True(body.Remove(JsonKey.Seq) && body.Remove(JsonKey.UserID) && body.Remove(JsonKey.SessionID));
        Assert.Equal(fields, Json.Write(body));
    }

    netReceiveDataDel Hear(string what) => _ => heard.Add(what);

    sealed class Effect : Behaviour;
}
