namespace Vantorel.Client.UI.Notices;

public sealed class ToastMsgPop : Behaviour
{
    public const string Path = "UI/PopUp/ToastMsgObj";

    RPGTextMesh text;

    public void set_Text(string _msg) => text.Text = _msg;

    [Template(Path)]
    Node Layout() => (text = new Node().Add<RPGTextMesh>()).Node;
}
