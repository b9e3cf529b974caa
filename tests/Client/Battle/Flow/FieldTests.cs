/*
 * Tests what surrounds the fighters on the field: monster places, the cameras, the choice of
 * targets and the tag gauge. Each test works on the shared manager instances, either by adding a
 * MapInfo node with its own positions or by adding units through the battle base. Camera tests
 * call Hang first, since it gives the main camera its starting pose.
 */
namespace Vantorel.Client.Tests.Battle.Flow;

public sealed class FieldTests : BattleTest
{
    static CastleManager Map => CastleManager.instance;
    static CameraManager Cameras => CameraManager.instance;

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0, 5, 8, 0)]
    [InlineData(0, 8, 4, 3.3f)]
    [InlineData(90, 5, 0, -8)]
    [InlineData(90, 8, 3.3f, -4)]
    [InlineData(0, 101, 7, 7)]
    public void Monsters_stand_on_a_grid_that_turns_about_its_pivot(float yaw, int place, float x, float z)
    {
        // The pivot is turned together with the grid, so the 90 degree rows are the 0 degree rows
        // with x and z swapped and one sign changed: (4, 3.3) becomes (3.3, -4). Place 101 is
        // taken from the separate list of timed positions and ignores the grid.
        var turn = Rotations.Euler(0, yaw, 0);
        var places = new MapPosData { EnemyBattle1Pos = [default, turn.Rotate(new(8, 0, 10))] };
        (places.EnemyBattleRot[0], places.EnemyBattle1TimePos[0]) = (turn, new(7, 0, 7));
        new Node().Add(new MapInfo { m_posData = places });

        Assert.Equal(0, Vector3.Distance(new(x, 0, z), Map.getMonsterStartPos(BattleRound.Round1, place)), 2);
    }

    [Fact]
    public void The_camera_choice_goes_round_the_anchors_and_is_stored()
    {
        new Node().Add(new MapInfo { m_CameraTr = [new(), new(), new()] });
        // With three anchors the choice steps to 2, wraps to 0 and goes on to 1.
        foreach (int anchor in new[] { 2, 0, 1 })
        {
            Map.CameraAniChange();
            Assert.Equal(anchor, Settings.GetInt(TextData.MapCameraAniNo));
            Assert.Same(Map.MapCameraTrans(anchor), Cameras.mainCameraTrans.Parent);
        }
    }

    [Fact]
    public void Shakes_rock_the_camera_by_the_strongest_and_leave_it_facing_the_field()
    {
        Hang();
        var lens = Cameras.mainCamera.Node;
        var pose = lens.Rotation;
        // The first shake lasts 2 s at 0.5 degrees, the second 1 s at 3. After 0.5 s the stronger
        // shows alone, not their sum; after 1.5 s only the weaker is left, and after 2.5 s the
        // camera is back in its pose. The third, for all its strength, must not show at all.
        Cameras.shakeCamera(2, 0.5f, default);
        Cameras.shakeCamera(1, 3, default);
        Cameras.shakeCamera(9, 9, new(0, 0, 100));

        foreach (var (seconds, degrees) in new[] { (0.5f, 3f), (1f, 0.5f), (1f, 0f) })
        {
            Run(seconds);
            Assert.Equal(degrees, Rotations.Angle(pose, lens.Rotation), 0.2f);
        }
    }

    [Fact]
    public void A_lone_unit_is_framed_at_its_own_depth()
    {
        Hang();
        var hero = Hero();
        var framing = new AutoCameraWalkControl(Cameras.mainCamera, Cameras.mainCameraTrans);
        framing.startBattle(DungeonType.DungeonEasy);

        // The hero stands at the origin, so the centre is expected one unit from it along negative
        // z.
        Assert.Equal(0, Vector3.Distance(hero.get_Pos() - Vector3.UnitZ, framing.m_centerPos), 2);
    }

    [Fact]
    public void A_second_close_up_returns_to_the_pose_before_the_first()
    {
        Hang();
        Cameras.start_Battle(autoCamera: false, DungeonType.DungeonEasy);
        var before = Cameras.mainCameraPos;
        // The second close-up starts while the first still holds, so the pose to return to must
        // not be taken again from the camera then.
        foreach (var unit in new[] { Hero(), Monster() })
        {
            Cameras.LookAtHero(unit);
            Step();
            Assert.Equal(4.5f, Vector3.Distance(Cameras.mainCameraPos, unit.get_UnitCenterPos()), 2);
        }

        Cameras.LookAtFinish();
        Until(() => !Cameras.isCameraFocusing, 5);
        Assert.Equal(0, Vector3.Distance(before, Cameras.mainCameraPos), 3);
    }

    [Fact]
    public void Targets_are_the_nearest_that_can_be_seen_and_the_first_among_equals()
    {
        var units = UnitManager.instance;
        // Left and right are equally far from the origin and all three have the same AD, so left
        // wins each tie by being added first.
        var (left, right, far) = (At(-3), At(3), At(2000));

        Assert.Same(left, units.get_NearTargetUnit(0, TeamType.Monster, default));
        Assert.Same(right, units.get_NearTargetUnit(0, TeamType.Monster, default, ignored: left));
        Assert.Same(left, units.get_FarTargetUnit(0, TeamType.Monster, default, ignored: far));
        Assert.Same(left, units.get_StatLowUnit(0, TeamType.Monster, StatType.AD));
        Assert.Same(left, units.get_StatHighUnit(0, TeamType.Monster, StatType.AD));

        left.set_DirectHp(0);
        right.set_DirectHp(0);
        // With both near monsters dead, the one 2,000 away is out of sight for the plain search,
        // yet the search by owner still finds it.
        Assert.Null(units.get_NearTargetUnit(0, TeamType.Monster, default));
        Assert.Same(far, units.get_NearTargetbyOwner(0, TeamType.Monster, UNIT_OWNER.Player, default));

        ComponentController At(float x) => Add(new(TeamType.Monster) { At = new(x, 0, 0) });
    }

    [Fact]
    public void A_tag_gauge_fills_only_with_a_partner_and_never_past_its_maximum()
    {
        var tags = TagManager.instance;
        var hero = Hero();
        tags.addUnit(0, hero, 0, 20);
        var gauge = tags.getTagData(TeamType.Hero, 0)!;
        // The hero has no partner yet, so clearing a round adds nothing.
        tags.addRoundClearTagVal();
        Assert.Equal(0, gauge.tagVal);

        // The partner's 99 must not replace the 20 that the first hero brought, which is where the
        // gauge stops below.
        tags.addUnit(0, Hero(), 99, 99);
        tags.addTagDmgHpPerVal(hero, 9);
        tags.addTagDmgHpPerVal(hero, 0);
        tags.addTagVal(hero, TagAddType.Attack);
        Assert.Equal(7, gauge.tagVal);
        tags.addRoundClearTagVal();
        Assert.Equal(20, gauge.tagVal);
    }

    static void Hang() =>
        Cameras.initBattle(new() { Position = new(0, 5, -20), Euler = new(0, 180, 0) }, BattleState.LoadUnit);
}
