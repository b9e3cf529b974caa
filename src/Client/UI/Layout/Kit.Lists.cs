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

    /// <summary>A long text in a well, which scrolls as far as the text reaches.</summary>
    public static ScrollArea HelpText(Extent size, out RPGTextMesh text)
    {
        float wrap = size.Width - 3 * Theme.Margin;
        var area = Scroll(size);
        area.Node.Add(new SlicedSprite { Size = new(size.Width, size.Height) }).SetSprite(Skin.Well);
        area.Content.With(
            (text = Body(wrap: wrap, align: Align.Start))
                .At(Theme.Margin - size.Width / 2, size.Height / 2 - Theme.Margin)
                .Node
        );
        area.Node.Add(new TextScrollLength(area, text));
        return area;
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

    sealed class TextScrollLength(ScrollArea area, RPGTextMesh text) : Behaviour
    {
        protected override void OnLateUpdate()
        {
            float length = text.DrawSize.Y + 2 * Theme.Margin;
            if (area.ContentLength != length)
                area.ContentLength = length;
        }
    }
}
