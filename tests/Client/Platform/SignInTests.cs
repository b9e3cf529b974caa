/*
 * Tests signing in and what surrounds it: guest ids and their takeover, the consent question,
 * which addresses may open, the join request and the deletion texts. StartAsGuest logs a guest in
 * and returns its id; StartAgain imitates a restart of the game, so that only stored state carries
 * over. Tests that need the server set its replies first and let the host run or settle before
 * they read the outcome.
 */
using Vantorel.Client.Tests.Net;

namespace Vantorel.Client.Tests.Platform;

public sealed class SignInTests : LinkTest
{
    /// <summary>
    /// A property, not a field: StartAgain destroys the node, so the instance has to be asked for
    /// anew at each use.
    /// </summary>
    static PlatformManager SignIn => PlatformManager.instance;

    [Fact]
    public void A_guest_keeps_its_id_until_it_logs_out()
    {
        var first = StartAsGuest();
        StartAgain();
        Assert.Equal(first, SignIn.m_sPlatformID);

        // Logging out must also clear what checkLastLogin restores, or the restart below would
        // bring the old guest back.
        SignIn.Logout((_, _) => { });
        StartAgain();
        Assert.False(SignIn.IsPlatformValid);
        Assert.NotEqual(first, StartAsGuest());
    }

    /// <summary>
    /// A check reply with only a ResultCode settles the outcome by itself: 0 succeeds, 9 fails. One
    /// that names an account in PLgnID leads to a ChgLgnID request, and the code of that second
    /// reply decides.
    /// </summary>
    [Theory]
    [InlineData("""{"ResultCode":0}""", null, true)]
    [InlineData("""{"ResultCode":9}""", null, false)]
    [InlineData("""{"PLgnID":{"UserID":41}}""", 0, true)]
    [InlineData("""{"PLgnID":{"UserID":41}}""", 9, false)]
    public void A_changed_guest_id_takes_over_the_old_account(string checkReply, int? changeCode, bool expected)
    {
        var oldId = StartAsGuest();
        // The old id is taken before this sign-out, because after the restart m_sPlatformID gives
        // the id that is to replace it.
        LocalAuth.SignOut();
        StartAgain();
        ListServers();
        Server.Replies["ChkChgLgnID"] = $$"""{"Data":{{checkReply}}}""";
        Server.Replies["ChgLgnID"] = $$$"""{"Data":{"ResultCode":{{{changeCode}}}}}""";

        // It starts as null, which equals neither expected value, so a callback that never runs
        // fails the test.
        bool? outcome = null;
        SignIn.guestUserLgnPIDCheck((success, _) => outcome = success);
        Settle();

        Assert.Equal(expected, outcome);
        // Only the cases with a change code send the second request. It must keep the new id, drop
        // the old one and pass on user 41 from the check reply.
        if (changeCode != null)
            Assert.EndsWith(
                $$"""
                "UseLgnID":"{{SignIn.m_sPlatformID}}","DelLgnID":"{{oldId}}","UserID":"41","DelUserID":"0"}
                """,
                Server.Received[^1].Text
            );
    }

    /// <summary>
    /// A readable reply decides: code 0 asks for consent even in "us", which the local list leaves
    /// out, as the "&lt;html&gt;" case shows. Without a usable reply the country decides, and an
    /// empty country counts as needing consent.
    /// </summary>
    [Theory]
    [InlineData("us", """{"ResultCode":0}""", true)]
    [InlineData("fr", """{"ResultCode":1}""", false)]
    [InlineData("DE", null, true)]
    [InlineData("us", "<html>", false)]
    [InlineData("", null, true)]
    public void The_server_decides_on_consent_before_the_local_list(string country, string? reply, bool expected)
    {
        Server.Replies["SetCountryCheck.php"] = reply;
        List<bool> answers = [];
        Main.Instance.checkEU(country, answers.Add);
        Host.Run(4);

        // Comparing the whole list also proves that the callback ran exactly once.
        Assert.Equal([expected], answers);
    }

    [Theory]
    [InlineData("https://example.test/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("mailto:a@example.test", false)]
    public void Only_a_web_address_opens_as_a_page(string address, bool opens)
    {
        List<Uri> opened = [];
        ClientSettings.Current = new() { OpenAddress = opened.Add, Device = DeviceProfile.Phone };
        NativeBinding.StartWebView(address);
        // The second call comes before the host steps and must not open the page twice.
        NativeBinding.StartWebView(address);
        Host.Step();

        Assert.Equal(opens ? 1 : 0, opened.Count);
        Assert.False(NativeListener.instance.WebViewEnable);
    }

    [Theory]
    [InlineData("https://example.test/rate", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void The_rating_opens_the_servers_address_only_as_a_page(string address, int pages)
    {
        List<Uri> opened = [];
        ClientSettings.Current = new() { OpenAddress = opened.Add };
        URLData.MarketURL = address;

        PopUpManager.instance.addPopDialog(PopUpUI.GameEvalPop);
        // No host step follows, so the page has to open within the press itself.
        TopPopup!.TouchYesButton();

        Assert.Equal(pages, opened.Count);
    }

    [Fact]
    public void Signing_in_and_binding_log_no_platform_id()
    {
        List<string> lines = [];
        Action<LogKind, string> record = (_, line) => lines.Add(line);
        Settings.SetString($"LocalProfile.{LgnChnID.FaceBook}", "home");

        Log.Written += record;
        TitleManager.instance.TouchGuestLoginButton();
        SignIn.GuestBinind(LgnChnID.FaceBook, (_, _) => { });
        TopPopup!.TouchReturnButton();
        Host.Step();
        Log.Written -= record;

        // This proves that the binding took place; otherwise the check for the id could pass only
        // because nothing had happened.
        Assert.Equal(LgnChnID.FaceBook, SignIn.m_nLastLgnChnID);
        Assert.DoesNotContain(lines, line => line.Contains(SignIn.m_sPlatformID));
    }

    [Fact]
    public void A_join_tells_the_time_zones_whole_offset()
    {
        FakeClock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null));
        ListServers();

        Link.registerReq("Rin", null);
        Settle();

        // Nine hours are 540 minutes; the minutes part of the offset alone would be 0.
        Assert.Equal(540L, FakeServer.Body(Server.Received[^1].Text)[JsonKey.DiffMin]);
    }

    [Fact]
    public void The_deletion_texts_follow_a_change_of_language()
    {
        Resources.Add("LocalTxt/GDPR_de", () => """[{"IDX":0, "Text":"Konto löschen"}]""");
        Resources.Add("LocalTxt/GDPR_en", () => """[{"IDX":0, "Text":"Delete account"}]""");
        // This first read loads the English texts, so the later one shows that a change of
        // language replaces texts already loaded.
        Assert.Equal("Delete account", AccDelManager.instance.textData(AccDelTextData.Title));

        Main.Instance.SetLanguage(SupportLanguage.de);

        Assert.Equal("Konto löschen", AccDelManager.instance.textData(AccDelTextData.Title));
    }

    static string StartAsGuest()
    {
        SignIn.init((_, _) => { });
        SignIn.Login(LgnChnID.Guest, (_, _) => { });
        // The id is read straight after Login without a host step, so a guest login has to finish
        // at once.
        return SignIn.m_sPlatformID;
    }

    static void StartAgain()
    {
        // Destroying at once, not at the end of a frame, keeps init on the next line from working
        // on the old node.
        EngineObject.DestroyNow(SignIn.Node);
        SignIn.init((_, _) => { });
        SignIn.checkLastLogin((_, _) => { });
    }
}
