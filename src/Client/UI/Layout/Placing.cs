namespace Vantorel.Client.UI.Layout;

/// <summary>Adjusts a node or behaviour inside a layout and hands it back, so that it can still be assigned.</summary>
public static class Placing
{
    extension<T>(T piece)
        where T : EngineObject
    {
        /// <summary>Puts its origin here, from the middle of what holds it; y is up.</summary>
        public T At(float x, float y) => Adjust(piece, node => node.LocalPosition = new(x, y, node.LocalPosition.Z));

        /// <summary>Keeps it this far inside an edge of what holds it. Along a centred axis the number is a plain shift.</summary>
        public T Anchor(Edge edge, float? x = null, float? y = null) =>
            Adjust(
                piece,
                node =>
                {
                    var box = node.GetOrAdd<LayoutBox>();
                    var share = ShareOf(edge);
                    (box.Anchor, box.Inset) = (edge, new(Shift(share.X, x), Shift(share.Y, y)));
                }
            );

        /// <summary>Brings it nearer. Without this, what comes later in a layout covers what came before.</summary>
        public T InFront(float depth = 1) => Adjust(piece, node => node.LocalPosition -= new Vector3(0, 0, depth));

        public T Scaled(float scale) => Adjust(piece, node => node.LocalScale = new(scale, scale, 1));

        /// <summary>Says how much room a row or column keeps for it, round its origin.</summary>
        public T Taking(float width, float height) =>
            Adjust(piece, node => node.GetOrAdd<LayoutBox>().Area = Rect.Around(default, new(width, height)));

        public T Hidden() => Adjust(piece, node => node.SetActive(false));

        /// <summary>Scripts and journeys click a button without a caption by this name.</summary>
        public T Named(string name) => Adjust(piece, node => node.Name = name);

        /// <summary>Hands out its node, for a field that shows, hides or moves it.</summary>
        public T Keep(out Node node)
        {
            node = NodeOf(piece);
            return piece;
        }

        /// <summary>Adopts children: anchored ones go to their edge of its area, the others stay where they were put.</summary>
        public T Holding(params Piece[] children) =>
            Adjust(
                piece,
                node =>
                {
                    var area = node.GetOrAdd<LayoutBox>().Area;
                    foreach (var child in children)
                    {
                        node.With(child.Node);
                        if (child.Node.Get<LayoutBox>() is { Anchor: { } edge, Inset: var inset })
                            child.PlaceIn(area with { X = area.X + inset.X, Y = area.Y + inset.Y }, ShareOf(edge));
                    }
                }
            );
    }

    public static T Tinted<T>(this T sprite, Color color)
        where T : SpriteBase
    {
        sprite.Color = color;
        return sprite;
    }

    static Vector2 ShareOf(Edge edge) => new((int)edge % 3 / 2f, 1 - (int)edge / 3 / 2f);

    static float Shift(float share, float? inset) =>
        share switch
        {
            0 => inset ?? Theme.Margin,
            1 => -(inset ?? Theme.Margin),
            _ => inset ?? 0,
        };

    static Node NodeOf(EngineObject piece) => piece is Behaviour behaviour ? behaviour.Node : (Node)piece;

    static T Adjust<T>(T piece, Action<Node> change)
        where T : EngineObject
    {
        change(NodeOf(piece));
        return piece;
    }
}
