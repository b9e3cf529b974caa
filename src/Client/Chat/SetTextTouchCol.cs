namespace Vantorel.Client.Chat;

/// <summary>A piece of a chat line whose touch box follows its text.</summary>
public sealed class SetTextTouchCol(RPGTextMesh text, BoxCollider Touch_Col, Button Touch_UiItem) : Behaviour
{
    /// <summary>Whether the touch item calls <see cref="Touch_Text_Click"/> yet.</summary>
    bool InitFlg;

    /// <summary>Without one, presses pass through the piece.</summary>
    public Delegate_Void? Del_Click
    {
        get;
        set
        {
            field = value;
            Touch_Col.Enabled = Touch_UiItem.Enabled = value != null;
        }
    }

    public float Width => Touch_Col.Size.X;

    public RPGTextMesh Label => text;

    public static SetTextTouchCol Make()
    {
        var label = Kit.Label(align: Align.Start);
        var (box, button) = (label.Node.Add<BoxCollider>(), label.Node.Add<Button>());
        return label.Node.Add(new SetTextTouchCol(label, box, button));
    }

    /// <param name="plain">
    /// For what a player wrote: the text is drawn as it stands, tags and all, in this colour. Null reads the text's tags.
    /// </param>
    public void set_Text(string value, Color? plain = null)
    {
        if (!InitFlg)
        {
            InitFlg = true;
            Touch_UiItem.Click += Touch_Text_Click;
        }
        text.SetColor(plain ?? Theme.Text);
        if (plain != null)
            text.ShowTyped(value);
        else
            (text.RichText, text.Text) = (true, value);
        FitTo(0);
    }

    public void Touch_Text_Click() => Del_Click?.Invoke();

    /// <summary>Ends the text in an ellipsis at a word where it would grow wider than this; 0 lets it run.</summary>
    public void FitTo(float width)
    {
        text.MaxWidth = width;
        var size = text.DrawSize;
        (Touch_Col.Size, Touch_Col.Center) = (new(size, 0), new(size.X / 2, 0, 0));
    }
}
