/*
 * Steers the battle camera by moving its rig. startBattle picks speeds and limits for the dungeon
 * type and sets the first focus; after that OnUpdate has to run each frame. It measures the box
 * round the units in viewport space every tenth of a second, and from the latest box Follow slides
 * the rig toward the centre and Zoom dollies it along its forward axis. A return to the anchor
 * takes precedence over both, and a lock or a pause in the battle stops them.
 */
namespace Vantorel.Client.Battle.Flow.Cameras;

/// <summary>Keeps the fight in view: slides after its centre, and dollies so that the units stay inside the margins.</summary>
public sealed class AutoCameraWalkControl(Camera camera, Node rig)
{
    const float AutoCameraWalkTime = 0.1f;
    const float GroundReach = 50;
    const float StartFollowing = 0.2f;
    const float StopFollowing = 0.1f;
    const float FollowSpeed = 2;

    // Shares of the viewport: the camera backs off once a unit touches Outer, and closes in while all are within Inner.
    static readonly (Rect Outer, Rect Inner) FirstAnchorMargins = (
        Box(0.05f, 0.05f, 0.95f, 0.95f),
        Box(0.13f, 0.15f, 0.87f, 0.85f)
    );
    static readonly (Rect Outer, Rect Inner) OtherAnchorMargins = (
        Box(0.1f, 0.1f, 0.9f, 0.85f),
        Box(0.2f, 0.2f, 0.8f, 0.75f)
    );

    /// <summary>Below the middle, because units are measured at their feet.</summary>
    static readonly Vector3 m_viewportRayPoint = new(0.5f, 0.36f, 0);

    readonly List<RayHit> _hits = [];

    DungeonType m_dungeonType;
    float ZoomSpeed = 2;
    float ZoomMinDistance = 9;
    bool m_bTagUnitEnterAutoCamera;
    bool m_bAutoFocusLock;
    bool m_bCameraMoveOriPos;
    float m_nCameraMoveOriTime;
    /// <summary>
    /// Starts at the full interval, so the first update measures at once.
    /// </summary>
    float m_nCameraWalkCheckTime = AutoCameraWalkTime;

    // The box round the units in viewport space, where z is the depth.
    Vector3 m_min,
        m_max;
    int m_CheckUnitCount;
    /// <summary>
    /// The point the rig is centred on now; it trails m_centerPos, the point it should reach.
    /// </summary>
    Vector3 m_focusPos;
    bool m_bFocusMove;

    public Vector3 m_centerPos { get; private set; }

    static bool OnFirstAnchor => GameData.MapCameraAniNo == 0;

    public void startBattle(DungeonType dungeonType)
    {
        m_bAutoFocusLock = false;
        m_dungeonType = dungeonType;
        float speed = OnFirstAnchor ? 5 : 3;
        (ZoomSpeed, ZoomMinDistance, m_bTagUnitEnterAutoCamera) = dungeonType switch
        {
            DungeonType.Daily => (speed, OnFirstAnchor ? 12 : 15, false),
            _ when dungeonType.IsUserBattle => (6, 12, false),
            _ when BattleManager.instance.WorldBossBattle => (speed, OnFirstAnchor ? 13 : 16, true),
            _ => (speed, OnFirstAnchor ? 9 : 11, true),
        };
        // Comes last because measuring the units depends on the dungeon type and the tag flag set
        // above.
        setCameraCenterPos();
    }

    /// <summary>Puts the focus on the ground where the fight should appear.</summary>
    public void setCameraCenterPos()
    {
        m_nCameraWalkCheckTime = AutoCameraWalkTime;
        getViewPortMinMax();
        m_bFocusMove = false;
        Colliders.RaycastAll(
            camera.ScreenPointToRay(camera.ViewportToScreenPoint(m_viewportRayPoint)),
            _hits,
            GroundReach
        );
        int ground = _hits.FindIndex(static hit => hit.Node.Tag == TextData.GroundLayer);
        // Without ground under the ray the focus starts on the centre itself, so Follow has no gap
        // to close.
        m_focusPos = ground < 0 ? m_centerPos : _hits[ground].Point;
    }

    /// <summary>Starts the one-second return to the anchor.</summary>
    public void setMoveBasePos() =>
        (m_bCameraMoveOriPos, m_nCameraMoveOriTime, m_nCameraWalkCheckTime) = (true, 0, AutoCameraWalkTime);

    /// <summary>
    /// Sets the type to None, so later measurements include the monsters even in a Daily fight, and
    /// marks the focus as moving, so that following resumes after unlocking even for a gap below
    /// StartFollowing.
    /// </summary>
    public void setAutoMoveLock(bool locked) =>
        (m_dungeonType, m_bFocusMove, m_bAutoFocusLock) = (DungeonType.None, true, locked);

