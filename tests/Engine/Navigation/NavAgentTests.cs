/*
 * Sends agents over open ground, round obstacles and through outlined areas, and checks both where
 * they end and what they do on the way. Walker and Standing make the moving and the resting units.
 * Most checks sit inside the condition given to Host.RunUntil, so they hold at each look and not
 * just at the end; its last argument is the time in seconds within which the walk must be over.
 */
namespace Vantorel.Engine.Tests.Navigation;

public class NavAgentTests : EngineTest
{
    /// <summary>
    /// At this acceleration an agent is at its full 4 units a second within 0.05 s, so the time
    /// limits below can be reckoned from distance alone.
    /// </summary>
    static NavAgent Walker(float x, float z) =>
        new Node { Position = new(x, 0, z) }.Add(new NavAgent { Speed = 4, Acceleration = 80 });

    static Node Standing(float x, float z) =>
        new Node { Position = new(x, 0, z) }
            .Add<NavObstacle>()
            .Node;

    [Theory]
    [InlineData(1, 1 / 60f)]
    [InlineData(5, 1 / 60f)]
    [InlineData(5, 0.1f)]
    public void An_agent_walks_round_a_row_of_standing_units(int count, float frame)
    {
        Host.FrameSeconds = frame;
        // The whole-number division centres the row: five units stand at x = -2 to 2, a single one
        // at 0, right in the agent's way.
        var row = Enumerable.Range(0, count).Select(i => Standing(i - count / 2, 4)).ToList();
        var agent = Walker(0, 0);
        agent.SetDestination(new(0, 0, 9));

        Assert.True(
            Host.RunUntil(
                () =>
                {
                    // At frames of 0.1 s an agent covers 0.4 units at once, so this also catches
                    // one that steps through a unit's edge.
                    Assert.All(row, unit => Assert.True(Vector3.Distance(unit.Position, agent.Node.Position) > 0.95f));
                    return !agent.HasPath;
                },
                4
            )
        );
        Assert.Equal(9, agent.Node.Position.Z, 0.01f);
    }

    [Fact]
    public void Every_attacker_gets_into_range_of_a_target_that_the_others_stand_around()
    {
        var target = Standing(0, 0);
        var walking = Enumerable.Range(0, 12).Select(i => Walker(i % 4 - 1.5f, -5 - i / 4 * 2)).ToList();

        Assert.True(
            Host.RunUntil(
                () =>
                {
                    // Goes through a copy, as agents that arrive are removed from the list within
                    // the loop.
                    foreach (var agent in walking.ToList())
                    {
                        agent.SetDestination(target.Position);
                        if (agent.Node.Position.Length() > 1.2f)
                            continue;
                        // An agent in range stops walking and becomes an obstacle itself, so those
                        // behind must find a way round it.
                        agent.Enabled = false;
                        agent.Node.Add<NavObstacle>();
                        walking.Remove(agent);
                    }
                    return walking.Count == 0;
                },
                10
            )
        );
    }

    [Fact]
    public void The_way_follows_the_ground_round_a_bend_and_ends_at_its_edge()
    {
        new Node()
            .Add<NavArea>()
            .SetOutline(new(0, 0), new(10, 0), new(10, 10), new(8, 10), new(8, 2), new(2, 2), new(2, 10), new(0, 10));
        var agent = Walker(1, 9);
        agent.SetDestination(new(9, 0, 15));
        // The ground is a U, and the goal lies 5 units beyond the end of its right arm, so the way
        // leads to the nearest edge, (9, 10).
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        // Round the inner corners (2, 2) and (8, 2) the shortest way is 7.07 + 6 + 8.06 = 21.13
        // units.
        Assert.Equal(21.4f, agent.RemainingDistance, 0.3f);

        Assert.True(
            Host.RunUntil(
                () =>
                {
                    Assert.True(NavArea.Sample(agent.Node.Position, 0.02f, out _));
                    return !agent.HasPath;
                },
                6
            )
        );
        Assert.True(Vector3.Distance(new(9, 0, 10), agent.Node.Position) < 0.01f);
        // The point lies in the gap between the arms, 3 units from either, so a search of 2 finds
        // no ground.
        Assert.False(NavArea.Sample(new(5, 0, 9), 2, out _));
    }

    [Fact]
    public void An_agent_stays_put_until_sent_and_walks_on_from_wherever_it_is_moved()
    {
        var agent = Walker(0, 0);
        agent.Node.Add<NavObstacle>();
        Host.Run(0.5f);
        Assert.Equal(Vector3.Zero, agent.Node.Position);

        agent.SetDestination(new(10, 0, 0));
        Host.Run(0.5f);
        // Set down 4 units beyond its goal, the agent must turn back: a second's walk, facing
        // along -X at the end.
        agent.Node.Position = new(14, 0, 0);
        Assert.Equal(4, agent.RemainingDistance, 0.01f);
        Assert.True(Host.RunUntil(() => !agent.HasPath, 1.3f));
        Assert.Equal(-1, agent.Node.Forward.X, 0.01f);
    }

    [Fact]
    public void Walking_animating_and_sensing_allocate_nothing()
    {
        new Node()
            .Add<NavArea>()
            .SetOutline(new(-9, -9), new(90, -9), new(90, 90), new(70, 90), new(70, 9), new(-9, 9));
        Standing(4, 0);
        var agent = Walker(0, 0);
        agent.SetDestination(new(80, 0, 80));
        agent.Node.Add<SphereCollider>().Entered += _ => { };
        new Node().Add<CapsuleCollider>();
        agent
            .Node.Add<Animator>()
            .Load(
                new Skeleton(new Node("Arm", agent.Node)),
                new AnimationClip(
                    "Idle",
                    1,
                    ClipEnd.Loop,
                    new KeyedPose().Turn(0, (0, default), (1, new(0, 360, 0))).Apply
                )
            );
        // Lets the first frames make whatever they need, so that only the steady state is
        // measured.
        Host.Run(0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The three passes are called directly, which leaves the rest of a frame out of the count.
        // A hundred frames take the agent some 6.7 units, past the obstacle at 4 and far from its
        // goal.
        for (int frame = 0; frame < 100; frame++)
        {
            ClipDriver.AdvanceAll(1 / 60f);
            NavAgent.WalkAll(1 / 60f);
            Colliders.ReportContacts();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
