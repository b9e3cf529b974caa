namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Draws random offsets in a rectangle that keep their distance from each other, and less of it once there is no room.</summary>
sealed class Scatter(float xWidth, float zWidth, float height, float spacing)
{
    const int DrawsAtFullSpacing = 100;

    readonly List<Vector3> createPosList = [];

    public Vector3 getPos(Vector3 center)
    {
        for (int failures = 0; ; )
        {
            var offset = new Vector3(Rng.Value * xWidth - xWidth / 2, height, Rng.Value * zWidth - zWidth / 2);
            if (checkCreatePos(offset))
            {
                createPosList.Add(offset);
                return center + offset;
            }
            if (++failures > DrawsAtFullSpacing)
                spacing = spacing > 0.001f ? spacing * 0.75f : 0;
        }
    }

    bool checkCreatePos(Vector3 offset)
    {
        foreach (var earlier in createPosList)
            if (Vector3.Distance(earlier, offset) < spacing)
                return false;
        return true;
    }
}
