/*
 * Takes the top bar's settings without acting on them, and supplies a bare node as its template.
 */
namespace Vantorel.Client.Pending;

public class TopUIControl : Behaviour
{
    public void init() { }

    public void SetTopUIType(TopUIType type, int depth) { }

    public void set_TopGoodsUI(UIBase screen) { }

    public void setChattingBtn(UIBase screen) { }

    public void UserInfoUpdate() { }

    [Template(UIManager.TopBarPath)]
    Node Layout() => new();

    public Button m_Lobby_Btn;
}
