using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.Layout;

/// <summary>
/// What every screen is made of; see docs/screens.md. Rows, columns and anchors are worked out once, while the tree is built:
/// afterwards nodes have plain positions.
/// </summary>
public static partial class Kit
{
    public static readonly Extent ScreenSize = (Display.DesignWidth, Display.DesignHeight);

    /// <summary>The whole screen, to anchor things in.</summary>
    public static Node Screen(params Piece[] children) => Box(ScreenSize, children).Named("Screen");

    /// <summary>The screen below the top bar.</summary>
    public static Node Page(params Piece[] children) =>
        Screen(
            Box((ScreenSize.Width, ScreenSize.Height - Theme.TopBarHeight), children)
                .Named("Page")
                .Anchor(Edge.Bottom, y: 0)
        );

    /// <summary>An unseen area to anchor things in.</summary>
    public static Node Box(Extent size, params Piece[] children) => Blank("Box", size).Holding(children);

    /// <summary>Children on top of each other, taking the room of them all.</summary>
    public static Node Group(params Piece[] children)
    {
        var group = Blank("Group", default);
        if (children.Length > 0)
            group.Require<LayoutBox>().Area = children
                .Select(child => Rect.Around(child.Area.Center + child.Node.LocalPosition.XY(), child.Area.Size))
                .Aggregate((all, next) => all.Union(next));
        return group.Holding(children);
    }

    /// <summary>A place that code fills later; left empty, it is a gap in a row or column.</summary>
    public static Node Slot(float width = 0, float height = 0) => Blank("Slot", (width, height));

    public static Node Row(params Piece[] children) => Row(Theme.Gap, children);

    public static Node Row(float gap, params Piece[] children) => Row(gap, Align.Center, children);

    public static Node Row(float gap, Align align, params Piece[] children) =>
        Line(Axis.X, gap, 1 - ShareOf(align), children);

    /// <summary>
    /// Lays a row out again over the children that show, side by side round its middle, so that hiding one of them
    /// leaves no hole and no lopsided row.
    /// </summary>
    public static void CloseUp(Node row, float gap)
    {
        Piece[] shown = [.. row.Where(child => child.IsActiveSelf).Select(child => (Piece)child)];
        float length = shown.Sum(child => child.Area.Size.X) + gap * Math.Max(0, shown.Length - 1);
        float breadth = ((Piece)row).Area.Size.Y;
        float passed = -length / 2;
        foreach (var child in shown)
        {
            float own = child.Area.Size.X;
            child.PlaceIn(new(passed, -breadth / 2, own, breadth), new(0.5f));
            passed += own + gap;
        }
    }

    public static Node Column(params Piece[] children) => Column(Theme.Gap, children);

    public static Node Column(float gap, params Piece[] children) => Column(gap, Align.Center, children);

    public static Node Column(float gap, Align align, params Piece[] children) =>
        Line(Axis.Y, gap, ShareOf(align), children);

    /// <summary>Equal cells, filled row by row.</summary>
    public static Node Grid(int columns, float gap, params Piece[] children)
    {
        var cell = children.Aggregate(Vector2.Zero, (most, child) => Vector2.Max(most, child.Area.Size));
        var pitch = cell + new Vector2(gap);
        var size =
            pitch * new Vector2(Math.Min(columns, children.Length), (children.Length + columns - 1) / columns)
            - new Vector2(gap);
        var grid = Blank("Grid", (size.X, size.Y));
        foreach (var (index, child) in children.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            child.PlaceIn(
                new(column * pitch.X - size.X / 2, size.Y / 2 - cell.Y - row * pitch.Y, cell.X, cell.Y),
                new(0.5f)
            );
            grid.With(child.Node);
        }
        return grid;
    }

    /// <summary>Fills an array field and the layout at once: <c>Kit.Row(Kit.Each(out m_Stars, 3, i => Kit.Icon(Icons.Star)))</c>.</summary>
    public static Piece[] Each<T>(out T[] made, int count, Func<int, T> make)
        where T : EngineObject
    {
        made = [.. Enumerable.Range(0, count).Select(make)];
        return [.. made.Select(each => each is Behaviour behaviour ? (Piece)behaviour : (Node)(EngineObject)each)];
    }

    static Node Line(Axis axis, float gap, float across, Piece[] children)
    {
        bool isRow = axis == Axis.X;
        float length = children.Sum(child => child.Area.Size[(int)axis]) + gap * Math.Max(0, children.Length - 1);
        float breadth = children.Select(child => child.Area.Size[1 - (int)axis]).DefaultIfEmpty().Max();
        var line = isRow ? Blank("Row", (length, breadth)) : Blank("Column", (breadth, length));

        float passed = -length / 2;
        foreach (var child in children)
        {
            float own = child.Area.Size[(int)axis];
            if (isRow)
                child.PlaceIn(new(passed, -breadth / 2, own, breadth), new(0.5f, across));
            else
                child.PlaceIn(new(-breadth / 2, -passed - own, breadth, own), new(across, 0.5f));
            line.With(child.Node);
            passed += own + gap;
        }
        return line;
    }

    static float ShareOf(Align align) => (int)align / 2f;

    static Node Blank(string name, Extent size) =>
        new Node(name) { Layer = Layers.Interface }.Taking(size.Width, size.Height);

    /// <summary>Keeps presses from what lies behind.</summary>
    static Node Solid(Node node)
    {
        var area = node.Require<LayoutBox>().Area;
        node.Add(new BoxCollider { Center = new(area.Center, 0), Size = new(area.Size, 0) });
        return node;
    }
}
