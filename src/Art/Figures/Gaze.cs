namespace Vantorel.Art.Figures;

/// <summary>Turns a head a little towards the main camera, as an actor would: fights are seen from the side and above, where hair hides faces.</summary>
sealed class Gaze : Behaviour
{
    const float MostYaw = 30,
        MostLift = 22;

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        var toCamera =
            camera != null && camera.Sees(Node.Layer)
                ? Node.Parent!.ToLocalDirection(-camera.Node.Forward)
                : Vector3.UnitZ;
        Node.LocalRotation = Rotations.Euler(-toCamera.Y * MostLift, toCamera.X * MostYaw, 0);
    }
}
