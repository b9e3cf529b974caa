namespace Vantorel.Client.Core.Effects;

/// <summary>Moves back and forth, from wherever it is. No component of the end may be below the start's.</summary>
public sealed class MovePosition : Behaviour
{
    public Vector3 StartPos;
    public Vector3 EndPos;
    public float RunTime = 1;

    bool returning;

    public void set_Pos(Vector3 start, Vector3 end, float runTime) =>
        (StartPos, EndPos, RunTime, returning) = (start, end, runTime, false);

    protected override void OnUpdate() =>
        Node.LocalPosition = Shuttle(
            Node.LocalPosition,
            StartPos,
            EndPos,
            (EndPos - StartPos) / RunTime,
            ref returning
        );

    /// <summary>One frame of a trip between two corners. The turn at the far one takes no frame of its own.</summary>
    internal static Vector3 Shuttle(Vector3 value, Vector3 low, Vector3 high, Vector3 speed, ref bool returning)
    {
        var step = speed * Time.Delta;
        if (!returning)
        {
            value += step;
            returning = Vector3.GreaterThanOrEqualAll(value, high);
        }
        if (returning)
        {
            value -= step;
            returning = !Vector3.LessThanOrEqualAll(value, low);
        }
        return value;
    }
}

/// <summary>Pulses between two scales on x and y.</summary>
public sealed class MoveScale : Behaviour
{
    public float Min_Scale = 1;
    public float Max_Scale = 1;
    public float RunTime = 1;

    Vector3 speed;
    bool shrinking;

    /// <summary>The speed stays the one worked out at creation.</summary>
    public void set_Scale(float min, float max, float runTime) => (Min_Scale, Max_Scale, RunTime) = (min, max, runTime);

    protected override void OnCreate()
    {
        Node.LocalScale = new(Min_Scale, Min_Scale, 1);
        speed = new(new Vector2((Max_Scale - Min_Scale) / RunTime), 0);
    }

    protected override void OnUpdate()
    {
        var scale = Node.LocalScale;
        Node.LocalScale = MovePosition.Shuttle(
            scale,
            new(Min_Scale, Min_Scale, scale.Z),
            new(Max_Scale, Max_Scale, scale.Z),
            speed,
            ref shrinking
        );
    }
}

public sealed class ObjRotate : Behaviour
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 rotateVector;

    /// <summary>About the node's own axes rather than the world's.</summary>
    public bool local;

    protected override void OnUpdate()
    {
        if (local)
            Node.Rotate(rotateVector * Time.Delta);
        else
            Node.Rotation = Rotations.Euler(rotateVector * Time.Delta) * Node.Rotation;
    }
}

public sealed class LookAtCamera : Behaviour
{
    protected override void OnUpdate() => Node.LookAt(CameraManager.instance.mainCamera.Node.Position);
}
