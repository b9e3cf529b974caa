namespace Vantorel.Client.Battle.Flow.Field;

/// <summary>On the root of every map. It announces the map to <see cref="CastleManager"/> as soon as it is created.</summary>
public sealed class MapInfo : Behaviour
{
    const string LockClip = "Lock";
    const string OpenClip = "Open";

    /// <summary>Carries the anchors from round to round. The battle waits for its clips to end, so none may loop.</summary>
    public ClipPlayer? m_MapCameraAnimation;

    /// <summary>The battle camera looks along an anchor's back, the lobby camera along its front.</summary>
    public Node[] m_CameraTr = [];

    /// <summary>The barrier that closes the way during a fight, and the holder of its animations.</summary>
    public Node? m_BlockObj,
        m_BlockAniObj;
    public Node? m_MapEffectObj;
    public MapPosData m_posData = new();

    /// <summary>Where a raid boss stands. In the rumble it is the rig that turns from one fight to the next.</summary>
    public Node? m_raidBossTrans;
    public Collider[] m_roundCollider = [];

    /// <summary>How far heroes may be steered by hand in each round.</summary>
    public BoxCollider[] m_RoundBox = [];

    List<ClipPlayer> m_blockAni = [];

    public int get_MaxCameraTrNum() => m_CameraTr.Length;

    public void runBlockAni(bool closed)
    {
        if (m_BlockObj != null)
            m_BlockObj.SetActive(closed);
        foreach (var barrier in m_blockAni)
            barrier.Play(closed ? LockClip : OpenClip);
    }

    protected override void OnCreate()
    {
        Atmosphere.Fog = false;
        if (m_BlockAniObj != null)
            m_blockAni = m_BlockAniObj.GetAllInChildren<ClipPlayer>();
        foreach (var ground in m_roundCollider)
            ground.Node.Tag = TextData.GroundLayer;

        if (Main.Instance.isLowModeOption)
        {
            Destroy(m_MapEffectObj);
            m_MapEffectObj = null;
        }
        else if (m_MapEffectObj != null && m_MapEffectObj.Get<ObjActiveDate>() is var seasonal && seasonal != null)
            seasonal.Enabled = true;

        CastleManager.instance.LoadCompleteMap(this);
    }
}
