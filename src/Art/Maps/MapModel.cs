/*
 * Joins a place's scenery to the field its fights run on, and returns a node tree whose root
 * carries a MapInfo pointing into that tree. Battlefield hangs the weather, the barrier and the
 * camera anchors below the dolly, so the clips made by CameraClips carry them along, while ground,
 * outline and round boxes stay with the root. Positions lays out the units in each round's own
 * frame through At, heroes at negative x and enemies at positive x. Lobby needs none of the rounds
 * and makes do with scenery, weather and one camera anchor.
 */
namespace Vantorel.Art.Maps;

/// <summary>A map as the game takes it: scenery, walkable ground, the places of units, and a camera rig with its clips.</summary>
sealed class MapModel(Scenery scenery, Field field)
{
    /// <summary>The party's first hero takes slot 1, the head of the line.</summary>
    static readonly Vector2[] s_heroSlots =
    [
        new(-4.7f, 1.7f),
        new(-2.8f, 0),
        new(-4.4f, -1.7f),
        new(-6.2f, 0),
        new(-7.2f, 2.6f),
    ];

    /// <summary>Degrees downwards and distance of the near, the usual and the high view.</summary>
    static readonly (float Pitch, float Distance)[] s_views = [(18, 9.3f), (27, 10), (42, 15)];

    /// <param name="bossRound">Where a giant boss stands: at the end of the road, unless it is all there is to fight.</param>
    public Node Battlefield(Index bossRound)
    {
        var root = new Node("Map");
        var rig = new Node("CameraRig", root);
        var dolly = new Node("Dolly", rig) { Position = field.Rounds[0].Centre };
        var weather = scenery.BuildWeather();
        var barrier = Barrier();
        // The anchors hang from the tripod and the tripod from the dolly, so one camera clip moves
        // all three views together.
        var tripod = new Node("Tripod", dolly).Add<GiantView>().Node;
        root.With(scenery.Build());
        dolly.With(weather, barrier);
        root.Add<NavArea>().SetOutline(field.Outline);
        // The nodes named here must exist first, since MapInfo only refers to them. The barrier
        // fills both block members because one node carries its mesh and its clips. On a ring the
        // boss gets the rig itself and bossRound is not read.
        root.Add(
            new MapInfo
            {
                m_MapCameraAnimation = CameraClips(dolly),
                m_CameraTr =
                [
                    .. s_views.Select(view => Anchor(tripod, view.Pitch, view.Distance, height: 0.9f, backwards: true)),
                ],
                m_BlockObj = barrier,
                m_BlockAniObj = barrier,
                m_MapEffectObj = weather,
                m_posData = Positions(),
                m_raidBossTrans = field.IsRing
                    ? rig
                    : new Node("RaidBoss", root) { Position = field.Rounds[bossRound].At(5.5f, 0) },
                m_roundCollider = [new Node("Ground", root) { Layer = GameLayers.Ground }.Add<GroundCollider>()],
                m_RoundBox = [.. field.Rounds.Select(round => RoundBox(root, round))],
            }
        );
        return root;
    }

    /// <summary>
    /// With no dolly to travel on, the weather hangs from the root.
    /// </summary>
    public Node Lobby()
    {
        var root = new Node("Map");
        var weather = scenery.BuildWeather();
        root.With(scenery.Build(), weather);
        root.Add(
            new MapInfo
            {
                m_CameraTr = [Anchor(root, pitch: 7, distance: 11, height: 1.3f, backwards: false)],
                m_MapEffectObj = weather,
            }
        );
        return root;
    }

    /// <summary>
    /// Steps back from a point at the given height, against the line of sight. Pitch 27 and
    /// distance 10 at height 0.9 give about y 5.4 and z -8.9. Backwards keeps the place but turns
    /// the node about its own y, so its +z points away from the scene.
    /// </summary>
    static Node Anchor(Node parent, float pitch, float distance, float height, bool backwards)
    {
        var look = Rotations.Euler(pitch, 0, 0);
        return new Node("CameraAnchor", parent)
        {
            LocalPosition = new Vector3(0, height, 0) - look.Rotate(Vector3.UnitZ) * distance,
            LocalRotation = backwards ? look * Rotations.Euler(0, 180, 0) : look,
        };
    }

