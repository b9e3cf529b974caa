/*
 * Loads each battlefield outside the lobby and checks that its camera clips exist and end, and
 * that its markers lie on walkable ground. The query is lazy, so one map's faults are drawn before
 * the next map loads; this matters because FaultsOf also reads the static CastleManager.instance.
 */
using Vantorel.Art.Maps;
using Vantorel.World;

namespace Vantorel.Workshop.Checks;

static class MapChecks
{
    static readonly string[] s_clips = ["Move1", "Move2", "Move3", "Stage1", "Stage2", "Stage3", "End1"];

    [Check]
    static IEnumerable<Problem> EveryMapCanBeFoughtOn() =>
        from place in GameWorld.Default.Places
        where place.FirstMap != MapLibrary.LobbyId
        from id in place.MapIds
        from fault in FaultsOf(Scenes.Load(MapLibrary.Battlefield(id)!).Require<MapInfo>())
        select new Problem(place.Source, $"map {id}: {fault}");

    static IEnumerable<string> FaultsOf(MapInfo map)
    {
        // The pattern fails for a missing clip, which is null, as well as for a looping one.
        foreach (string name in s_clips)
            if (map.m_MapCameraAnimation!.Clips.GetValueOrDefault(name) is not { End: not ClipEnd.Loop })
                yield return $"the camera clip {name} is missing or loops";

        foreach (
            var round in (BattleRound[])[BattleRound.Start, BattleRound.Round1, BattleRound.Round2, BattleRound.Round3]
        )
        {
            Vector3[] markers =
            [
                .. map.m_posData.HeroSlots(round),
                .. map.m_posData.EnemySpots(round),
                .. Enumerable.Range(1, 20).Select(place => CastleManager.instance.getMonsterStartPos(round, place)),
                CastleManager.instance.get_RaidBossSpwanPos,
            ];
            // A marker may lie at most 0.01 from the walkable area.
            foreach (var marker in markers.Where(marker => !NavArea.Sample(marker, 0.01f, out _)))
                yield return $"the marker at {marker} of {round} cannot be reached";
        }
    }
}
