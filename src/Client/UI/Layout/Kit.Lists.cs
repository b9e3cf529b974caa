using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.Layout;

partial class Kit
{
    /// <summary>A masked area whose owner fills <see cref="ScrollArea.Content"/> and sets its length.</summary>
    public static ScrollArea Scroll(Extent size, Axis axis = Axis.Y) => Scrolling(new ScrollArea(), size, axis);

    /// <summary>A masked area round content that is laid out already.</summary>
    public static ScrollArea Scroll(Extent size, Axis axis, Piece content)
    {
        var area = Scroll(size, axis);
        content.PlaceIn(((Piece)area).Area, axis == Axis.Y ? new(0.5f, 1) : new(0, 0.5f));
        area.Content.With(content.Node);
        area.ContentLength = content.Area.Size[(int)axis];
        return area;
    }

    /// <summary>The room a list keeps before its first line and after its last.</summary>
    public const float ListEndGap = 4;

    /// <summary>A list or grid of equal items, <paramref name="pitch"/> apart, that <see cref="UIScroll.init"/> lays out and recycles.</summary>
    public static UIScroll List(
        Extent size,
        float pitch,
        int columns = 1,
        float? columnPitch = null,
        Axis axis = Axis.Y,
        bool centreWhenShort = false
    ) =>
        Scrolling(
            new UIScroll
            {
                m_Gap_SE = ListEndGap,
                m_ListGap = pitch,
                m_ColumGap = columnPitch ?? pitch,
                m_nColumCnt = columns,
                m_bShortCenter = centreWhenShort,
            },
            size,
            axis
        );

    /// <summary>
    /// A long text in a well, which scrolls as far as the text reaches. Its view holds whole lines, from the middle of the
    /// gap above one line to the middle of the gap below another, and stands in the middle of the well; the text scrolls a
    /// line at a time to its end and comes to rest on a line, so that no line shows cut in half once it stands still.
    /// </summary>
    public static ScrollArea HelpText(Extent size, out RPGTextMesh text)
    {
        float wrap = size.Width - 3 * Theme.Margin;
        var area = Scroll(size);
        area.Node.Add(new SlicedSprite { Size = new(size.Width, size.Height) }).SetSprite(Skin.Well);
        area.Content.With((text = Body(wrap: wrap, align: Align.Start)).At(Theme.Margin - size.Width / 2, 0).Node);
        // The well shows whole; the lines have a view of their own within it.
        var lines = new Node("Lines") { Layer = Layers.Interface };
        lines.Add(new Mask { Size = new(size.Width, size.Height) });
        area.Node.With(lines.With(area.Content));
        area.Node.Add(new WholeLineView(area, text, lines.Get<Mask>()!, size));
        return area;
    }

    /// <summary>How close the view of a text in a well may come to the well's top and bottom.</summary>
    const float WellInset = Theme.Gap;

    /// <summary>Fits a text's view in its well to whole lines, its scrolling length to the text, and rests it on a line.</summary>
    sealed class WholeLineView(ScrollArea area, RPGTextMesh text, Mask lines, Extent well) : Behaviour
    {
        protected override void OnLateUpdate()
        {
            float size = text.Size;
            float pitch = size * text.LineSpacing;
            if (pitch <= 0)
                return;
            float view = MathF.Max(1, MathF.Floor((well.Height - 2 * WellInset) / pitch)) * pitch;
            if (area.VisibleLength != view)
            {
                area.VisibleLength = view;
                // The well's own mask and touch area keep the whole well, which the wheel and a drag reach anywhere.
                Node.Get<Mask>()!.Size = new(well.Width, well.Height);
                var touch = Node.Get<BoxCollider>();
                if (touch != null)
                    touch.Size = touch.Size with { X = well.Width, Y = well.Height };
                lines.Size = new(well.Width, view);
            }
            var at = text.Node.LocalPosition;
            float top = view / 2 - (pitch - size) / 2;
            if (at.Y != top)
                text.Node.LocalPosition = at with { Y = top };
            // Every line takes a pitch, the last one's gap below included, so that the end is a whole line too.
            float length = MathF.Max(view, text.DrawSize.Y + pitch - size);
            if (area.ContentLength != length)
                area.ContentLength = length;
            if (area.IsAtRest && area.Range > 0)
                area.SnapToLines(pitch, (int)MathF.Round(area.Offset / pitch));
        }
    }

    static SlicedSprite Thumb(Vector2 size) =>
        Plate(Skin.Rounded, (size.X, size.Y)).Tinted(Theme.Secondary.WithAlpha(0.55f));

    /// <summary>
    /// A scroll thumb at its shortest, for a tree built out of sight: a list whose items overflow it shows its thumb on
    /// its first opening, and the thumb's picture is painted at its breadth whatever its length, so one placed ahead
    /// serves every list.
    /// </summary>
    public static Node ThumbAhead() => Thumb(new(ThumbStrip.ThumbBreadth, Theme.Target)).Node;

    /// <summary>Masks <paramref name="area"/>, which the rows' drag and the wheel scroll, and its thumb's strip (<see cref="ThumbStrip"/>).</summary>
    static T Scrolling<T>(T area, Extent size, Axis axis)
        where T : ScrollArea
    {
        var view = new Vector2(size.Width, size.Height);
        var thumb = Thumb(default);
        (area.Axis, area.Content, area.VisibleLength) = (axis, Slot().Named("Content"), view[(int)axis]);

        var node = Solid(Box(size, area.Content, thumb)).Named("Scroll");
        node.Add(new Mask { Size = view });
        node.Add(new Button { HearsChildren = true });
        node.Add(new ThumbStrip(area, thumb, view));
        return node.Add(area);
    }
}