    /// <summary>
    /// Needs at least three rounds, because the first three are read by index; the pivots and
    /// rotations cover however many there are.
    /// </summary>
    MapPosData Positions()
    {
        var (first, second, third) = (field.Rounds[0], field.Rounds[1], field.Rounds[2]);
        return new()
        {
            StartPos = Heroes(first, field.MarchIn),
            Battle1Pos = Heroes(first),
            Battle2Pos = Heroes(second),
            Battle3Pos = Heroes(third),
            EnemyBattle1Pos = Corners(first),
            EnemyBattle2Pos = Corners(second),
            EnemyBattle3Pos = Corners(third),
            EnemyBattlePivot = [.. field.Rounds.Select(round => round.Centre)],
            EnemyBattleRot = [.. field.Rounds.Select(round => Rotations.Euler(0, round.Yaw + 90, 0))],
            EnemyBattle1TimePos = Spots(first),
            EnemyBattle2TimePos = Spots(second),
            EnemyBattle3TimePos = Spots(third),
        };

        // Back shifts the whole line along the round's x, so StartPos keeps the formation of
        // Battle1Pos, MarchIn further behind.
        static Vector3[] Heroes(Round round, float back = 0) =>
            [.. s_heroSlots.Select(slot => round.At(slot.X - back, slot.Y))];

        // Two opposite corners of an area 4.4 long and 5.8 wide on the enemy side.
        static Vector3[] Corners(Round round) => [round.At(2.8f, 2.9f), round.At(7.2f, -2.9f)];

        // Sixteen places: four mirror the first hero slots, and twelve fill three files at x 6,
        // 7.3 and 8.6. As 5 and 12 share no factor, spot * 5 % 12 gives each row once, so no two
        // spots share a y: spots 0, 1 and 2 take rows 0, 5 and 10.
        static Vector3[] Spots(Round round) =>
            [
                .. s_heroSlots[..4].Select(slot => round.At(-slot.X, slot.Y)),
                .. Enumerable
                    .Range(0, 12)
                    .Select(spot => round.At(6 + spot % 3 * 1.3f, (spot * 5 % 12 - 5.5f) * 0.53f)),
            ];
    }

    /// <summary>
    /// The node gets a position but no turn, so the box keeps to the root's axes.
    /// </summary>
    BoxCollider RoundBox(Node root, Round round) =>
        new Node("RoundBox", root) { Position = round.Centre }.Add(
            new BoxCollider
            {
                Size = field.IsRing ? new(16, 4, 16) : new(2 * Field.RoundHalfLength, 4, 2 * field.HalfWidth),
                BlocksRays = false,
            }
        );

    /// <summary>A "Move" clip travels with the marching heroes; a "Stage" clip is the pose in which the round is fought.</summary>
    ClipPlayer CameraClips(Node dolly)
    {
        List<AnimationClip> clips = [];
        // The camera starts MarchIn back, as the heroes do in StartPos.
        var stop = new Vector3(-field.MarchIn, 0, 0);
        foreach (var (index, round) in field.Rounds.Index())
        {
            // Each march begins where the last one stopped, so the rounds must come in order. At 7
            // units a second plus 0.3, a stretch of 14 takes 2.3 seconds. On a ring every stop is
            // zero, so from the second round on a Move clip holds still for 0.3 seconds.
            var from = stop;
            stop = field.IsRing ? Vector3.Zero : round.Centre;
            float seconds = 0.3f + Vector3.Distance(from, stop) / 7;
            clips.Add(new($"Move{index + 1}", seconds, Pose: new KeyedPose().Move(0, (0, from), (1, stop)).Apply));
            clips.Add(new($"Stage{index + 1}", 0.1f, Pose: new KeyedPose().Move(0, (0, stop), (1, stop)).Apply));
        }
        clips.Add(new("End1", 1.5f, Pose: new KeyedPose().Move(0, (0, default), (1, new(-4, -1.2f, 3))).Apply));

        var player = dolly.Add<ClipPlayer>();
        player.Load(new(dolly), clips);
        return player;
    }

    /// <summary>A low fence of light at both ends of the round.</summary>
    Node Barrier()
    {
        var s = new Sculptor();
        var light = PlaceColors.Flat(Color.Hex(0x8FE6FF)).Glowing;
        // Only the road gets crystals. Other fields still get the node, an empty mesh and both
        // clips, so MapInfo's block members are filled everywhere.
        if (field == Field.Road)
            foreach (int _ in s.BothSides())
                for (float z = -field.HalfWidth; z <= field.HalfWidth; z++)
                    s.Crystal(light, (Field.RoundHalfLength + 0.6, 0, z), 0.07, 0.6);

        var node = new Node("Barrier") { Layer = GameLayers.Map };
        node.Add(new MeshRenderer { Mesh = s.Mesh, SharedMaterial = new(Shader.Scenery) });
        // The crystals are 0.6 tall, so a drop of 0.7 takes their tips just below y 0.
        Vector3 down = new(0, -0.7f, 0);
        node.Add<ClipPlayer>()
            .Load(
                new(node),
                new AnimationClip("Lock", 0.5f, Pose: new KeyedPose().Move(0, (0, down), (1, default)).Apply),
                new AnimationClip("Open", 0.5f, Pose: new KeyedPose().Move(0, (0, default), (1, down)).Apply)
            );
        return node;
    }
}
