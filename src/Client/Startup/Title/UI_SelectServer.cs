/*
 * Makes a row for each known server on the first opening and keeps the choice in
 * URLData.ServerData. Pressing a row that is not chosen stores its server and updates the rows;
 * pressing the chosen one closes the list or, where the player has accounts, asks about them
 * first. A confirmed account is saved and selected, and bAutoStart then lets the title screen
 * start without another press. Layout has to assign the scroll area before the rows are made.
 */
namespace Vantorel.Client.Startup.Title;

/// <summary>The list of servers. A first press on a row chooses its server, a second confirms it.</summary>
public sealed class UI_SelectServer : UIBase
{
    /// <summary>It stands over the title, whose heading names the game.</summary>
    public override bool NamedByItself => true;

    const float TallestList = 407;
    const float RowPitch = 87;
    const float PinnedRowDepth = -10;

    readonly List<ServerListItem> m_mainServerList = [];
    readonly DebugCodeEntry debugCode = new();
    ScrollArea mainServerList;

    static NetManager Link => NetManager.instance;
    /// <summary>
    /// Never less than one row, even for an empty list. Four rows take 348; five would take 435, so
    /// the height stops at 407 and the rest scrolls.
    /// </summary>
    static float ListHeight => Math.Clamp(Link.Servers.Count * RowPitch, RowPitch, TallestList);

    public override void BringIn()
    {
        base.BringIn();
        // MakeServerList only adds rows, so a second run would double them.
        if (!m_bInit)
            MakeServerList();
        m_bInit = true;
    }

    public override void Check_ReturnKeyEvent() => TouchCloseBtn();

    public void reciveAccountInfo(JsonMap data)
    {
        // An empty answer leaves the accounts as they are, but the rows are still updated.
        if (data.Count > 0)
            AccountManager.instance.reciveAccInfo(data);
        UpdateServerList();
    }

    protected override void OnUpdate() => debugCode.DebugPassCheck();

    [ScreenTemplate(UI_InfoType.ServerSelect)]
    Node Layout()
    {
        var dim = Kit.Dim();
        dim.Click += TouchCloseBtn;
        return Kit.Screen(
                dim,
                Kit.Dialog(
                        (720, ListHeight + 164),
                        Texts.Title.ChooseServer,
                        Kit.Column(
                            gap: 14,
                            mainServerList = Kit.Scroll((ServerListItem.Width + 24, ListHeight)),
                            Kit.Caption(Texts.Title.ServerHint)
                        )
                    )
                    .Closable(TouchCloseBtn)
            )
            .InFront(100);
    }

    /// <summary>The first row stays put while the others scroll under it.</summary>
    void MakeServerList()
    {
        foreach (var (index, server) in Link.Servers.Index())
        {
            var row = Resources.Instantiate<ServerListItem>(
                ServerListItem.Path,
                index == 0 ? mainServerList.Node : mainServerList.Content
            );
            // Rows are placed by their centres from the top down: three rows give a height of 261
            // and centres at 87, 0 and -87.
            row.Node.LocalPosition = new(
                0,
                ListHeight / 2 - RowPitch * (index + 0.5f),
                index == 0 ? PinnedRowDepth : -1
            );
            row.setServerData(server, subServerListSelectDel);
            m_mainServerList.Add(row);
        }
        mainServerList.ContentLength = Link.Servers.Count * RowPitch;
        // An earlier choice is kept. Otherwise the first open server is taken, and if all are
        // closed nothing is chosen. This comes before the update so that the rows can reflect it.
        if (URLData.ServerData == null && Link.Servers.FirstOrDefault(server => !server.IsClosed) is { } open)
            (URLData.ServerData, URLData.WebServerURL) = (open, open.WebUrl);
        UpdateServerList();
    }

    void UpdateServerList() => m_mainServerList.ForEach(row => row.updateList());

    void subServerListSelectDel(int serverIdx)
    {
        // The number is the server's own Index, not its place in the list; an unknown one is
        // ignored.
        if (Link.Servers.FirstOrDefault(server => server.Index == serverIdx) is not { } pressed)
            return;
        // A server that was already chosen when the list opened is confirmed by its first press.
        if (pressed == URLData.ServerData)
            SelectServer();
        else
        {
            URLData.ServerData = pressed;
            UpdateServerList();
        }
    }

    static void SelectServer()
    {
        // No account closes the list at once, one asks to connect it, and several ask which to
        // use.
        var accounts = Link.AccountsOn(URLData.ServerData).Count;
        if (accounts == 0)
            TouchCloseBtn();
        else
            PopUpManager.instance.addPopDialog(
                accounts > 1 ? PopUpUI.AccSelectPopUp : PopUpUI.AccConnectPop,
                new PopupData("", SelectAccPopResult)
            );
    }

    static void SelectAccPopResult(PopResult result, object? chosen)
    {
        // Only an explicit No cancels the automatic start; other results leave the flag alone.
        if (result == PopResult.No)
            TitleManager.instance.bAutoStart = false;
        if (result != PopResult.Yes || chosen is not LgnUserData account)
            return;

        var signIn = PlatformManager.instance;
        // The user id is saved only when there were several accounts to choose between; the
        // platform id is saved in either case.
        if (Link.AccountsOn(URLData.ServerData).Count > 1)
            Settings.SetString(signIn.LgnSelectUserID, account.userID);
        Settings.SetString(signIn.LgnSelectAccKey, account.platformID);
        signIn.m_sPlatformID = account.platformID;
        Link.SelectUserId = account.userID;
        TouchCloseBtn();
        TitleManager.instance.bAutoStart = true;
    }

    static void TouchCloseBtn()
    {
        UIManager.instance.release_UI();
        UIManager.instance.refreshMenuControl();
    }
}
