/*
 * Drives the model's NavAgent and swaps it with a NavObstacle. init prepares both, set_Move turns
 * the agent on and gives it a path, and stop_Move turns it off and puts the obstacle in its place.
 * pauseUnit freezes a walk and later resumes it towards the stored targetPos. bStopMove tells a
 * walking unit from a standing one and guards both stopping and pausing. On a model without an
 * agent, these calls do nothing and arrival counts as reached.
 */
namespace Vantorel.Client.Battle.Units.Movement;

/// <summary>Walks the unit. It is an agent while it walks and an obstacle to the others while it stands, never both.</summary>
public sealed class MoveComponent(ComponentController unit) : ComponentBase(unit, ComponentType.MoveComponent)
{
    const float Acceleration = 80;
    const float MinAgentRadius = 0.1f;
    const float DefaultObstacleRadius = 0.5f;
    const float DestinationSearchDistance = 100;
    const float ArrivalDistance = 1;

    NavAgent? nav;
    NavObstacle navObstacle = null!;
    bool bStopMove;

    public Vector3 targetPos { get; private set; }

    public NavAgent? get_NavMeshAgent() => nav;

    public float get_NavHeight() => nav != null ? nav.Height : 0;

    public override void init()
    {
        var tower = m_Controller.get_UnitTable().isTower;

        // A tower never walks, so its first stop has to count for it to become an obstacle.
        bStopMove = !tower;
        nav = m_Controller.m_pObj.Get<NavAgent>();
        if (nav == null)
            return;

        // The obstacle stays on the pooled model, so it is sized anew for every wearer.
        nav.Enabled = false;
        navObstacle = m_Controller.m_pObj.GetOrAdd<NavObstacle>();
        if (tower)
            navObstacle.Radius = nav.Radius * 0.8f;
        else if (m_Controller.m_TeamType == TeamType.Monster && !BattleManager.instance.userBattleDungeonType)
            navObstacle.Radius = nav.Radius * (m_Controller.IsRaidBoss ? 0.6f : 0.2f);
        else
            navObstacle.Radius = DefaultObstacleRadius;

        nav.AutoBraking = true;
        nav.Acceleration = Acceleration;
        set_NavEnabled(true);
    }

    public override void destroy()
    {
        if (nav == null)
            return;
        set_NavEnabled(false);
        Release(nav);
    }

    public override void pauseUnit(bool pause)
    {
        // A standing unit has no walk to freeze, and releasing it after the pause would undo its
        // stop.
        if (nav == null || bStopMove || nav.Speed <= 0)
            return;

        if (pause)
        {
            Halt(nav);
            nav.UpdatePosition = false;
            return;
        }
        Release(nav);
        // The agent may have been switched off during the pause, and only an enabled one can take
        // a destination.
        if (nav.Enabled)
            nav.SetDestination(targetPos);
    }

    public void set_MoveSpeed(float speed)
    {
        if (nav != null)
            nav.Speed = speed;
    }

    public void set_NavEnabled(bool on)
    {
        if (nav == null)
            return;
        // The obstacle goes off for both values, so passing false leaves the unit neither agent
        // nor obstacle. stop_Move is what turns the obstacle on.
        navObstacle.Enabled = false;
        nav.Radius = Math.Max(nav.Radius, MinAgentRadius);
        nav.Enabled = on;
    }

    public void set_Move(Vector3 destination, float speed)
    {
        if (nav == null || !nav.Node.IsActive || m_Controller.get_AIState() is AIState.DIE or AIState.TombStone)
            return;

        set_NavEnabled(true);
        targetPos = NavArea.Sample(destination, DestinationSearchDistance, out var ground) ? ground : destination;
        nav.Speed = speed;
        // Zero speed keeps the unit in place: it returns before a path is set, and bStopMove keeps
        // its value.
        if (speed == 0)
        {
            nav.UpdatePosition = false;
            return;
        }
        Release(nav);
        nav.SetDestination(targetPos);
        bStopMove = false;
    }

    public void stop_Move()
    {
        if (nav == null || bStopMove)
            return;

        bStopMove = true;
        Halt(nav);
        // The agent goes off before the obstacle comes on, or the unit would be pushed about by
        // its own obstacle.
        nav.Enabled = false;
        navObstacle.Enabled = true;
        m_Controller.showRunParticle(false);
    }

    public bool checkMoveArrived()
    {
        if (nav == null)
            return true;
        // A disabled agent has no path to measure, so the straight distance to targetPos is used.
        if (!nav.Enabled)
            return Vector3.Distance(m_Controller.get_Pos(), targetPos) < ArrivalDistance;
        if (nav.PathStatus != PathStatus.Invalid)
            return nav.RemainingDistance < ArrivalDistance;

        // Without a valid path the unit is put straight on its target. This call still answers
        // false, so arrival is seen by a later call at the earliest.
        nav.Warp(targetPos);
        return false;
    }

    static void Halt(NavAgent agent)
    {
        agent.IsStopped = true;
        agent.Velocity = Vector3.Zero;
        // Release has to restore the acceleration, or the agent could not pick up speed again.
        agent.Acceleration = 0;
        agent.UpdateRotation = false;
    }

    static void Release(NavAgent agent)
    {
        agent.IsStopped = false;
        agent.Acceleration = Acceleration;
        agent.UpdatePosition = agent.UpdateRotation = true;
    }
}
