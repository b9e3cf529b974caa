namespace Vantorel.Client.UI.Transition;

/// <summary>Spins its node and pushes it along its own axes.</summary>
public sealed class ObjMoveRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public Vector3 rotationSpeed = new(0, 20, 0);

    // Units per frame.
    public float moveForwardSpeed;
    public float moveRightSpeed;

    protected override void OnUpdate()
    {
        Node.LocalRotation *= Rotations.Euler(rotationSpeed * Time.Delta);
        Node.LocalPosition += Node.Forward * moveForwardSpeed + Node.Right * moveRightSpeed;
    }
}
