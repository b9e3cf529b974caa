/*
 * Carries a node's position, rotation, scale or active flag from one value to another. Assigning
 * Value, directly or through a set overload, records the node's present state as Start and the
 * target as End. The clock inherited from TransDefault then calls SetObjectChange, SetFinalObject
 * or SetStartObject, which write to the node through ObjData. The sealed classes supply ObjData,
 * with the parent's isLocal choosing between local and world values for position and rotation.
 */
namespace Vantorel.Client.UI.Transition;

/// <summary>A channel that carries one property of its node from <see cref="Start"/> to <see cref="End"/>.</summary>
public abstract class TransValue<T>(Trans parent) : TransDefault(parent)
    where T : struct
{
    public T Start;
    public T End;

    /// <summary>The target. A new one starts from wherever the node is now.</summary>
    public T Value
    {
        get => End;
        set
        {
            // ObjData is read before the run begins, so a target set in mid-run continues from the
            // pose reached so far, without a jump. When the node is gone, both ends keep their old
            // values.
            if (Node != null)
                (Start, End) = (ObjData, value);
        }
    }

    public abstract T ObjData { get; set; }

    protected Node Node => ParantTrans.Obj;

    public void set(T _value) => Value = _value;

    protected override void SetFinalObject() => ObjData = End;

    protected override void SetStartObject() => ObjData = Start;
}

/// <summary>What an overload of <c>set</c> does not name (curve, delay, callbacks) stays as it was.</summary>
public abstract class TransVector(Trans parent) : TransValue<Vector3>(parent)
{
    /// <summary>
    /// The narrower return type lets a caller go straight from Init to the set overloads below.
    /// </summary>
    public override TransVector Init()
    {
        base.Init();
        return this;
    }

    public void set(Vector3 _value, float _timer)
    {
        // Timer restarts the run but not the delay clock: a delay already waited out is not waited
        // for again unless an overload sets delayTimer.
        Value = _value;
        Timer = _timer;
    }

    public void set(Vector3 _value, float _timer, TransDel? _endDel)
    {
        set(_value, _timer);
        EndDel = _endDel;
    }

    public void set(Vector3 _value, float _timer, float _delay) => set(_value, _timer, null, _delay);

    public void set(Vector3 _value, float _timer, float _delay, TransDel? _endDel) =>
        set(_value, _timer, null, _delay, _endDel);

    public void set(Vector3 _value, float _timer, EasingFunction? _type)
    {
        set(_value, _timer);
        type = _type ?? type;
    }

    public void set(Vector3 _value, float _timer, EasingFunction? _type, TransDel? _endDel)
    {
        set(_value, _timer, _type);
        // Unlike a null curve, a null callback is stored and so removes the earlier one.
        EndDel = _endDel;
    }

    public void set(Vector3 _value, float _timer, EasingFunction? _type, float _delay)
    {
        set(_value, _timer, _type);
        delayTimer = _delay;
    }

    public void set(Vector3 _value, float _timer, EasingFunction? _type, float _delay, TransDel? _endDel)
    {
        set(_value, _timer, _type, _delay);
        EndDel = _endDel;
    }

    public void set(
        Vector3 _value,
        float _timer,
        float _delay,
        EasingFunction? _type,
        TransDel? _startDel,
        TransDel? _updateDel,
        TransDel? _endDel
    )
    {
        set(_value, _timer, _type, _delay, _endDel);
        StartDel = _startDel;
        UpdateDel = _updateDel;
    }

    /// <summary>
    /// With Start 10, End 20 and an eased weight of 0.25 this writes 12.5; a weight above 1 goes
    /// past End.
    /// </summary>
    protected override void SetObjectChange() => ObjData = Start + (End - Start) * GetEasingFunction();
}

public abstract class Transbool(Trans parent) : TransValue<bool>(parent)
{
    public void set(bool _value, float _delay)
    {
        // No duration is set here, so on a fresh channel, whose duration is 0, the flag changes as
        // soon as the delay has run out.
        Value = _value;
        delayTimer = _delay;
    }

    public void set(bool _value, float _delay, TransDel? _endDel)
    {
        set(_value, _delay);
        EndDel = _endDel;
    }

    public void set(bool _value, float _delay, EasingFunction? _type)
    {
        set(_value, _delay);
        type = _type ?? type;
    }

    /// <summary>
    /// A flag has no halfway state: if the channel was given a duration, End is written from the
    /// first update after the delay.
    /// </summary>
    protected override void SetObjectChange() => ObjData = End;
}

public sealed class PositionTrans(Trans parent) : TransVector(parent)
{
    public override Vector3 ObjData
    {
        get => ParantTrans.isLocal ? Node.LocalPosition : Node.Position;
        set
        {
            if (ParantTrans.isLocal)
                Node.LocalPosition = value;
            else
                Node.Position = value;
        }
    }
}

/// <summary>Angles blend as plain numbers: from 350 to 10 turns back through 180.</summary>
public sealed class RotationTrans(Trans parent) : TransVector(parent)
{
    public override Vector3 ObjData
    {
        get => ParantTrans.isLocal ? Node.LocalEuler : Node.Euler;
        set
        {
            if (ParantTrans.isLocal)
                Node.LocalEuler = value;
            else
                Node.Euler = value;
        }
    }
}

public sealed class ScaleTrans(Trans parent) : TransVector(parent)
{
    public override Vector3 ObjData
    {
        get => ParantTrans.isLocal ? Node.LocalScale : Node.WorldScale;
        set => Node.LocalScale = value;
    }
}

public sealed class ActiveTrans(Trans parent) : Transbool(parent)
{
    public override bool ObjData
    {
        get => Node.IsActiveSelf;
        set => Node.SetActive(value);
    }
}
