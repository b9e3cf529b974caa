/*
 * Puts lasting statuses on the unit from a skill command. Damage over time, healing over time and
 * marks each live in one component that Ensure supplies and that takes in further commands. The
 * blocks on healing and buffs are timed statuses instead: a second one lengthens the first through
 * Lengthen, and a new component is added only if none is there.
 */
namespace Vantorel.Client.Battle.Units;

// Statuses that work on by themselves: over-time effects, marks, and the blocks on healing and buffs.
public sealed partial class ComponentController
{
    MakerComponent? Marks => Find<MakerComponent>(ComponentType.MakerComponent);

    public void add_Dot(UnitSkillData command)
    {
        // The kind comes from skill data as a number, so the clamp keeps it a valid DotType: a
        // negative value becomes 0 and one too large becomes Max - 1.
        var kind = (DotType)Math.Clamp((int)command.get_SkillValue(1), 0, (int)DotType.Max - 1);

        // The first hit lands at once and stands for the first second.
        if (command.damageData is { } hit)
            Ensure(ComponentType.DotComponent, static unit => new DotComponent(unit))
                .add_Dot(kind, hit, command.timeValue(0) - 1);
    }

    public void add_DotHeal(UnitSkillData command)
    {
        if (m_UnitOwner != UNIT_OWNER.SoulTowerDfTowerUnit)
            Ensure(ComponentType.DotHealComponent, static unit => new DotHealComponent(unit))
                .add_DotHeal(command.damageData, command.timeValue(0));
    }

    public void add_Maker(ComponentController? owner, UnitSkillData command) =>
        Ensure(ComponentType.MakerComponent, static unit => new MakerComponent(unit)).applyCommand(owner, command);

    public void add_Immolation(UnitSkillData command)
    {
        if (command.damageData is { } hit)
            add_ComponentInGame(new ImmolComponent(this, hit, command.timeValue(0), command.get_SkillValue(1)));
    }

    /// <summary>
    /// The damage lands for every command that comes here, but a block follows only for Ignore_Buff
    /// and NonHealing.
    /// </summary>
    public void set_NonHealingBuff(UnitSkillData command)
    {
        set_Damage(command);
        if (command.cmdType == SkillCommandType.Ignore_Buff)
            set_IgnoreBuff(ControlTime(command));
        else if (command.cmdType == SkillCommandType.NonHealing)
            set_NonHealing(ControlTime(command));
    }

    public void set_NonHealing(float seconds)
    {
        set_StateImgEffect(StateTextType.NonHealing);
        if (!Lengthen(ComponentType.NonHealingComponent, seconds))
            add_ComponentInGame(new NonHealingComponent(this, seconds));
    }

    /// <summary>
    /// While this status is carried, add_Buff turns away new records; those already running are
    /// left to their own time.
    /// </summary>
    public void set_IgnoreBuff(float seconds)
    {
        set_StateImgEffect(StateTextType.IgnoreBuff);
        if (!Lengthen(ComponentType.IgnoreBuffComponent, seconds))
            add_ComponentInGame(new IgnoreBuffComponent(this, seconds));
    }

    /// <summary>Gives a status that the unit already carries the longer of its own time and this one.</summary>
    bool Lengthen(ComponentType type, float seconds)
    {
        // Null means the unit has no such status, and the false result tells the caller to add
        // one.
        var status = Find<TimedStatus>(type);
        status?.reset_EndTime(seconds);
        return status != null;
    }
}
