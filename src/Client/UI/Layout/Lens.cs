namespace Vantorel.Client.UI.Layout;

/// <summary>
/// Where the interface shows what a camera of its own shows (a world of the story map, under the map's lens): on the
/// screen where that camera puts it, not where its own space does.
/// </summary>
public static class Lens
{
    /// <summary>The camera the node is seen through where the interface's own does not show its layer, else null.</summary>
    public static Camera? Of(Node node) =>
        UIManager.instance.UICamera.Sees(node.Layer) ? null : SeenThrough(node.Layer);

    /// <summary>A box of the node's where the interface shows it.</summary>
    public static Rect InInterface(Node node, Bounds bounds)
    {
        var face = Rect.Around(bounds.Center.XY(), bounds.Size.XY());
        var lens = Of(node);
        return lens == null ? face : Through(lens, bounds);
    }

    /// <summary>A box that the lens shows, where the interface shows it.</summary>
    public static Rect Through(Camera lens, Bounds bounds)
    {
        var face = Rect.Around(bounds.Center.XY(), bounds.Size.XY());
        var (low, high) = (Shown(new(face.Min, bounds.Center.Z), lens), Shown(new(face.Max, bounds.Center.Z), lens));
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>Where the interface shows a point that the lens shows.</summary>
    public static Vector2 Shown(Vector3 point, Camera lens) =>
        UIManager.instance.UICamera.ScreenToWorldPoint(lens.WorldToScreenPoint(point)).XY();

    /// <summary>The camera, drawn last, that shows the layer, where the interface's camera does not.</summary>
    public static Camera? SeenThrough(int layer)
    {
        Camera? seen = null;
        foreach (var camera in Camera.All)
            if (camera.Sees(layer) && (seen == null || camera.Depth > seen.Depth))
                seen = camera;
        return seen;
    }
}
