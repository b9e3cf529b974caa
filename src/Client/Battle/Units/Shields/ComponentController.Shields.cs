/*
 * Turns shield commands into components on this unit. add_Shild sorts a command by its type and
 * hands it to the method or component for that kind. Some kinds reuse the component already
 * present through Ensure or Upcoming and update it, while others add a new one per command. The
 * amount, duration and extra values come from the command.
 */
namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    public void add_Shild(UnitSkillData command)
    {
        var (type, amount, seconds) = (command.cmdType, command.shildDamage, command.timeValue(0));
        if (type == SkillCommandType.Element_Shild)
        {
            // The second skill value holds the element as a number.
            add_ElementShield(amount, seconds, (Element)(int)command.get_SkillValue(1));
        }
        else if (type == SkillCommandType.AniLoopReduceBuff)
        {
            // A reduce shield already in place is left as it is; the new command neither renews
            // nor strengthens it.
            if (!check_Component(ComponentType.ReduceShieldComponent))
                add_ComponentInGame(new ReduceShieldComponent(this, type, command.get_SkillValue(1), seconds));
        }
        else
        {
            var shareOfHp = command.damageData?.damageType == DamageData.DamageType.TargetHpPer;
            // For TargetHpPer the amount is a percentage of this unit's maximum health: 20 on 1500
            // health gives about 300 points.
            add_Shield(type, shareOfHp ? (int)(amount * 0.01f * get_UnitData(StatType.MaxHp)) : amount);
        }
    }

    /// <summary>A damage shield and an element shield drive each other out.</summary>
    public void add_Shield(SkillCommandType kind, int amount)
    {
        // The rival shield goes first, and even a weaker new shield drives it out.
        remove_ComponentInGame(ComponentType.ElementShieldComponent);
        Ensure(ComponentType.DamageShildComponent, static unit => new DamageShildComponent(unit))
            .update_ShildDamage(kind, amount);
    }

    public void add_ElementShield(int amount, float seconds, Element element)
    {
        remove_ComponentInGame(ComponentType.DamageShildComponent);
        Ensure(ComponentType.ElementShieldComponent, static unit => new ElementShieldComponent(unit))
            .update_EleShildDamage(element, amount, seconds);
    }

    public void add_antiMagicShild(UnitSkillData command, ComponentController? caster)
    {
        HealBy(command, caster);
        // An anti-magic shield that is found gets a new end time instead of a second component
        // beside it.
        if (Upcoming<AntiMagicComponent>(ComponentType.AntiMagicComponent) is { } shield)
            shield.reset_EndTime(command.timeValue(0));
        else
            add_ComponentInGame(new AntiMagicComponent(this, command.timeValue(0)));
    }

    public void remove_antiMagicShild(UnitSkillData command)
    {
        // The damage is dealt while the shield is still there; the shield is removed afterwards.
        set_Damage(command);
        Find<AntiMagicComponent>(ComponentType.AntiMagicComponent)?.set_Destroy();
    }

    public void add_Unbeatable(UnitSkillData command) =>
        add_ComponentInGame(new UnbeatableShildComponent(this, command.cmdType, command.timeValue(0)));

    public void add_ShareShield(ComponentController? caster, UnitSkillData command) =>
        Ensure(ComponentType.ShareShieldComponent, static unit => new ShareShieldComponent(unit))
            .update_Shild(caster, command);

    public void add_returnDamage(UnitSkillData command) =>
        add_ComponentInGame(new ReturnDamageComponent(this, command.timeValue(0), command.get_SkillValue(1)));

    /// <summary>Tells this unit's damage share that a unit it summoned or transformed has come or gone.</summary>
    public void check_SummonShareComponent(bool add, ComponentController partner)
    {
        // A dead unit ignores the news. A living one without the damage share component does
        // nothing either.
        if (check_UnitLive())
            Find<HaxSummonDmgShareComponet>(ComponentType.HaxSummonDmgShareComponet)?.addShareUnit(add, partner);
    }
}
