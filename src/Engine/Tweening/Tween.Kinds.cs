/*
 * Builds each kind of tween from a read and a write of a Vector3, the one type that Tween blends;
 * a single number travels in X. Constructing a tween also enters it in the running list, so no
 * separate start call is needed. Tween reads once, when the delay is over, and writes on each step
 * from then on.
 */
namespace Vantorel.Engine.Tweening;

partial class Tween
{
    /// <summary>To a world position.</summary>
    public static Tween Move(Node node, Vector3 to, float seconds) =>
        new(node, () => node.Position, value => node.Position = value, to, seconds);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        new(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static Tween MoveLocal(Node node, Axis axis, float to, float seconds) =>
        OneAxis(node, () => node.LocalPosition, value => node.LocalPosition = value, axis, to, seconds);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        new(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

    public static Tween Scale(Node node, Axis axis, float to, float seconds) =>
        OneAxis(node, () => node.LocalScale, value => node.LocalScale = value, axis, to, seconds);

    /// <summary>To local angles, each the short way round.</summary>
    public static Tween Rotate(Node node, Vector3 to, float seconds) =>
        new(node, () => Nearest(node.LocalEuler, to), value => node.LocalEuler = value, to, seconds);

    /// <summary>Turns one local angle, read from 0 up to 360, to a plain number: 720 is two full turns from 0.</summary>
    public static Tween Rotate(Node node, Axis axis, float to, float seconds) =>
        OneAxis(node, () => node.LocalEuler, value => node.LocalEuler = value, axis, to, seconds);

    /// <summary>Fades every sprite and text at and below the node, each from its own opacity.</summary>
    public static Tween Fade(Node node, float to, float seconds)
    {
        // Filled by OnStart, which runs before the first write, so opacities are those found after
        // the delay. Renderers added below the node later are not faded.
        List<(MeshRenderer Renderer, float From)> faded = [];
        return Value(node, 0, 1, seconds, Blend)
            .OnStart(() =>
                faded.AddRange(
                    node.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(each => (each, each.Tint.A))
                )
            );

        void Blend(float share)
        {
            // Each renderer blends from its own start: with a target of 0, one at 0.8 stands at
            // 0.4 when the share is half.
            foreach (var (renderer, from) in faded)
                renderer.Tint = renderer.Tint.WithAlpha(MathX.Lerp(from, to, share));
        }
    }

    /// <summary>Any number, for as long as <paramref name="owner"/> lives.</summary>
    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, () => new(from), value => apply(value.X), new(to), seconds);

    /// <summary>
    /// The write reads the whole vector again and replaces one element, so tweens of X and Y on the
    /// same node can run together without undoing each other.
    /// </summary>
    static Tween OneAxis(Node node, Func<Vector3> read, Action<Vector3> write, Axis axis, float to, float seconds) =>
        new(
            node,
            () => new(read()[(int)axis]),
            value => write(read().WithElement((int)axis, value.X)),
            new(to),
            seconds
        );

    /// <summary>
    /// Moves the start by whole turns and leaves the target as given: from 350 to 10 the start
    /// becomes -10, and the angle turns 20 forward instead of 340 back.
    /// </summary>
    static Vector3 Nearest(Vector3 angles, Vector3 to) =>
        to
        + new Vector3(
            MathX.DeltaAngle(to.X, angles.X),
            MathX.DeltaAngle(to.Y, angles.Y),
            MathX.DeltaAngle(to.Z, angles.Z)
        );
}
