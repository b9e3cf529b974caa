/*
 * Rebuilds the ribbon on each draw as one quad per pair of neighbouring points; Edge gives a point
 * the same two corners in both quads that meet there, so the joints have no gaps.
 */
namespace Vantorel.Engine.Rendering;

/// <summary>A ribbon through world points, turned to the camera. Its image runs along it from left to right.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] Points { get; set; } = new Vector3[2];
    public float Width { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    protected internal override Vector3 SortingPoint => Points.Length > 0 ? (Points[0] + Points[^1]) / 2 : default;

    protected internal override void Draw(DrawList list)
    {
        list.Use(SharedMaterial, Image);
        // With fewer than two points nothing is drawn, so Edge never divides by zero.
        for (var i = 1; i < Points.Length; i++)
        {
            var (from, to) = (Edge(i - 1, list.Forward), Edge(i, list.Forward));
            list.AddQuad(from.Upper, to.Upper, to.Lower, from.Lower);
        }
    }

    (Vertex Upper, Vertex Lower) Edge(int index, Vector3 view)
    {
        var along = index / (Points.Length - 1f);
        var across = Vector3.Cross(
            view,
            Points[Math.Min(index + 1, Points.Length - 1)] - Points[Math.Max(index - 1, 0)]
        );
        // Scales to half the width; the floor avoids dividing by zero where the line runs along
        // the view, and the ribbon narrows to nothing there.
        across *= Width / 2 / MathF.Max(across.Length(), 1e-6f);
        var color = Color.Lerp(StartColor, EndColor, along);
        return (new(Points[index] + across, new(along, 1), color), new(Points[index] - across, new(along, 0), color));
    }
}
