/*
 * Builds animation clips as functions from a phase, 0 to 1 over the clip's length, to a pose.
 * Loops such as Idle, Travel and Dazed compute the pose from sine waves, while keyed clips blend
 * between beats, pairs of a phase and a pose, by way of Through. Both kinds end in Clip, which
 * adds trailing hair, hovering and the turning charm before the pose reaches the bones. Basics
 * needs only the gait and style; Attack and Channel also take what Attacks works out from a unit's
 * blows and casts.
 */
using Beat = (float Phase, Vantorel.Art.Figures.Motion.Pose Pose);

namespace Vantorel.Art.Figures.Motion;

public enum Gait
{
    /// <summary>
    /// As the first member this is the default value, so a FigureKit has this gait until a part
    /// sets another.
    /// </summary>
    Stride,
    Gallop,
    Hop,
    Hover,
    Slither,
}

/// <summary>What sets a skill's clip apart from a plain blow.</summary>
public enum Flourish
{
    None,
    Leap,
    Spin,
    Invoke,
}

/// <summary>Makes the clips of a figure from its way of moving and its way of fighting.</summary>
public sealed class Choreographer(Gait gait, FightingStyle style)
{
    /// <summary>Seconds from the last hit to the end of an attack.</summary>
    public const float Recovery = 0.4f;

    /// <summary>Seconds by which hair, capes and tails trail the body.</summary>
    const float Lag = 0.09f;

    Pose Stance => style.Stance;

    /// <summary>
    /// Fields that are not named keep the stance, so the arms stay as the style holds them.
    /// </summary>
    Pose Crouched => Stance with { Stretch = -0.24f, Body = (14, 0, 0), Wings = -20 };

    Pose Airborne => Stance with { Stretch = 0.12f, LegR = 30, LegL = -25, ArmL = (10, 0, 55), Wings = 30 };

    Pose Reeling =>
        Stance with
        {
            Shift = (0, 0, -0.16),
            Body = (-20, 8, 0),
            Head = (-12, 0, 6),
            ArmL = (20, 0, 45),
            Stretch = -0.08f,
            Blink = 1,
            Jaw = 20,
            LegR = 15,
        };

    /// <summary>
    /// Built from a fresh pose and not from the stance, so nothing of the fighting posture remains.
    /// Where the whole body is turned over, Shift also raises it. Hop takes the last case and is
    /// squashed flat instead.
    /// </summary>
    Pose Fallen =>
        gait switch
        {
            Gait.Stride => new()
            {
                Shift = (0, 0.2, 0.25),
                Turn = (-80, 0, 0),
                ArmR = (0, 0, 50),
                ArmL = (0, 0, 50),
                GripR = (0, 0, 80),
                GripL = (0, -90, 80),
                LegR = 14,
                Head = (10, 20, 0),
                Blink = 1,
            },
            Gait.Gallop or Gait.Hover => new()
            {
                Shift = (0.5, 0.3, 0),
                Turn = (0, 0, 82),
                Wings = -30,
                Jaw = 15,
                Blink = 1,
            },
            Gait.Slither => new()
            {
                Body = (70, 0, 20),
                Head = (-55, 0, 30),
                Stretch = -0.1f,
                Blink = 1,
            },
            _ => new()
            {
                Stretch = -0.62f,
                Body = (8, 0, 8),
                Blink = 1,
            },
        };

