namespace Vantorel.Client.Chat;

/// <summary>A piece of a chat line whose touch box follows its text.</summary>
public sealed class SetTextTouchCol(RPGTextMesh text, BoxCollider box, Button button) : Behaviour
{
    /// <summary>Without one, presses pass through the piece.</summary>
    public Action? Del_Click
    {
        get;
        set
        {
            field = value;
            box.Enabled = button.Enabled = value != null;
        }
    }

    public float Width => box.Size.X;

    public static SetTextTouchCol Make()
    {
        var label = Kit.Label(align: Align.Start);
        var (box, button) = (label.Node.Add<BoxCollider>(), label.Node.Add<Button>());
        var piece = label.Node.Add(new SetTextTouchCol(label, box, button));
        button.Click += () => piece.Del_Click?.Invoke();
        return piece;
    }

    /// <param name="plain">
    /// For what a player wrote: the text is drawn as it stands, tags and all, in this colour. Null reads the text's tags.
    /// </param>
    public void set_Text(string value, Color? plain = null)
    {
        text.RichText = plain == null;
        text.SetColor(plain ?? Theme.Text);
        text.Text = value;
        FitTo(0);
    }

    /// <summary>Ends the text in an ellipsis at a word where it would grow wider than this; 0 lets it run.</summary>
    public void FitTo(float width)
    {
        text.MaxWidth = width;
        var size = text.DrawSize;
        (box.Size, box.Center) = (new(size, 0), new(size.X / 2, 0, 0));
    }
}
