namespace Vantorel.Client.Chat;

/// <summary>A piece of a chat line whose touch box follows its text.</summary>
public sealed class SetTextTouchCol(RPGTextMesh text, BoxCollider box) : Behaviour
{
    public Action? Del_Click { get; set; }

    public BoxCollider Touch_Col => box;

    public static SetTextTouchCol Make()
    {
        var label = Kit.Label(align: Align.Start);
        var piece = label.Node.Add(new SetTextTouchCol(label, label.Node.Add<BoxCollider>()));
        label.Node.Add<Button>().Click += () => piece.Del_Click?.Invoke();
        return piece;
    }

    public void set_Text(string value)
    {
        text.Text = value;
        var size = text.DrawSize;
        (box.Size, box.Center) = (new(size, 0), new(size.X / 2, 0, 0));
    }
}
