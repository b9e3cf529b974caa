/*
 * Shares one access point for the camera. checkUIEvent answers false for every screen point, and
 * mainCameraPos is the default vector.
 */
namespace Vantorel.Client.Pending;

public class CameraManager
{
    public static CameraManager instance { get; } = new();
    public Camera mainCamera => null!;

    public bool checkUIEvent(Vector2 screenPoint) => false;

    public Vector3 mainCameraPos => default;

    public void setDailyBoss(bool start) { }

    public void shakeCamera(float seconds, float strength, Vector3 position) { }
}