    /// <summary>Every clip that needs no attack's timing.</summary>
    public IEnumerable<AnimationClip> Basics()
    {
        yield return Clip(AniState.IDLE, 3.6f, ClipEnd.Loop, Idle);
        // Run and walk share one cycle; the second argument scales its swing and bounce.
        yield return Clip(AniState.RUN, 0.52f, ClipEnd.Loop, phase => Travel(phase, 1));
        yield return Clip(AniState.Move, 0.8f, ClipEnd.Loop, phase => Travel(phase, 0.55f));
        yield return Clip(AniState.Stun, 1.1f, ClipEnd.Loop, Dazed);
        yield return Keyed(AniState.HIT, 0.36f, (0, Stance), (0.25f, Reeling), (1, Stance));
        // Begins in the reeling pose itself, not in the stance. The figure lies still from phase
        // 0.3 to 0.62, about 0.39 to 0.81 seconds.
        yield return Keyed(
            AniState.KnockDown,
            1.3f,
            (0, Reeling),
            (0.15f, Raised(Fallen, 0.45f)),
            (0.3f, Fallen),
            (0.62f, Fallen),
            (0.85f, Crouched),
            (1, Stance)
        );
        // Starts from the pose in which DIE and RevivalWait end, so the figure rises without a
        // jump.
        yield return Keyed(
            AniState.Revival,
            1.1f,
            (0, Fallen),
            (0.35f, Crouched),
            (0.65f, Raised(style.Cheer, 0.35f)),
            (1, Stance)
        );
        yield return Keyed(
            AniState.JumpIn,
            0.6f,
            (0, Raised(Airborne, 1.8f)),
            (0.5f, Airborne),
            (0.65f, Crouched),
            (1, Stance)
        );
        yield return Keyed(
            AniState.JumpBack,
            0.55f,
            (0, Stance),
            (0.15f, Crouched),
            (0.5f, Raised(Airborne, 0.7f) with { Turn = (-14, 0, 0) }),
            (0.85f, Crouched),
            (1, Stance)
        );
        // The lift of 0.07 at phase 0.8 is a small bounce after the fall. ClipEnd.Hold also keeps
        // Clip from adding trailing hair or a hovering bob.
        yield return Clip(
            AniState.DIE,
            0.8f,
            ClipEnd.Hold,
            Through(
                (0, Stance),
                (0.25f, Raised(Reeling, 0.15f)),
                (0.65f, Fallen),
                (0.8f, Raised(Fallen, 0.07f)),
                (1, Fallen)
            )
        );
        yield return Clip(AniState.RevivalWait, 0.5f, ClipEnd.Hold, _ => Fallen);

        // Only striding and hopping figures whirl. The last beat of WIN keeps this turn: 360
        // degrees looks like 0, whereas blending back to 0 would spin the figure round again.
        var whirled = style.Cheer with { Turn = (0, gait is Gait.Stride or Gait.Hop ? 360 : 0, 0) };
        yield return Keyed(
            AniState.WIN,
            1.9f,
            (0, Stance),
            (0.12f, Crouched),
            (0.3f, Raised(whirled, 0.5f)),
            (0.44f, whirled with { Stretch = -0.14f }),
            (0.54f, whirled),
            (0.82f, whirled with { Head = (-6, 0, 10) }),
            (1, Stance with { Turn = whirled.Turn })
        );

        var roar = style.Cheer with { Stretch = 0.08f };
        // Phases are shares of the length, so both spawn clips use the same beats: the figure
        // touches down after 0.29 seconds in the short one and 0.53 in the long one.
        Beat[] entrance =
        [
            (0, Raised(Airborne, 2.4f)),
            (0.24f, Airborne),
            (0.33f, Crouched),
            (0.45f, Crouched),
            (0.62f, roar),
            (0.82f, roar with { Head = (-14, 0, 8) }),
            (1, Stance),
        ];
        yield return Keyed(AniState.SPAWN, 1.2f, entrance);
        yield return Keyed(AniState.BossSpawn, 2.2f, entrance);
    }

    /// <param name="hits">Seconds at which the blows land, in rising order.</param>
    /// <param name="firstBlow">Where in the style's chain to begin.</param>
    public AnimationClip Attack(
        AniState state,
        IReadOnlyList<float> hits,
        int firstBlow,
        Flourish flourish,
        float atLeast = 0
    )
    {
        // The list of hits must not be empty. A last hit at 0.5 gives 0.9 seconds, unless a
        // movement that ends at 1.2 stretches the clip to 1.2.
        float length = MathF.Max(hits[^1] + Recovery, atLeast),
            previous = 0;
        List<Beat> beats = [(0, Stance)];
        Triple turn = 0;
        // The loop's step stores the hit just handled as previous before it moves on, so gap is
        // the time since the last blow, or since the start for the first.
        for (int i = 0; i < hits.Count; previous = hits[i++])
        {
            var blow = BlowFor(flourish, firstBlow + i, last: i == hits.Count - 1);
            float gap = hits[i] - previous;
            // A quarter of the gap comes before the wind-up at 0.55 of it, which keeps the beats
            // in rising order.
            if (i == 0 && flourish == Flourish.Leap)
                beats.Add((gap * 0.25f / length, Crouched));
            // One hit at 0.5 in a clip of 0.9 seconds is nearly wound up at 0.275, fully at 0.41,
            // and strikes at 0.5.
            beats.Add(((previous + gap * 0.55f) / length, Pose.Blend(Stance, blow.WindUp, 0.88f) with { Turn = turn }));
            // The lead is capped at 0.4 of the gap, so this beat comes no earlier than 0.6 of it
            // and stays behind the one at 0.55 even in a fast flurry. A spin gets up to 0.3
            // seconds, as its whole turn happens between here and the strike.
            beats.Add(
                (
                    (hits[i] - MathF.Min(flourish == Flourish.Spin ? 0.3f : 0.09f, gap * 0.4f)) / length,
                    blow.WindUp with
                    {
                        Turn = turn,
                    }
                )
            );
            // The turn adds up over the hits, -360 and then -720, because the next wind-up must
            // start where this strike ended. Going back to 0 would unwind the spin.
            if (flourish == Flourish.Spin)
                turn = turn.Value - new Vector3(0, 360, 0);
            beats.Add((hits[i] / length, blow.Strike with { Turn = turn }));
        }
        // Comes 0.24 seconds before the end and so at least 0.16 after the last hit. When a
        // movement lengthens the clip, this beat holds the strike pose until the movement is
        // nearly over.
        beats.Add((1 - Recovery * 0.6f / length, beats[^1].Pose with { Stretch = 0 }));
        // Keeps the full turns, so the figure settles into its stance without spinning back.
        beats.Add((1, Stance with { Turn = turn }));
        return Keyed(state, length, [.. beats]);
    }

