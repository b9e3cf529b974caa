using Vantorel.Client.Tests.Net;

namespace Vantorel.Client.Tests.Platform;

public sealed class SignInTests : LinkTest
{
    static PlatformManager SignIn => PlatformManager.instance;

    [Fact]
    public void A_guest_keeps_its_id_until_it_logs_out()
    {
        var first = StartAsGuest();
        StartAgain();
        Assert.Equal(first, SignIn.m_sPlatformID);

        SignIn.Logout((_, _) => { });
        StartAgain();
        Assert.False(SignIn.IsPlatformValid);
        Assert.NotEqual(first, StartAsGuest());
    }

    [Theory]
    [InlineData("""{"ResultCode":0}""", null, true)]
    [InlineData("""{"ResultCode":9}""", null, false)]
    [InlineData("""{"PLgnID":{"UserID":41}}""", 0, true)]
    [InlineData("""{"PLgnID":{"UserID":41}}""", 9, false)]
    public void A_changed_guest_id_takes_over_the_old_account(string checkReply, int? changeCode, bool expected)
    {
        var oldId = StartAsGuest();
        LocalAuth.SignOut();
        StartAgain();
        ListServers();
        Server.Replies["ChkChgLgnID"] = $$"""{"Data":{{checkReply}}}""";
        Server.Replies["ChgLgnID"] = $$$"""{"Data":{"ResultCode":{{{changeCode}}}}}""";

        bool? outcome = null;
        SignIn.guestUserLgnPIDCheck((success, _) => outcome = success);
        Settle();

        Assert.Equal(expected, outcome);
        if (changeCode != null)
            Assert.EndsWith(
                $$"""
                "UseLgnID":"{{SignIn.m_sPlatformID}}","DelLgnID":"{{oldId}}","UserID":"41","DelUserID":"0"}
                """,
                Server.Received[^1].Text
            );
    }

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
        NativeBinding.StartWebView(address);
        Host.Step();

        Assert.Equal(opens ? 1 : 0, opened.Count);
        Assert.False(NativeListener.instance.WebViewEnable);
    }

    static string StartAsGuest()
    {
        SignIn.init((_, _) => { });
        SignIn.Login(LgnChnID.Guest, (_, _) => { });
        return SignIn.m_sPlatformID;
    }

    static void StartAgain()
    {
        EngineObject.DestroyNow(SignIn.Node);
        SignIn.init((_, _) => { });
        SignIn.checkLastLogin((_, _) => { });
    }
}
