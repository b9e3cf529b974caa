/*
 * Tests where configured pages open and what the player is told when nothing opens. OpenAddress is
 * replaced by a list, so addresses are recorded instead of launched, and the texts of open popups
 * are read back through Messages.
 */
namespace Vantorel.Client.Tests.Platform;

public sealed class SystemBrowserTests : ClientTest
{
    readonly List<Uri> _opened = [];

    static IEnumerable<string> Messages =>
        PopUpManager.instance.get_PopupList().Select(popup => popup.get_PopupData()!.subtext);

    [Fact]
    public void Pages_read_before_the_server_is_linked_open_on_it()
    {
        // Reading the configuration writes back what the getters give while no server is linked yet.
        var read = new ClientSettings { OpenAddress = _opened.Add };
        read = read with
        {
            TermsPage = read.TermsPage,
            PrivacyPage = read.PrivacyPage,
            CommunityPage = read.CommunityPage,
        };
        // The host is set only after the pages were copied, so the copied values must still follow
        // it instead of staying fixed to an address without a server.
        ClientSettings.Current = read with { WebHost = "http://127.0.0.1:5100" };

        SystemBrowser.OpenPage(ClientSettings.Current.TermsPage);
        SystemBrowser.OpenPage(ClientSettings.Current.PrivacyPage);
        SystemBrowser.OpenPage(ClientSettings.Current.CommunityPage);

        Assert.Equal(
            [
                "http://127.0.0.1:5100/pages/terms",
                "http://127.0.0.1:5100/pages/privacy",
                "http://127.0.0.1:5100/pages/news",
            ],
            _opened.Select(address => address.AbsoluteUri)
        );
        Assert.Empty(Messages);
    }

    [Fact]
    public void The_player_learns_when_nothing_opens_an_address()
    {
        ClientSettings.Current = new() { OpenAddress = _opened.Add };
        // No WebHost is set here, so the terms page has no address to open and is refused.
        SystemBrowser.OpenPage(ClientSettings.Current.TermsPage);
        // The message names only the mail address, without the scheme and the subject.
        SystemBrowser.Unopened(new("mailto:help@vantorel.example?subject=Support"));
        Host.Step();

        Assert.Empty(_opened);
        Assert.Equal([Texts.PopUp.AddressRefused, Texts.PopUp.NothingOpens("help@vantorel.example")], Messages);
    }
}
