/*
 * Builds a flat fan of 14 triangles in front of a camera node and spins it, one full turn in 14.4
 * seconds.
 */
namespace Vantorel.Client.Battle.Flow.Cameras;

/// <summary>A slowly turning burst of light, far behind whoever is in close-up.</summary>
public sealed class FocusRays : Behaviour
{
    const int RayCount = 14;
    const float Distance = 60;
    const float DegreesPerSecond = 25;

    static readonly Color Glow = Color.Hex(0x5A86E0, 0.75f);

    public static Node Make(Node camera)
    {
        var rays = new Mesh();
        for (int i = 0; i < RayCount; i++)
        {
            int centre = rays.AddVertex(default, default, Glow);
            // A step is 360 / 14 = 25.7 degrees. Even rays cover 0.6 of it (15.4 degrees) and odd
            // ones 0.35 (9 degrees), which leaves gaps between them.
            rays.AddTriangle(centre, Tip(i), Tip(i + (i % 2 == 0 ? 0.6f : 0.35f)));
        }
        var node = new Node("Rays", camera) { LocalPosition = new(0, 0, Distance), Layer = GameLayers.Focus };
        node.Add(new MeshRenderer { Mesh = rays, SortingOrder = -200 });
        node.Add<FocusRays>();
        return node;

        // The tips have zero alpha, so each ray fades out from the centre.
        int Tip(float step) =>
            rays.AddVertex(new(MathX.Heading(step * 360 / RayCount) * Distance * 1.2f, 0), default, Glow.WithAlpha(0));
    }

    protected override void OnUpdate() => Node.Rotate(new(0, 0, DegreesPerSecond * Time.Delta));
}
