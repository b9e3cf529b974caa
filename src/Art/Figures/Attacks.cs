/*
 * Turns a unit's attack definitions into two things that must agree in time: the animation clip
 * that shows an attack, and the AttackData that carries its frames, effects and sound. Clips
 * groups the attacks by clip state and asks a Choreographer for one clip per state, while AddTo
 * hangs the data on the unit's node. Both go through Moves and MovementOf, so a change to a
 * movement's frames also changes how long its clip must last.
 */
namespace Vantorel.Art.Figures;

/// <summary>Turns a unit's blows and casts into clips and attack data. Both come from one hit frame, so the hit falls on the strike.</summary>
static class Attacks
{
    /// <summary>Frames by which a swing is heard before it lands.</summary>
    const int SoundLead = 3;

    /// <summary>Frames by which its arc is seen before.</summary>
    const int SwingLead = 1;

    /// <summary>
    /// Serves both as the loop frame of a circling dash and as the unit of its length: 8 legs of 3
    /// frames make 24, so a hit on frame 10 ends the movement on frame 34.
    /// </summary>
    const int CircleLegFrames = 3;

    /// <summary>A clip for each attack, then plain ones for the skill clips that screens play on any unit.</summary>
    public static IEnumerable<AnimationClip> Clips(UnitDef unit, Choreographer choreographer)
    {
        AniState[] always =
        [
            AniState.ATTACK,
            AniState.ATTACK2,
            AniState.ATTACK3,
            AniState.MainSkill,
            AniState.AtkSkill1,
        ];
        // The plain attacks come last because GroupBy keeps the order of its input: First then
        // picks the unit's own blow or cast for a clip, and a plain one only where it has none.
        var attacks = unit
            .Blows.Concat(unit.Casts)
            .Concat(always.Select(clip => new AttackDef(0, clip, null, unit.Element)));
        foreach (var sharing in attacks.GroupBy(attack => attack.Clip))
        {
            var attack = sharing.First();
            // Attacks that share a clip may move for different times, so the clip must outlast the
            // longest. If none moves, this is 0 and sets no lower bound.
            float lastMove = sharing.Max(each => Moves(each) ? MovementOf(each).spaEndFrame : 0) * GameData.FRAME_TIME;
            // ATTACK to ATTACK3 begin the style's chain at 0, 1 and 2, which relies on their
            // values being consecutive. Later clips begin at 0 or 1 by parity.
            int blow = attack.Clip <= AniState.ATTACK3 ? attack.Clip - AniState.ATTACK : (int)attack.Clip % 2;
            yield return attack.Clip is AniState.LoopAtkSkill1 or AniState.LoopAtkSkill2
                ? choreographer.Channel(attack.Clip, FlourishOf(attack))
                : choreographer.Attack(attack.Clip, Strikes(attack), blow, FlourishOf(attack), atLeast: lastMove);
        }
    }

    /// <param name="muzzle">Where shots start.</param>
    public static void AddTo(Node root, UnitDef unit, Node ground, Node muzzle)
    {
        var holder = new Node("Attacks", root);
        // A third blow with a skill id is listed among the skills too. DataOf runs again for it,
        // so the two lists hold separate objects.
        var third = unit.Blows.Where(blow => blow is { Clip: AniState.ATTACK3, SkillId: > 0 });
        root.Add(
            new UnitAttackData
            {
                m_pAtkDataList = [.. unit.Blows.Select(DataOf)],
                m_pSkDataList = [.. unit.Casts.Concat(third).Select(DataOf)],
                m_NorAtkChangeData = unit.ChangedBlow is { } changed ? DataOf(changed) : null,
            }
        );

        // For a hit on frame 10 the sound starts on frame 7, and the arc of an attack without a
        // form on frame 9. A hit on frame 2 has its sound clamped to frame 0.
        AttackData DataOf(AttackDef attack) =>
            holder.Add(
                new AttackData
                {
                    skillID = attack.SkillId,
                    m_aniState = attack.Clip,
                    attackFrame = attack.HitFrame,
                    attackEffectName = attack.EffectName,
                    atk_spawnPosType = attack.Form?.Place ?? PosType.TargetCenter,
                    atk_spwanPos = IsShot(attack) ? muzzle : ground,
                    damageEffect = BlowEffects.HitName(unit.Element),
                    readyEffectName = BlowEffects.WindUpName(attack, unit),
                    readyEffectFrame = attack.Form is null ? attack.HitFrame - SwingLead : 0,
                    readyEffectType = ReadyEffectType.BipadChildren,
                    readyEffectPos = ground,
                    m_pSpaData = Moves(attack) ? holder.Add(MovementOf(attack)) : null,
                    FxName = [SoundOf(attack, unit)],
                    FxFrame = [Math.Max(0, attack.HitFrame - SoundLead)],
                }
            );
    }

