namespace Vantorel.Client.Pending;

public class CameraManager
{
    public static CameraManager instance { get; } = new();
    public Camera mainCamera => null!;

    public bool checkUIEvent(Vector2 screenPoint) => false;
}
