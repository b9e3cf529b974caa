namespace Vantorel.Client.UI.Notices;

public sealed class ToastMsgPop : Behaviour
{
    public const string Path = "UI/PopUp/ToastMsgObj";

    SlicedSprite plate;
    RPGTextMesh text;

    public void set_Text(string _msg)
    {
        text.Text = _msg;
        plate.Size = text.TextSize + new Vector2(4, 2) * Theme.Margin;
    }

    [Template(Path)]
    Node Layout() => (plate = Kit.Plate(Skin.Panel, default, text = Kit.Body(wrap: 880).Sized(20))).Node;
}
