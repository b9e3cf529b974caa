namespace Vantorel.Server.Players;

partial class Player
{
    public AbyssProgress Abyss { get; set; } = new();

    /// <summary>The climb of the running season: a new season starts from the bottom with every hero standing.</summary>
    public AbyssProgress AbyssIn(int season)
    {
        if (Abyss.Season != season)
            Abyss = new() { Season = season };
        return Abyss;
    }
}
