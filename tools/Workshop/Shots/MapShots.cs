/*
 * Pictures maps in a studio: each place's first battlefield with a party facing monsters, each
 * landmark on the map that holds it, and the two lobbies. The three shot methods get their map and
 * camera from Open, and Stand sets figures on it where a picture needs them. The studio's host
 * runs for 3 before every shot.
 */
using Vantorel.Art.Figures;
using Vantorel.Art.Maps;
using Vantorel.World;

namespace Vantorel.Workshop.Shots;

static class MapShots
{
    /// <summary>
    /// An entry's index doubles as its slot: it picks the battle position, the opposing monster and
    /// the place in the lobby's row.
    /// </summary>
    static readonly int[] s_party = [22, 24, 27];

    [Shots]
    static void Battlefields(Studio studio)
    {
        var places = GameWorld.Default.Places.Where(place => place.FirstMap != MapLibrary.LobbyId);
        foreach (var place in places)
        {
            var map = Open(MapLibrary.Battlefield(place.FirstMap)!, anchor: 1, fieldOfView: 51, turn: 180);
            foreach (var (slot, hero) in s_party.Index())
            {
                // The yaws of 90 and -90 turn the two sides in opposite directions, towards each
                // other.
                Stand(hero, map.m_posData.Battle1Pos[slot], yaw: 90);
                Stand(
                    GameWorld.Default.Units.Monsters.ElementAt(slot).Id,
                    map.m_posData.EnemyBattle1TimePos[slot],
                    yaw: -90
                );
            }
            studio.Host.Run(3);
            studio.Shot($"map-{place.Place}");
        }
    }

    /// <summary>Every sight that a stage's name promises, on its place's map.</summary>
    [Shots]
    static void Landmarks(Studio studio)
    {
        foreach (var place in GameWorld.Default.Places.Where(place => place.Landmarks.Length > 0))
        foreach (var landmark in place.Landmarks)
        {
            // The landmark need not be on the place's first map, so MapWith finds the one that has
            // it; Value throws if none does.
            int id = place.MapWith(landmark)!.Value;
            Open(MapLibrary.Battlefield(id)!, anchor: 1, fieldOfView: 51, turn: 180);
            studio.Host.Run(3);
            studio.Shot($"map-{place.Place}-{landmark}");
        }
    }

    [Shots]
    static void Lobbies(Studio studio)
    {
        foreach (bool summer in (bool[])[false, true])
        {
            Open(MapLibrary.Lobby(summer), anchor: 0, fieldOfView: 26, turn: 0);
            // Slots 0, 1 and 2 land at x = -1.7, 0 and 1.7, which centres the party on the origin.
            foreach (var (slot, hero) in s_party.Index())
                Stand(hero, new((slot - 1) * 1.7f, 0, 0), yaw: 180);
            studio.Host.Run(3);
            studio.Shot(summer ? "map-lobby-summer" : "map-lobby");
        }
    }

    static MapInfo Open(Template scene, int anchor, float fieldOfView, float turn)
    {
        var map = Scenes.Load(scene).Require<MapInfo>();
        // The camera hangs on the map's own anchor, so the turn is relative to the way that anchor
        // faces.
        new Node("Camera", map.m_CameraTr[anchor]) { LocalEuler = new(0, turn, 0) }.Add(
            new Camera { FieldOfView = fieldOfView }
        );
        return map;
    }

    /// <summary>
    /// Models are keyed by ten times the unit's id: hero 22 asks for model 220.
    /// </summary>
    static void Stand(int unit, Vector3 position, float yaw) =>
        FigureLibrary.Model(unit * 10)!.Instantiate(position, Rotations.Euler(0, yaw, 0));
}
