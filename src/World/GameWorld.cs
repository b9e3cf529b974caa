namespace Vantorel.World;

/// <summary>Everything under content/tables, read and linked. It never changes afterwards, so all threads may share it.</summary>
public sealed class GameWorld
{
    static readonly Lazy<GameWorld> s_default = new(() => new(ContentFolder.PathOf("tables")));

    /// <exception cref="ContentException">A row is malformed or refers to nothing.</exception>
    public GameWorld(string folder)
    {
        var sheet = new Sheet(folder);
        Units = new(sheet);
        Skills = new(sheet, Units);
        Places = sheet.Read("stages/places.csv", (PlaceDef place) => place.Place);
        Worlds = sheet.Read("stages/worlds.csv", (WorldDef world) => world.Number);
    }

    public static GameWorld Default => s_default.Value;

    public Roster Units { get; }
    public SkillBook Skills { get; }
    public Catalogue<string, PlaceDef> Places { get; }
    public Catalogue<int, WorldDef> Worlds { get; }
}
