namespace Vantorel.Protocol.Skills;

/// <summary>How a skill's object reaches its units; one value for each skill-object behaviour of the client.</summary>
public enum SkillObjectKind
{
    /// <summary>A straight or homing shot at the target.</summary>
    Shot,

    /// <summary>A shot that bursts into a linked object.</summary>
    ShotBomb,

    /// <summary>A chain shot that bounces from unit to unit.</summary>
    ShotBounds,

    /// <summary>A shot that pierces everything it touches.</summary>
    ShotWideEnter,

    /// <summary>Flies out and back, hitting on both legs.</summary>
    Boomerang,

    /// <summary>An arcing shell that bursts into a linked object.</summary>
    CannonShot,

    /// <summary>Launches linked objects from several points.</summary>
    MultiShot,

    /// <summary>Launches linked objects on one enemy after another.</summary>
    MultiTargetShot,

    /// <summary>Launches linked objects at listed frames.</summary>
    NNumShot,

    /// <summary>Hits an area once.</summary>
    WideOnce,

    /// <summary>Hits whoever enters an area.</summary>
    WideEnter,

    /// <summary>Hits an area in pulses.</summary>
    WideLoop,

    /// <summary>A pulsing area that drifts after a unit.</summary>
    MoveWideLoop,

    /// <summary>Hits an area at listed frames.</summary>
    WideNNumDmg,

    /// <summary>Hits an area, then gives one command to the whole own side.</summary>
    WideOnceAllTeam,

    /// <summary>Delivers once by the rows' target rules.</summary>
    WorldOnce,

    /// <summary>The same, but only when the caster has a target.</summary>
    SingleOnce,

    /// <summary>Delivers by the rows' target rules in pulses.</summary>
    WorldLoop,

    /// <summary>Hits the caster's target at listed frames.</summary>
    NNumDmg,

    /// <summary>Makes linked objects on the spot at a fixed rhythm.</summary>
    SkillCreator,

    /// <summary>Rains linked objects over an area.</summary>
    WideSkillCreator,

    /// <summary>Rains pictures over an area and delivers once by rule.</summary>
    WorldOnceSkillCreator,

    /// <summary>Makes linked objects on the units of a side.</summary>
    TeamTargetSkillCreator,

    /// <summary>Makes a linked object on every enemy that targets the caster.</summary>
    TargetMeTarget,

    /// <summary>Makes a different linked object at each listed frame.</summary>
    NNumShotSkillMake,

    /// <summary>The same, each at a point of its own.</summary>
    NNumSkillMake,

    /// <summary>Summons units.</summary>
    Summon,

    /// <summary>Gives every command to the caster.</summary>
    SelfBuff,
}