    /// <summary>Goes on until the skill's time is up.</summary>
    public AnimationClip Channel(AniState state, Flourish flourish) =>
        Clip(
            state,
            flourish == Flourish.Spin ? 0.45f : 0.9f,
            ClipEnd.Loop,
            phase =>
                flourish == Flourish.Spin
                    ? style.Blows[^1].Strike with
                    {
                        Shift = 0,
                        Stretch = 0,
                        Turn = (0, -360 * phase, 0),
                    }
                    : Raised(style.Cheer, 0.12f + 0.05f * Wave(phase))
        ) with
        {
            ExitParameter = TextData.AnimLoopTime,
        };

    /// <summary>
    /// The index wraps round the chain: with three blows, a start at 2 and two hits use blows 2 and
    /// 0. Only the last hit of a leap jumps, with one of the style's first two blows; earlier hits
    /// follow the chain. The style needs at least one blow.
    /// </summary>
    Blow BlowFor(Flourish flourish, int index, bool last) =>
        flourish switch
        {
            Flourish.Invoke => style.Invocation,
            Flourish.Leap when last => FightingStyle.Leaping(style.Blows[index % Math.Min(2, style.Blows.Length)]),
            _ => style.Blows[index % style.Blows.Length],
        };

    Pose Idle(float phase)
    {
        // Two breaths and one sway fill the loop. Multiples of the phase must stay whole numbers
        // here, or the end would not meet the start.
        float breath = Wave(phase * 2),
            sway = Wave(phase);
        // The blink peaks at phase 0.8: the eyes are fully shut within 0.01 of it and open again
        // beyond 0.03, about 0.2 seconds in a clip of 3.6.
        var pose = Stance with
        {
            Stretch = breath * (gait == Gait.Hop ? 0.06f : 0.016f),
            Body = (breath * 1.5, 0, gait == Gait.Slither ? sway * 7 : 0),
            Head = (Wave(phase * 2 - 0.15f) * 2, sway * 3, sway * 2),
            Tail = (2 + breath * 3, sway * 9, 0),
            Hair = (breath * 2, 0, sway * 2),
            Wings = breath * 7,
            Jaw = 4 + breath * 3,
            Blink = MathX.Clamp01(1.5f - MathF.Abs(phase - 0.8f) * 50),
        };
        // Added to the stance's arm instead of replacing it. In a gallop the arms serve as
        // forelegs, so breathing leaves them alone.
        pose.ArmL += new Vector3(0, 0, gait == Gait.Gallop ? 0 : breath * 3);
        return pose;
    }

    Pose Travel(float phase, float effort)
    {
        // The swing goes once each way per loop, which makes two steps, and the bounce, being its
        // absolute value, peaks once in each.
        float swing = Wave(phase) * effort,
            bounce = MathF.Abs(Wave(phase)) * effort;
        // These are defaults for the gaits; a case below may replace them, as Slither does with
        // the tail.
        var pose = Stance with
        {
            Tail = (gait == Gait.Stride ? 34 * effort + 7 * Wave(phase * 2) : 0, swing * 10, 0),
            Hair = (14 * effort, 0, swing * 4),
            Wings = swing * 12,
        };
        // Hop uses half a wave, so one loop is one jump: at full effort the height goes 0, 0.32, 0
        // and the stretch from -0.19 on the ground to 0.13 at the top. In a gallop the left limbs
        // follow the right by 0.12 of a cycle. Hover only leans here, since Clip adds its bob.
        return gait switch
        {
            Gait.Stride => pose with
            {
                Shift = (0, bounce * 0.08, 0),
                Body = (13 * effort, swing * 9, 0),
                Head = (-9 * effort, -swing * 7, 0),
                LegR = swing * 55,
                LegL = -swing * 55,
                ArmR = Stance.ArmR - new Vector3(swing * 25, 0, 0),
                ArmL = Stance.ArmL + new Vector3(swing * 38, 0, 0),
            },
            Gait.Gallop => pose with
            {
                Shift = (0, (1 + Wave(phase + 0.1f)) * 0.05 * effort, 0),
                Body = (-swing * 7, 0, 0),
                Head = (swing * 6, 0, 0),
                ArmR = (swing * 42, 0, 0),
                ArmL = (Wave(phase - 0.12f) * effort * 42, 0, 0),
                LegR = -swing * 38,
                LegL = -Wave(phase - 0.12f) * effort * 38,
            },
            Gait.Hop => pose with
            {
                Shift = (0, Wave(phase / 2) * 0.32 * effort, 0),
                Stretch = (Wave(phase / 2) - 0.6f) * 0.32f * effort,
                Body = (6, 0, 0),
            },
            Gait.Slither => pose with
            {
                Turn = (0, swing * 12, 0),
                Body = (14 * effort, -swing * 10, swing * 8),
                Head = (-12 * effort, 0, -swing * 8),
                Tail = (0, swing * 28, 0),
            },
            _ => pose with { Body = (18 * effort, 0, swing * 3) },
        };
    }

