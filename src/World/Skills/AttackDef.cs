namespace Vantorel.World.Skills;

/// <summary>A blow or a cast as a unit's model performs it.</summary>
/// <param name="SkillId">0 for a melee blow, which deals its damage without an object.</param>
public sealed record AttackDef(int SkillId, AniState Clip, FormDef? Form, Element Element)
{
    /// <summary>When the blow lands or the object appears, in thirtieths of a second from the clip's start.</summary>
    public int HitFrame => HitFrameOf(Clip);

    public string EffectName => Form?.EffectName(Element) ?? "";

    public static int HitFrameOf(AniState clip) =>
        clip switch
        {
            AniState.ATTACK or AniState.ATTACK2 => 8,
            AniState.ATTACK3 => 11,
            AniState.MainSkill => 24,
            AniState.LoopAtkSkill1 => 4,
            _ => 15,
        };
}
