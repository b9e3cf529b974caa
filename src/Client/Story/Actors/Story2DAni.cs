/*
 * Puts a hero's picture under a node that exists from the start, so callers can place, scale or
 * hide it while the image loads. The breathing runs on the picture's own node and leaves the scale
 * set on the outer one alone. Release hands the asset back by the name that the load request
 * returned.
 */
namespace Vantorel.Client.Story.Actors;

/// <summary>A hero's illustration, with its feet on its parent. It breathes, and can be placed before it has loaded.</summary>
public sealed class Story2DAni
{
    const float BreathSeconds = 1.6f;
    const float BreathDepth = 1.015f;

    string? m_sAssetName;

    public Story2DAni(int iconId, Node parent)
    {
        gameObject = new Node($"2d_{iconId}") { Layer = parent.Layer };
        set_Parents(parent);
        m_sAssetName = AssetManager.instance.LoadUnit2D(iconId, complete_unit2dLoad);
    }

    public Node gameObject { get; }

    public void set_Enable(bool shown) => gameObject.SetActive(shown);

    public void set_Position(Vector3 world) => gameObject.Position = world;

    public void set_Scale(Vector3 scale) => gameObject.LocalScale = scale;

    public void set_Rotation(Vector3 euler) => gameObject.LocalEuler = euler;

    public void set_Parents(Node parent)
    {
        // Resets position and scale but not rotation, so place the hero after changing its parent.
        gameObject.SetParent(parent, keepWorldPose: false);
        (gameObject.LocalPosition, gameObject.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    /// <summary>Gives the picture back. The node goes with its parent.</summary>
    public void Release()
    {
        // A second call does nothing, so the asset is released only once.
        if (m_sAssetName == null)
            return;
        AssetManager.instance.ReleaseAsset(m_sAssetName);
        m_sAssetName = null;
    }

    void complete_unit2dLoad(string asset)
    {
        if (gameObject == null || AssetManager.instance.getAssetTexture(asset) is not { } image)
            return;
        var picture = Kit.Picture((image.Size.X, image.Size.Y));
        picture.SetImage(image);
        // With the pivot at the bottom, a picture 1000 high stretches to 1015 upwards and its feet
        // stay still.
        picture.Pivot = new(0.5f, 0);
        gameObject.With(picture.Node);
        Tween.Scale(picture.Node, Axis.Y, BreathDepth, BreathSeconds).Ease(Easing.InOutSine).PingPong().Unscaled();
    }
}
