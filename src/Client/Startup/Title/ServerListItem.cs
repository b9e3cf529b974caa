/*
 * Shows one server as a card that can be pressed. setServerData has to run first, because
 * updateList and the press handler both read the server it stores. updateList can then be called
 * again whenever the stored account or the chosen server changes, and refreshes only the level and
 * the selection plate. A press hands the server's index to the callback given with the server.
 */
namespace Vantorel.Client.Startup.Title;

/// <summary>One row of the server list.</summary>
public sealed class ServerListItem : Behaviour
{
    public const string Path = "UI/ListItem/ServerListItem";
    public const float Width = 620;

    const float Height = 79;

    ServerData m_pServerData;
    LgnUserData? m_pUserData;
    Action<int> m_del;
    RPGTextMesh m_serverNameText;
    RPGTextMesh m_serverStatus;
    RPGTextMesh m_serverCharLv;
    Node m_newIcon;
    Node SelectServerObj;

    public void setServerData(ServerData server, Action<int> pressed)
    {
        (m_pServerData, m_del) = (server, pressed);
        m_pUserData = NetManager.instance.ShownAccountOn(server);
        Node.Name = $"Server{server.Index}";
        m_serverNameText.Text = server.InStatusColor(server.NameWith(m_pUserData));
        m_serverStatus.Text = server.statusText;
        m_newIcon.SetActive(server.isNewServer);
    }

    public void updateList()
    {
        var stored = AccountManager.instance.getAccountData(m_pServerData.Index);
        m_serverCharLv.Text = stored == null ? "" : m_pServerData.statusLvText(stored.m_nLv);
        // While no server is chosen the right side is null, which equals no index, so the plate
        // stays hidden.
        SelectServerObj.SetActive(m_pServerData.Index == URLData.ServerData?.Index);
    }

    [Template(Path)]
    Node Layout()
    {
        var row = Kit.Card(
            (Width, Height),
            Skin.Field,
            SelectServerObj = Kit.Plate(
                Skin.Selection,
                (Width, Height),
                Kit.Icon(Icons.Check, 30).Anchor(Edge.Left, 18)
            ).Node,
            m_serverNameText = Kit.Heading(width: 330, align: Align.Start).Anchor(Edge.Left, 64),
            m_newIcon = Kit.Label(Texts.Title.NewServer)
                .Sized(14)
                .Colored(Theme.Accent)
                .Anchor(Edge.TopRight, 20, 8)
                .Node,
            m_serverCharLv = Kit.Label(width: 80, align: Align.End).Anchor(Edge.Right, 130),
            m_serverStatus = Kit.Label(width: 90, align: Align.End).Anchor(Edge.Right, 20)
        );
        row.uiBtn.Down += TouchSelect;
        return row.Node;
    }

    void TouchSelect()
    {
        // A server that turns the player away ends the press here, before the selected user or the
        // list's owner hears of it.
        if (m_pServerData.TurnsPlayerAway())
            return;
        // Set before the callback, because the login step sends SelectUserId along with the
        // server's index.
        if (m_pUserData != null)
            NetManager.instance.SelectUserId = m_pUserData.userID;
        m_del(m_pServerData.Index);
    }
}
