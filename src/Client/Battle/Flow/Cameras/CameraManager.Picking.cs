namespace Vantorel.Client.Battle.Flow.Cameras;

// From the world to the screen and back.
public sealed partial class CameraManager
{
    const float PickReach = 3000;

    readonly List<RayHit> _hits = [];

    public Vector3 mainCameraWorldToScreenPoint(Vector3 world) => mainCamera.WorldToScreenPoint(world);

    public Vector3 mainCameraWorldToScreenViewport(Vector3 world) => mainCamera.WorldToViewportPoint(world);

    public Vector3 GUICameraScreenToWorldPoint(Vector3 screen) => GUICamera.ScreenToWorldPoint(screen);

    /// <summary>The point of the interface that lies over a point of the battlefield.</summary>
    public Vector3 ToInterface(Vector3 world, float z = 0) =>
        GUICameraScreenToWorldPoint(mainCameraWorldToScreenPoint(world)) with
        {
            Z = z,
        };

    public bool checkUIEvent(Vector2 screen) => Pointer.HitAt(screen) != null;

    public Button? checkUIItemEvent(Vector2 screen) => Pointer.ButtonAt(screen);

    public Node? check_TouchUnit(TeamType type) => check_TouchUnit(mainCamera, PickReach, type);

    /// <summary>The nearest model under the mouse: a monster's, or for any other type a hero's as well.</summary>
    public Node? check_TouchUnit(Camera camera, float distance, TeamType type)
    {
        Colliders.RaycastAll(camera.ScreenPointToRay(Input.MousePosition), _hits, distance);
        foreach (var hit in _hits)
            if (hit.Node.Tag == TextData.MONSTER || (hit.Node.Tag == TextData.HERO && type != TeamType.Monster))
                return hit.Node;
        return null;
    }

    /// <summary>Zero when the mouse points at nothing.</summary>
    public Vector3 getTouchGroundPos()
    {
        var ray = mainCamera.ScreenPointToRay(Input.MousePosition);
        Colliders.RaycastAll(ray, _hits, layerMask: NormalMainCameraCullingMask);
        foreach (var hit in _hits)
            if (hit.Node.Tag is not (TextData.HERO or TextData.MONSTER))
                return hit.Point;
        return default;
    }
}
