/*
 * Builds whole pieces of land and measures their scenery meshes: how much of one a battle camera
 * draws, and whether a landmark puts anything on the road. Both tests pick out the renderers whose
 * material uses the scenery shader, and fixed seeds keep the land the same from run to run.
 */
namespace Vantorel.Art.Tests.Maps;

public class SceneryTests : EngineTest
{
    [Theory]
    [InlineData(18, 9.3f)]
    [InlineData(42, 15)]
    public void A_battle_camera_leaves_the_land_beside_and_behind_it_undrawn(float pitch, float distance)
    {
        var land = new Scenery(GameWorld.Default.Places["FireShrine"], Field.Road, seed: 1).Build();
        var look = Rotations.Euler(pitch, 0, 0);
        // Backs the camera off along its own line of sight, so that at either pitch it looks at
        // the point 0.9 above the origin from the given distance.
        new Node { Position = new Vector3(0, 0.9f, 0) - look.Rotate(Vector3.UnitZ) * distance, Rotation = look }.Add(
            new Camera { FieldOfView = 51 }
        );
        var list = new DrawList();
        list.Build();

        int all = land.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.SharedMaterial.Shader == Shader.Scenery)
            .Sum(renderer => renderer.Mesh!.TriangleCount);
        int drawn = list
            .Commands.ToArray()
            .Where(command => command.Shader == Shader.Scenery)
            .Sum(command => command.Mesh!.TriangleCount);
        // At least one triangle must be drawn, or a camera that saw nothing would pass. Of 1,000
        // triangles at most 600 may be drawn.
        Assert.InRange(drawn, 1, all * 3 / 5);
    }

    [Theory]
    [InlineData("Greenway", Landmark.Bridge)]
    [InlineData("Greenway", Landmark.Pool)]
    [InlineData("Greenway", Landmark.Stones)]
    [InlineData("Greenway", Landmark.Gate)]
    [InlineData("Forge", Landmark.Bridge)]
    public void A_sight_beside_the_road_leaves_the_fighting_ground_clear(string place, Landmark landmark)
    {
        var field = Field.Road;
        // A landmark named here is built whatever the seed would choose, so each row tests its own
        // sight.
        var land = new Scenery(GameWorld.Default.Places[place], field, seed: 14, landmark).Build();
        // Along the middle of the road nothing grows, so anything there above a plank's height is in the way.
        var inTheWay = land.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.SharedMaterial.Shader == Shader.Scenery)
            .SelectMany(renderer => renderer.Mesh!.Vertices.ToArray())
            .Where(vertex =>
                vertex.Position is { X: var x, Z: var z } && x > field.From && x < field.To && MathF.Abs(z) < 2.5f
            )
            .Where(vertex => vertex.Position.Y > 0.12f);
        Assert.Empty(inTheWay.Select(vertex => vertex.Position));
    }
}
