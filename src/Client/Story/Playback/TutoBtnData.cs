namespace Vantorel.Client.Story.Playback;

/// <summary>
/// A control that tutorials can point at. The register outlives every scene, so the control and its camera are held
/// weakly: a battle's controls, held on, kept its whole interface and each of its figures alive in the lobby. A control
/// that has gone reads as null, as one destroyed does.
/// </summary>
public sealed class TutoBtnData : IEquatable<TutoBtnData>
{
    readonly WeakReference<Node> _control;
    readonly WeakReference<Camera>? _camera;

    /// <param name="BtnViewCamera">Null for the interface camera.</param>
    public TutoBtnData(Node obj, Camera? BtnViewCamera) =>
        (_control, _camera) = (new(obj), BtnViewCamera == null ? null : new(BtnViewCamera));

    public Node obj => _control.TryGetTarget(out var control) ? control : null!;

    /// <summary>Null for the interface camera.</summary>
    public Camera? BtnViewCamera => _camera != null && _camera.TryGetTarget(out var camera) ? camera : null;

    public bool check_error => obj == null;

    /// <summary>Where the interface camera sees it.</summary>
    public Vector3 Place
    {
        get
        {
            var camera = BtnViewCamera;
            return camera == null
                ? obj.Position
                : CameraManager.instance.GUICameraScreenToWorldPoint(camera.WorldToScreenPoint(obj.Position)) with
                {
                    Z = UIDepth.TutorialControl,
                };
        }
    }

    /// <summary>The same control seen by the same camera, registered again or not.</summary>
    public bool Equals(TutoBtnData? other) =>
        other is not null && other.obj == obj && other.BtnViewCamera == BtnViewCamera;

    public override bool Equals(object? other) => Equals(other as TutoBtnData);

    public override int GetHashCode() => HashCode.Combine(obj, BtnViewCamera);

    public static bool operator ==(TutoBtnData? one, TutoBtnData? other) =>
        one is null ? other is null : one.Equals(other);

    public static bool operator !=(TutoBtnData? one, TutoBtnData? other) => !(one == other);
}
