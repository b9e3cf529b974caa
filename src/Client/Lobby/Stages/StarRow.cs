namespace Vantorel.Client.Lobby.Stages;

/// <summary>The three stars of a stage, lit from the left.</summary>
public sealed class StarRow(Sprite[] stars) : Behaviour
{
    public int Count
    {
        set
        {
            foreach (var (index, star) in stars.Index())
                star.SetSprite(index < value ? Icons.Star : Icons.EmptyStar);
        }
    }

    public static StarRow Make(float size) =>
        Kit.Row(gap: 2, Kit.Each(out var stars, 3, _ => Kit.Icon(Icons.EmptyStar, size))).Add(new StarRow(stars));
}
