/*
 * Answers bundle requests under "Texture/" by splitting the last part of the path into a kind and
 * a number and handing the matching world data to Postcard, which composes the picture. Install
 * registers this source along with those of TitlePicture and MapPicture, so it has to run before
 * such names are asked for. A name that does not fit the scheme ends as null and stays unanswered
 * here.
 */
using System.Globalization;

namespace Vantorel.Art.Pictures;

/// <summary>Offers the loading pictures, "l_0" on, and the screens' backgrounds, "uibg_1" on.</summary>
public static class PictureLibrary
{
    static GameWorld World => GameWorld.Default;

    public static void Install()
    {
        TitlePicture.Install();
        MapPicture.Install();
        Bundles.AddSource(name =>
            name.StartsWith("Texture/") && Find(Path.GetFileName(name)) is { } picture ? new(name, _ => picture) : null
        );
    }

    public static SpriteImage? Find(string name) =>
        name.Split('_') is [var kind, var number] && int.TryParse(number, CultureInfo.InvariantCulture, out int index)
            ? kind switch
            {
                "l" => Loading(name, index),
                "uibg" when PlaceOf((UIBGType)index) is { } place => Postcard.Backdrop(name, World.Places[place]),
                _ => null,
            }
            : null;

    static SpriteImage Loading(string name, int index)
    {
        var world = World.Worlds.ElementAt(index % World.Worlds.Count());
        // The worlds start over by the modulo, but the heroes run out: l_3 takes the seventh and
        // eighth who are not common, and an index past the end gives an empty array.
        UnitDef[] heroes = [.. World.Units.Heroes.Where(hero => !hero.IsCommon).Skip(index * 2).Take(2)];
        return Postcard.Encounter(
            name,
            World.Places[world.Place],
            heroes,
            [World.Units.All[world.Monsters[0]], World.Units.All[world.Boss]]
        );
    }

    /// <summary>
    /// Find casts any parsed number to the enum, so undefined values reach the last arm and get no
    /// picture.
    /// </summary>
    static string? PlaceOf(UIBGType background) =>
        background switch
        {
            UIBGType.UnitFire => "FireShrine",
            UIBGType.UnitWater => "IceShrine",
            UIBGType.UnitWind => "WindShrine",
            UIBGType.UnitLight => "LightShrine",
            UIBGType.UnitDark => "DarkShrine",
            UIBGType.Guild => "Tower",
            UIBGType.GuildWar => "Siege",
            UIBGType.Dungeon => "Abyss",
            UIBGType.Maze => "Maze",
            UIBGType.Packages => "Aurora",
            UIBGType.StaminaPasses => "Skyreach",
            _ => null,
        };
}
