/*
 * Points the client at an in-memory server and gives tests the means to connect and to wait for
 * the link to fall idle.
 */
namespace Vantorel.Client.Tests.Net;

/// <summary>A client whose requests go to a <see cref="FakeServer"/>.</summary>
public abstract class LinkTest : ClientTest
{
    protected LinkTest()
    {
        ClientSettings.Current = new()
        {
            ControlHost = FakeServer.Host,
            WebHost = FakeServer.Host,
            Country = "NZ",
        };
        HttpCall.UseTransport(Server);
    }

    protected static NetManager Link => NetManager.instance;
    protected static PopupControl? TopPopup => PopUpManager.instance.getLastPopUp();
    protected static string TopPopupText => TopPopup == null ? "" : TopPopup.get_PopupData()!.subtext;

    private protected FakeServer Server { get; } = new();

    public override void Dispose()
    {
        // The transport is set through a static call, so the fake must not outlive its test.
        HttpCall.UseTransport(new SocketsHttpHandler());
        base.Dispose();
    }

    protected void ListServers()
    {
        Link.InitNet(2, () => { });
        Assert.True(Host.RunUntil(() => Link.init, 5));
        Settle();
    }

    /// <summary>
    /// Fails the test if requests are still under way when the limit of 5 is reached.
    /// </summary>
    protected void Settle() => Assert.True(Host.RunUntil(() => !Link.bConnecting, 5));
}
