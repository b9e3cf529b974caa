/*
 * Holds the rows of three skill sheets, each tying a phrase to the values that call for it: an aim
 * with its target and condition, a trigger with its use, or a command with its growth. A text left
 * unset is empty, not null.
 */
namespace Vantorel.World.Skills;

/// <summary>A row of skills/aims.csv.</summary>
public sealed record AimDef : SheetRow
{
    public string Aim { get; init; } = "";
    public SkillTarget Target { get; init; }
    public SkillTargetCondi Condition { get; init; }
    public string Phrase { get; init; } = "";
}

/// <summary>A row of skills/triggers.csv.</summary>
public sealed record TriggerDef : SheetRow
{
    public SkillMainType Trigger { get; init; }
    public TriggerUse Use { get; init; }
    public bool GearOnly { get; init; }
    public string Phrase { get; init; } = "";
}

public enum TriggerUse
{
    Cast,
    Rider,
    Instant,
}

/// <summary>A row of skills/commands.csv.</summary>
public sealed record CommandDef : SheetRow
{
    public SkillCommandType Command { get; init; }
    public bool BothKinds { get; init; }
    public SkillLvUpType Grows { get; init; }
    public string Phrase { get; init; } = "";
}
