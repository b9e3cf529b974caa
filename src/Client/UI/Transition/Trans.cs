namespace Vantorel.Client.UI.Transition;

public delegate void TransDel(Trans trans);

/// <summary>The running transitions of one node: a channel each for position, scale, rotation and the active flag.</summary>
public sealed class Trans
{
    PositionTrans? m_position;
    ScaleTrans? m_Scale;
    RotationTrans? m_Rotation;
    ActiveTrans? m_Active;

    /// <summary>Destroys the node once every channel has ended.</summary>
    public bool DeleteObject;

    public Trans(Node _obj, bool _isLocal)
    {
        Obj = _obj;
        isLocal = _isLocal;
        TransManager.instance.Add(this);
    }

    public Node Obj { get; }
    public bool isLocal { get; }
    public bool Finish { get; private set; }

    public PositionTrans position => m_position ??= new(this);
    public ScaleTrans Scale => m_Scale ??= new(this);
    public RotationTrans Rotation => m_Rotation ??= new(this);
    public ActiveTrans Active => m_Active ??= new(this);

    public float TotlaTimer
    {
        set
        {
            m_position?.Timer = value;
            m_Scale?.Timer = value;
            m_Rotation?.Timer = value;
        }
    }

    /// <summary>Drops the pose channels where they are, without their end callbacks.</summary>
    public void Init()
    {
        m_position = null;
        m_Scale = null;
        m_Rotation = null;
        Finish = false;
    }

    public void Update()
    {
        if (Obj == null)
        {
            Finish = true;
            return;
        }

        m_position?.Update();
        m_Scale?.Update();
        m_Rotation?.Update();
        m_Active?.Update();

        // Asked after all callbacks, because one channel's end may start any other.
        if (Runs(m_position) || Runs(m_Scale) || Runs(m_Rotation) || Runs(m_Active))
            return;

        Finish = true;
        if (DeleteObject)
            EngineObject.Destroy(Obj);
    }

    public void AllSkip()
    {
        if (Obj == null)
            return;
        m_position?.Skip();
        m_Scale?.Skip();
        m_Rotation?.Skip();
        m_Active?.Skip();
    }

    static bool Runs(TransDefault? channel) => channel != null && !channel.TimerEndCheck();
}
