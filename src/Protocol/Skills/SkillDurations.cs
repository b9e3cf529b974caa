namespace Vantorel.Protocol.Skills;

public static class SkillDurations
{
    /// <summary>Whether the command's first value is a duration, which the skill table carries in tenths of a second.</summary>
    // csharpier-ignore
    public static bool IsTimed(this SkillCommandType command) => (int)command
        is 2 or 3 or 5 or 7 or 9 or 12
        or (>= 65 and <= 84)
        or (>= 129 and <= 142) or 144 or 146 or (>= 148 and <= 168) or 170 or 171 or (>= 173 and <= 180)
        or 196 or 197 or (>= 200 and <= 205)
        or (>= 257 and <= 272) or 276 or (>= 280 and <= 282) or 284 or (>= 287 and <= 289)
        or 321
        or 386 or 387 or 389 or 391 or 393 or 394 or 396 or 397
        or 450 or 451 or 452 or 456;
}