    public void OnUpdate()
    {
        if (m_bCameraMoveOriPos)
        {
            ReturnToAnchor();
            return;
        }
        if (m_bAutoFocusLock || !BattleManager.instance.isBattleState)
            return;

        // Only the measuring is spaced out; Follow and Zoom run every frame on the last result,
        // which keeps the motion smooth.
        if ((m_nCameraWalkCheckTime += Time.Delta) >= AutoCameraWalkTime)
        {
            getViewPortMinMax();
            m_nCameraWalkCheckTime = 0;
        }
        Follow();
        Zoom();
    }

    static Rect Box(float left, float bottom, float right, float top) =>
        Rect.FromCorners(new(left, bottom), new(right, top));

    void ReturnToAnchor()
    {
        m_nCameraMoveOriTime += Time.Delta;
        // The elapsed time serves as the share, applied to the pose reached so far and not to the
        // starting pose, so the rig gathers speed toward the anchor.
        rig.LocalRotation = Rotations.Slerp(rig.LocalRotation, DefineClass.Rotate180, m_nCameraMoveOriTime);
        rig.LocalPosition = MathX.Lerp(rig.LocalPosition, Vector3.Zero, m_nCameraMoveOriTime);
        if (m_nCameraMoveOriTime < 1)
            return;
        m_bCameraMoveOriPos = false;
        // The rig has moved, so the old focus no longer matches the view, and Follow would slide
        // by a stale gap.
        setCameraCenterPos();
    }

    void Follow()
    {
        // Two thresholds prevent jitter: a gap of 0.15 doesn't start a slide, but one under way
        // continues until the gap is 0.1 or less.
        m_bFocusMove |= Vector3.Distance(m_focusPos, m_centerPos) > StartFollowing;
        if (m_bFocusMove)
        {
            var next = MathX.Lerp(m_focusPos, m_centerPos, FollowSpeed * Time.Delta);
            // Moves the rig by the same amount as the focus, which keeps its distance and angle.
            // With a frame of 0.02 s the share is 0.04, so a gap of 1 shrinks to 0.96.
            rig.Position += next - m_focusPos;
            m_focusPos = next;
            m_bFocusMove = Vector3.Distance(next, m_centerPos) > StopFollowing;
        }
        else if (OnFirstAnchor)
            rig.Rotation = Rotations.Slerp(rig.Rotation, Rotations.Look(m_centerPos - rig.Position), Time.Delta);
    }

    void Zoom()
    {
        var (outer, inner) = OnFirstAnchor ? FirstAnchorMargins : OtherAnchorMargins;
        var step = rig.Forward * ZoomSpeed * Time.Delta;
        // Backing off has no distance limit; only closing in stops at ZoomMinDistance. Between the
        // two margins the rig rests, so it doesn't swing to and fro.
        if (!UnitsWithin(outer))
            rig.Position -= step;
        else if (UnitsWithin(inner) && Vector3.Distance(rig.Position, m_centerPos) > ZoomMinDistance)
            rig.Position += step;
    }

    /// <summary>
    /// With no units measured, the inverted extremes pass these tests for both areas, so Zoom then
    /// closes in on the last centre.
    /// </summary>
    bool UnitsWithin(Rect area) =>
        m_min.X > area.Min.X && m_min.Y > area.Min.Y && m_max.X < area.Max.X && m_max.Y < area.Max.Y;

    /// <summary>
    /// The extremes start inverted so that the first unit sets both. If nobody counts, m_centerPos
    /// keeps its last value.
    /// </summary>
    void getViewPortMinMax()
    {
        (m_min, m_max, m_CheckUnitCount) = (new(float.MaxValue), new(float.MinValue), 0);
        getTeamViewportValue(UnitManager.instance.heroUnitList(UnitManager.ShownGroup));
        if (m_dungeonType != DungeonType.Daily)
            getTeamViewportValue(UnitManager.instance.monUnitList(UnitManager.ShownGroup));
        if (m_CheckUnitCount > 0)
            m_centerPos = camera.ViewportToWorldPoint((m_min + m_max) / 2) - Vector3.UnitZ;
    }

    void getTeamViewportValue(List<ComponentController> units)
    {
        foreach (var unit in units)
        {
            if (!IsFramed(unit))
                continue;
            var point = camera.WorldToViewportPoint(
                !unit.IsHero && unit.IsRaidBoss ? unit.get_UnitCenterPos() : unit.get_Pos()
            );
            (m_min, m_max) = (Vector3.Min(m_min, point), Vector3.Max(m_max, point));
            m_CheckUnitCount++;
        }
    }

    /// <summary>
    /// Units that are spawning, destroyed or a tombstone would drag the view to a place where
    /// nobody fights. Those tagging in or out count only if startBattle allowed it for the dungeon
    /// type.
    /// </summary>
    bool IsFramed(ComponentController unit) =>
        unit.m_bUpdateOn
        && unit.get_AIState() switch
        {
            AIState.DESTROY or AIState.SPAWNCheck or AIState.TombStone => false,
            AIState.TagIn or AIState.TagOut => m_bTagUnitEnterAutoCamera,
            _ => true,
        };
}
