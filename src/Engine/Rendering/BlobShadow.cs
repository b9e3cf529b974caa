namespace Vantorel.Engine.Rendering;

/// <summary>A soft dark disc on the ground under its node. It goes with its node, so there is no register of shadows to clear.</summary>
public sealed class BlobShadow : Renderer
{
    const float Lift = 0.03f;
    const float BuriedDepth = 10;
    static readonly Rgba Shade = new(24, 20, 56, 90);
    static readonly SpriteImage Disc = SpriteImage.FromCoverage("Shadow", 64, point => (1 - point.Length()) * 4);

    public BlobShadow() => SortingOrder = -100;

    public float Radius { get; set; } = 0.5f;

    protected internal override void Draw(DrawList list)
    {
        if (list.IsOrthographic || Node.Position.Y < Atmosphere.GroundHeight - BuriedDepth)
            return;
        var height = MathF.Max(0, Node.Position.Y - Atmosphere.GroundHeight);
        var radius = Radius * Vector3.TransformNormal(Vector3.UnitX, Node.WorldMatrix).Length() / (1 + height * 0.2f);
        list.Use(SharedMaterial, Disc);
        list.AddQuad(
            Node.Position with
            {
                Y = Atmosphere.GroundHeight + Lift,
            },
            Vector3.UnitX * radius,
            Vector3.UnitZ * radius,
            Shade
        );
    }
}
