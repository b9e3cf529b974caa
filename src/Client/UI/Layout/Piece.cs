namespace Vantorel.Client.UI.Layout;

public enum Align
{
    /// <summary>Left, or top.</summary>
    Start,
    Center,

    /// <summary>Right, or bottom.</summary>
    End,
}

// csharpier-ignore
public enum Edge
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A node, or a behaviour standing for its node, so that a layout can nest the assignments of its fields.</summary>
public readonly record struct Piece(Node Node)
{
    /// <summary>The room it takes, from its origin, in its parent's units.</summary>
    public Rect Area
    {
        get
        {
            var own = Node.Get<LayoutBox>();
            var scale = Node.LocalScale.XY();
            return own == null ? default : Rect.FromCorners(own.Area.Min * scale, own.Area.Max * scale);
        }
    }

    public static implicit operator Piece(Node node) => new(node);

    public static implicit operator Piece(Behaviour behaviour) => new(behaviour.Node);

    /// <summary>Puts the same share of its area on a share of <paramref name="room"/>; (0, 0) is the bottom left.</summary>
    public void PlaceIn(Rect room, Vector2 share)
    {
        var origin = room.Min + room.Size * share - (Area.Min + Area.Size * share);
        Node.LocalPosition = new(Vector2.Round(origin), Node.LocalPosition.Z);
    }
}

/// <summary>What the kit knows of a node while a tree is built: the room it takes and the edge it wants.</summary>
public sealed class LayoutBox : Behaviour
{
    public Rect Area { get; set; }
    public Edge? Anchor { get; set; }
    public Vector2 Inset { get; set; }
}
