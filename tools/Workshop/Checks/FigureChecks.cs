/*
 * Checks the figures that units are drawn with, first as descriptions and then as built models.
 * Looks compares the look table with the unit names and compares heroes' looks with each other.
 * Models instantiates each unit's model and passes it to FaultsOf, which tests clips, hit times,
 * sounds, attachment points, bones and triangle count. Problems are placed at the look's source
 * row, since that is where a figure is described.
 */
using Vantorel.Art.Figures;
using Vantorel.World;

namespace Vantorel.Workshop.Checks;

static class FigureChecks
{
    /// <summary>
    /// Inclusive: 3600 triangles pass and 3601 are reported.
    /// </summary>
    const int MostTriangles = 3600;

    /// <summary>
    /// Each model needs these clips whatever its attacks are; FaultsOf adds the states that its
    /// attacks use.
    /// </summary>
    static readonly AniState[] s_alwaysPlayed =
    [
        AniState.IDLE,
        AniState.SPAWN,
        AniState.ATTACK,
        AniState.HIT,
        AniState.DIE,
        AniState.RUN,
        AniState.WIN,
        AniState.KnockDown,
        AniState.MainSkill,
        AniState.AtkSkill1,
        AniState.Stun,
        AniState.JumpIn,
        AniState.Revival,
    ];

    [Check]
    static IEnumerable<Problem> Looks()
    {
        // The steward has a look but need not be a unit, so its name is added by hand.
        var names = GameWorld.Default.Units.All.Select(unit => unit.Name).Append(FigureLibrary.StewardLook).ToHashSet();
        foreach (var look in Look.All.Where(look => !names.Contains(look.Unit)))
            yield return new(look.Source, $"no unit is called {look.Unit}");
        // Heroes clash when both arm and parts are equal. A group of three gives one problem,
        // placed at the last and naming the first.
        foreach (
            var alike in GameWorld
                .Default.Units.Heroes.GroupBy(hero => (hero.Arm, Look.All[hero.Name, hero].Parts))
                .Where(group => group.Count() > 1)
        )
            yield return new(Look.All[alike.Last().Name].Source, $"differs from {alike.First().Name} by colour alone");
    }

    [Check]
    static IEnumerable<Problem> Models()
    {
        foreach (var unit in GameWorld.Default.Units.All)
        {
            var look = Look.All[unit.Name, unit];
            // An evolved look has a second model under the next number: asset 40 is checked as 40
            // and 41.
            foreach (int asset in look.Evolved == "" ? [unit.AssetId] : new[] { unit.AssetId, unit.AssetId + 1 })
            {
                var model = FigureLibrary.Model(asset)!.Instantiate();
                foreach (string fault in FaultsOf(model))
                    yield return new(look.Source, $"model {asset} {fault}");
                // FaultsOf is lazy and reads the model while it is enumerated, so the model may go
                // only after the loop.
                EngineObject.DestroyNow(model);
            }
        }
    }

    static IEnumerable<string> FaultsOf(Node model)
    {
        var clips = model.GetInChildren<Animator>()!.Clips;
        var attacks = model.GetAllInChildren<AttackData>();
        foreach (var state in s_alwaysPlayed.Union(attacks.Select(attack => attack.m_aniState)))
            if (!clips.ContainsKey(TextData.Unit_AniName[(int)state]!))
                yield return $"has no clip for {state}";

        // Only clips that end by leaving are timed. A missing clip is null, fails the pattern and
        // was reported above.
        foreach (var attack in attacks)
            if (
                clips.GetValueOrDefault(TextData.Unit_AniName[(int)attack.m_aniState]!) is { End: ClipEnd.Leave } clip
                && attack.attackFrame * GameData.FRAME_TIME >= clip.Length
            )
                yield return $"hits after {clip.Name} has ended";
        foreach (string sound in attacks.SelectMany(attack => attack.FxName).Distinct())
            if (Resources.Load<AudioClip>(SoundManager.UnitFX_ResPath + sound) is null)
                yield return $"plays the missing sound {sound}";

        var points = model.Require<UnitEventHandler>();
        // The order is strict, so two points at equal height fail as well.
        if (
            !(
                points.groundTrans!.Position.Y < points.centerEffTrans.Position.Y
                && points.centerEffTrans.Position.Y < points.hpBarTransform!.Position.Y
            )
        )
            yield return "has its ground, centre and gauge points out of order";
        foreach (string bone in new[] { TextData.UnitLHandBoneName, TextData.UnitRHandBoneName })
            if (model.Find(bone) == null)
                yield return $"has no bone {bone}";

        if (model.GetInChildren<SkinnedMeshRenderer>()!.Mesh!.TriangleCount is > MostTriangles and var triangles)
            yield return $"has {triangles} triangles";
    }
}