    /// <summary>
    /// An attack without a form fails the pattern and so starts from the ground node, as does one
    /// placed anywhere but MyPos, whatever its speed.
    /// </summary>
    static bool IsShot(AttackDef attack) =>
        attack.Form is { Place: PosType.MyPos } form
        && (form.Speed > 0 || form.Kind is SkillObjectKind.MultiShot or SkillObjectKind.NNumShot);

    /// <summary>
    /// The motifs of close combat are matched before the hero's arm, so an archer's slash still
    /// swings.
    /// </summary>
    static string SoundOf(AttackDef attack, UnitDef unit) =>
        attack.Form?.Motif switch
        {
            null or Motif.Slash or Motif.Thrust or Motif.Impact or Motif.Blade or Motif.Whirl => "swing",
            _ when unit is HeroDef { Arm: HeroArm.Bow } => "loose",
            _ => "conjure",
        };

    /// <summary>The seconds at which the figure strikes: once, or with each blow of a flurry or volley.</summary>
    static float[] Strikes(AttackDef attack)
    {
        // Hits must be at least 1 for a flurry or volley, since Choreographer.Attack reads the
        // last strike. Three hits with an interval of 0.2 fall at the hit time, 0.2 and 0.4
        // seconds later.
        int count = attack.Form is { Kind: SkillObjectKind.NNumDmg or SkillObjectKind.NNumShot } form ? form.Hits : 1;
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => attack.HitFrame * GameData.FRAME_TIME + i * (attack.Form?.Interval ?? 0)),
        ];
    }

    /// <summary>
    /// An impact or ring leaps only on clips after ATTACK3; on a plain blow it falls through to the
    /// last case.
    /// </summary>
    static Flourish FlourishOf(AttackDef attack) =>
        attack.Form?.Motif switch
        {
            Motif.Whirl => Flourish.Spin,
            Motif.Glow or Motif.Sigil or Motif.Field or Motif.Pillar or Motif.Meteor => Flourish.Invoke,
            Motif.Impact or Motif.Ring when attack.Clip > AniState.ATTACK3 => Flourish.Leap,
            _ => attack.Clip == AniState.MainSkill ? Flourish.Leap : Flourish.None,
        };

    static bool Moves(AttackDef attack) => attack.Form is { Move: not SPAType.None };

    static SpaData MovementOf(AttackDef attack)
    {
        // Callers must check Moves first, which rules out a missing form.
        var move = attack.Form!.Move;
        int hit = attack.HitFrame;
        var data = new SpaData
        {
            spaType = move,
            spaStartFrame = Math.Max(0, hit - 6),
            spaEndFrame = hit,
            spaMoveLen = 1.5f,
        };
        switch (move)
        {
            case SPAType.DashReturn:
                (data.spaReturnFrame, data.spaEndFrame) = (hit + 1, hit + 8);
                break;
            case SPAType.Bounds:
                (data.spaLoopFrame, data.spaEndFrame) = (5, hit + 14);
                break;
            case SPAType.CircleDash:
                (data.spaLoopFrame, data.spaEndFrame) = (CircleLegFrames, hit + 8 * CircleLegFrames);
                break;
            // The idle frames run on for 20 after the hit, but spaEndFrame stays at the hit, so
            // they do not lengthen the clip.
            case SPAType.EnemyIdle:
                (data.IdleStartFrame, data.IdleEndFrame) = ([hit], [hit + 20]);
                break;
        }
        return data;
    }
}
