using static Vantorel.Client.UI.Text.RPGTextMesh;

namespace Vantorel.Client.UI.Layout;

// A one-line text with a width shrinks to fit it; without one it takes the room of its first text.
// Its origin is the middle of its left edge, its centre or the middle of its right edge, as it is aligned.
partial class Kit
{
    /// <summary>Between the lines of a wrapped text. A one-line text keeps 1: a middle or lower anchor counts each line at
    /// this height, the last one too, so more would lift the text above the middle of its box.</summary>
    const float LineSpacing = 1.35f;

    /// <summary>Bold serif, 28.</summary>
    public static RPGTextMesh Title(string text = "", float width = 0, Align align = Align.Center) =>
        OneLine(text, width, align, new() { FontType = Font.Serif, FontStyle = FontStyle.Bold }).Sized(28);

    /// <summary>Bold, 22.</summary>
    public static RPGTextMesh Heading(string text = "", float width = 0, Align align = Align.Center) =>
        Label(text, width, align).Sized(22);

    /// <summary>Bold, 18: names, numbers and captions.</summary>
    public static RPGTextMesh Label(string text = "", float width = 0, Align align = Align.Center) =>
        OneLine(text, width, align, new() { FontStyle = FontStyle.Bold }).Sized(18);

    /// <summary>Regular, 16, in the secondary colour.</summary>
    public static RPGTextMesh Caption(string text = "", float width = 0, Align align = Align.Center) =>
        OneLine(text, width, align, new()).Sized(16).Colored(Theme.Secondary);

    /// <summary>
    /// Regular, 18, wrapped at blanks, with room kept for so many lines. Centred, it grows both ways from its origin;
    /// otherwise it hangs from its top corner.
    /// </summary>
    public static RPGTextMesh Body(string text = "", float wrap = 500, int lines = 2, Align align = Align.Center)
    {
        var body = OneLine(text, wrap, align, new() { LineSpacing = LineSpacing }).Sized(18);
        body.Overflow = TEXT_OVERFLOW.ResizeHeight;
        var room = new Vector2(wrap, lines * body.Size * LineSpacing);
        if (align != Align.Center)
            body.Textanchor = align == Align.Start ? TEXT_ANCHOR.UpperLeft : TEXT_ANCHOR.UpperRight;
        // A middle anchor lifts a text by half of the spacing's extra over its size; it is drawn that much lower again, so
        // that its letters stay in the middle of its box.
        if (align == Align.Center)
            body.Lowered = (LineSpacing - 1) / 2;
        body.Node.Require<LayoutBox>().Area = new(
            -ShareOf(align) * wrap,
            align == Align.Center ? -room.Y / 2 : -room.Y,
            wrap,
            room.Y
        );
        return body;
    }

    /// <summary>The name of an empty list's picture, by which a layout check finds it.</summary>
    public const string EmptyPicture = "EmptyPicture";

    /// <summary>Drops the text of an empty list's note below the middle of its box, its picture as far above.</summary>
    public const float EmptyDrop = 30;

    /// <summary>
    /// Says why a list is empty. Its node carries the icon too, so one switch shows or hides both. Note and picture
    /// stand about the middle of where they are put; place it in the middle of the list's own box, clear of filters above.
    /// </summary>
    public static RPGTextMesh Empty(string text = "", string icon = Icons.Search, float wrap = 360) =>
        Body(text, wrap)
            .Colored(Theme.Secondary)
            .Holding(Icon(icon, 56).Tinted(Theme.Secondary.WithAlpha(0.5f)).Named(EmptyPicture).At(0, 2 * EmptyDrop))
            .At(0, -EmptyDrop);

    extension(RPGTextMesh text)
    {
        public RPGTextMesh Colored(Color color)
        {
            text.SetColor(color);
            return text;
        }

        public RPGTextMesh Sized(float size)
        {
            text.Size = text.OriSize = size;
            if (text.EnableOutline)
                text.Outlined();
            if (text.Overflow != TEXT_OVERFLOW.ResizeHeight)
            {
                float width = text.DrawSize.X,
                    height = MathF.Ceiling(size * 1.25f);
                text.Node.Require<LayoutBox>().Area = new(text.GetAnchorOffset().X, -height / 2, width, height);
            }
            return text;
        }

        /// <summary>An ink outline, for a text over scenery or a picture.</summary>
        public RPGTextMesh Outlined()
        {
            float width = MathF.Max(2, text.OriSize / 12);
            (text.EnableOutline, text.OutlineColor, text.OutLineWidth) = (true, Theme.Ink, 10 * width / text.OriSize);
            text.OutlineQuality = width > 2.5f ? OUTLINE_QUALITY.high : OUTLINE_QUALITY.medium;
            return text;
        }
    }

    static RPGTextMesh OneLine(string text, float width, Align align, RPGTextMesh label)
    {
        (label.Textanchor, label.Textalignment) = align switch
        {
            Align.Start => (TEXT_ANCHOR.MiddleLeft, TEXT_ALIGNMENT.left),
            Align.End => (TEXT_ANCHOR.MiddleRight, TEXT_ALIGNMENT.right),
            _ => (TEXT_ANCHOR.MiddleCenter, TEXT_ALIGNMENT.center),
        };
        if (width > 0)
            (label.Overflow, label.DrawSize) = (TEXT_OVERFLOW.ResizeWidth, new(width, 0));
        label.Text = text;
        return Blank("Text", default).Add(label).Colored(Theme.Text);
    }
}