    /// <summary>
    /// Sine and cosine lie a quarter cycle apart, so the body and head tilt round in a circle
    /// instead of rocking to and fro.
    /// </summary>
    Pose Dazed(float phase)
    {
        float sin = Wave(phase),
            cos = Wave(phase + 0.25f);
        return Stance with
        {
            Body = (8 + sin * 7, 0, cos * 9),
            Head = (10 + cos * 7, 0, -sin * 10),
            ArmL = 0,
            Blink = 0.7f,
            Jaw = 14,
            Stretch = -0.05f,
        };
    }

    AnimationClip Keyed(AniState state, float length, params Beat[] beats) =>
        Clip(state, length, ClipEnd.Leave, Through(beats));

    /// <summary>
    /// For a clip that ends with Leave, poseAt is called twice for a single phase, so it must
    /// depend on the phase alone.
    /// </summary>
    AnimationClip Clip(AniState state, float length, ClipEnd end, Func<float, Pose> poseAt)
    {
        // Whole numbers of wing beats and bobs, so that a loop has no seam.
        float beats = MathF.Max(1, MathF.Round(length / 0.5f)),
            bobs = MathF.Max(1, MathF.Round(length / 1.8f));
        return new(
            TextData.Unit_AniName[(int)state]!,
            length,
            end,
            (phase, bones) =>
            {
                var pose = poseAt(phase);
                // Loops are left out because the look back stops at phase 0: the drag would be
                // nothing at the start but could differ at the end, and the seam would show.
                if (end == ClipEnd.Leave)
                {
                    // How far the body has moved in the last 0.09 seconds, which is a tenth of the
                    // phase in a clip of 0.9.
                    var moved = pose.Shift.Value - poseAt(MathF.Max(0, phase - Lag / length)).Shift.Value;
                    // Moving forward or falling lifts the tail. A step of 0.3 forward gives 27
                    // degrees and the hair 10.8; a rise of 0.5 would give -30 but stops at -8.
                    float drag = Math.Clamp(moved.Z * 90 - moved.Y * 60, -8, 45);
                    pose.Tail += new Vector3(drag, 0, 0);
                    pose.Hair += new Vector3(drag * 0.4f, 0, 0);
                }
                // A figure that lies dead must not flap or bob. A clip of 3.6 seconds gets 7 wing
                // beats and 2 bobs, and a short one at least one of each.
                if (gait == Gait.Hover && end != ClipEnd.Hold)
                {
                    pose.Wings += Wave(phase * beats) * 28;
                    pose.Lift += Wave(phase * bobs) * 0.06f;
                }
                // One full turn per loop ends where it began.
                if (state == AniState.IDLE)
                    pose.CharmTurn = phase * 360;
                pose.Apply(bones);
            }
        );
    }

    /// <summary>
    /// Needs at least two beats in rising order, from phase 0 to 1.
    /// </summary>
    static Func<float, Pose> Through(params Beat[] beats) =>
        phase =>
        {
            // Finds the first beat that is not before the phase, or the last beat. In HIT, phase
            // 0.4 lies between 0.25 and 1, a share of 0.2 before easing.
            int next = 1;
            while (next < beats.Length - 1 && beats[next].Phase < phase)
                next++;
            return Pose.Blend(
                beats[next - 1].Pose,
                beats[next].Pose,
                MathX.SmoothStep(MathX.InverseLerp(beats[next - 1].Phase, beats[next].Phase, phase))
            );
        };

    /// <summary>
    /// Adds to the pose's own shift: a striding figure's fallen pose, already at 0.2, goes to 0.65
    /// when raised by 0.45.
    /// </summary>
    static Pose Raised(Pose pose, float height) => pose with { Shift = pose.Shift + Vector3.UnitY * height };

    /// <summary>
    /// Takes whole turns, not radians: 0.25 gives 1 and 0.5 gives 0.
    /// </summary>
    static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);
}
