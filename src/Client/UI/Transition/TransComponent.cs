/*
 * Starts a position, rotation or scale transition on its own node from the values in its fields.
 * OnStart calls start_TransAni, which may first move the node to StartValue, then fetches the
 * node's entry from TransManager and sets the matching channel going; the manager advances it from
 * there.
 */
namespace Vantorel.Client.UI.Transition;

public enum TransComponentKnd
{
    Scale,
    Position,
    Angle,
}

/// <summary>Runs one transition when its node starts.</summary>
public sealed class TransComponent : Behaviour
{
    public bool isLocal = true;
    public float Timer;

    /// <summary>Zero starts from where the node is.</summary>
    public Vector3 StartValue;
    public Vector3 EndValue;
    public TransComponentKnd kind;
    public TransTypeEnum MoveType = TransTypeEnum.linear;
    public bool StartFlag = true;

    public void start_TransAni()
    {
        if (!StartFlag)
            return;
        StartFlag = false;
        // An undefined kind must stop here, since both later choices treat anything unknown as
        // scale.
        if (!Enum.IsDefined(kind))
            return;

        // The jump comes first because channel.set takes the node's current pose as its start.
        // Lengths under 0.00001 count as zero.
        if (StartValue.LengthSquared() >= 1e-10f)
            JumpToStart();

        var trans = TransManager.instance.Get(Node, isLocal);
        TransVector channel = kind switch
        {
            TransComponentKnd.Position => trans.position,
            TransComponentKnd.Angle => trans.Rotation,
            _ => trans.Scale,
        };
        channel.set(EndValue, Timer, TransTypeLink.GetTypeFunction(MoveType));
    }

    protected override void OnStart() => start_TransAni();

    void JumpToStart()
    {
        if (kind == TransComponentKnd.Position)
            Node.LocalPosition = StartValue;
        else if (kind == TransComponentKnd.Angle)
            Node.LocalEuler = StartValue;
        else
            Node.LocalScale = StartValue;
    }
}
