/*
 * Turns buff, debuff, aura and binding commands into records in the unit's BuffController. The
 * public methods deal with healing, damage and effects, then AddRecords reads the lines from
 * BuffRecipes and sends each through the add_Buff overload that takes a kind, where
 * IgnoreBuffComponent can stop it. Dispel and cleanse undo different sets of records, by BuffType.
 */
namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    /// <summary>
    /// Only an upper limit: an aura normally ends sooner, when BuffData finds its owner gone.
    /// </summary>
    const float AuraSeconds = 999;

    /// <summary>
    /// One fixed bit is enough to make the result Fixed, so ADPer with APFixed gives Fixed; a
    /// command with no fixed bit gives Per.
    /// </summary>
    public static BuffStatType get_BuffStatType(SkillDamageType damage) =>
        (damage & (SkillDamageType.ADFixed | SkillDamageType.APFixed)) != 0 ? BuffStatType.Fixed : BuffStatType.Per;

    /// <summary>Adds the command's buff, after healing by its power if it has any.</summary>
    public void add_Buff(ComponentController? owner, UnitSkillData command)
    {
        HealBy(command, owner);
        add_Buff(owner, command, command.cmdType);
    }

    /// <summary>Adds the buff of <paramref name="type"/> with the command's values.</summary>
    public void add_Buff(ComponentController? owner, UnitSkillData command, SkillCommandType type)
    {
        var point = type == SkillCommandType.Buff_ReduceDmgReflect ? UnitEffPos.Head : UnitEffPos.Ground;
        EffectManager.instance.make_SkCmdEffect(type, this, point);

        if (type == SkillCommandType.Aura_EleDmg)
        {
            add_ComponentInGame(new ElementDamageAuraComponent(this, (Element)(int)command.get_SkillValue(1)));
        }
        else if (type > SkillCommandType.HealTypeEnd)
        {
            // The branch rests on the order of the SkillCommandType values: whatever lies past
            // HealTypeEnd is looked up as an aura. The owner must be passed on, since an aura
            // record without one ends at its first check.
            AddRecords(BuffRecipes.Aura(type), command, BuffType.Aura, AuraSeconds, owner);
        }
        else
        {
            // Read before the records go in, so that the heal below can fill the added health: a
            // rise from 1000 to 1200 heals 200. Without it the unit would keep its old health
            // under a higher maximum.
            var maxHpBefore = (int)get_UnitData(StatType.MaxHp);
            AddRecords(BuffRecipes.Buff(type), command, BuffType.Buff, command.timeValue(0));
            set_Heal((int)get_UnitData(StatType.MaxHp) - maxHpBefore, showEffect: false, showNumber: false, null);
        }
    }

    /// <summary>
    /// Every record passes here, so a unit with IgnoreBuffComponent turns away debuffs and auras as
    /// well as buffs.
    /// </summary>
    public void add_Buff(
        BuffSkillType kind,
        BuffType type,
        BuffStatType form,
        float value,
        float seconds,
        ComponentController? auraOwner = null
    )
    {
        if (!check_Component(ComponentType.IgnoreBuffComponent))
            Buffs.add_BuffData(kind, type, form, value, seconds, auraOwner);
    }

    /// <summary>Deals the command's damage and adds its debuff.</summary>
    public void add_deBuff(UnitSkillData command, bool showEffect = true)
    {
        // Damage comes before the check, so a unit whose aiCCType is Debuff is still hurt and only
        // escapes the records.
        set_Damage(command);
        if (get_UnitTable().aiCCType == AICCType.Debuff)
            return;

        if (showEffect)
            EffectManager.instance.make_SkCmdEffect(command.cmdType, this, UnitEffPos.Ground);
        AddRecords(
            BuffRecipes.Debuff(command.cmdType, command.damageType),
            command,
            BuffType.Debuff,
            ControlTime(command)
        );
    }

    public void set_Berserk(UnitSkillData command)
    {
        set_StateImgEffect(StateTextType.Berserk);
        add_deBuff(command, showEffect: false);
        // The overload with an explicit type skips HealBy. This half runs for timeValue(0), while
        // the defence loss added above runs for ControlTime, so the two may end at different
        // moments.
        add_Buff(null, command, SkillCommandType.Berserk);
        Buffs.addBerserkEffect(command.timeValue(0));
    }

    public void set_Binding(UnitSkillData command)
    {
        add_deBuff(command, showEffect: false);
        Buffs.addBindingEffect(ControlTime(command));
    }

    /// <summary>
    /// Binds without a command, so it deals no damage and gives the slow as a percentage record
    /// directly.
    /// </summary>
    public void set_Binding(float seconds)
    {
        add_Buff(
            BuffSkillType.Debuff_MoveSpeedDown,
            BuffType.Debuff,
            BuffStatType.Per,
            BuffRecipes.BindingSlow,
            seconds
        );
        Buffs.addBindingEffect(seconds);
    }

    /// <summary>Takes away what helps the unit, except auras.</summary>
    public void set_Dispell()
    {
        // Ends only records of BuffType.Buff, which includes the defence loss of a berserk; auras
        // and stage records stay.
        Buffs.updateDispell();
        Find<DamageShildComponent>(ComponentType.DamageShildComponent)?.updateDispell();
        Find<DotHealComponent>(ComponentType.DotHealComponent)?.updateDispell();
        // If the unit is still channelling this guard, its skill is broken off too.
        Find<ReduceShieldComponent>(ComponentType.ReduceShieldComponent)?.updateDispell();
    }

    public void set_CleanUnit(UnitSkillData command, ComponentController? owner)
    {
        HealBy(command, owner);
        set_CleanUnit();
    }

    /// <summary>Takes away debuffs, marks and crowd control, but not damage over time.</summary>
    public void set_CleanUnit()
    {
        EffectManager.instance.make_SkCmdEffect(SkillCommandType.Clean, this, UnitEffPos.Head);
        // Debuff records do not vanish within this call: BuffController cuts them to 0.001 seconds
        // and its next battle update removes them. The binding time drops to the same value, so
        // isBindingState is false at once.
        ForEachComponent(static component => component.cleanUnit());
    }

    void AddRecords(
        BuffRecipes.Line[] lines,
        UnitSkillData command,
        BuffType type,
        float seconds,
        ComponentController? auraOwner = null
    )
    {
        var form = get_BuffStatType(command.damageType);
        foreach (var line in lines)
        {
            // Needs of 0 means no condition; otherwise one shared bit is enough.
            if (line.Needs != 0 && (line.Needs & command.damageType) == 0)
                continue;
            var value = line.Value == 0 ? BuffRecipes.BindingSlow : command.get_SkillValue(line.Value);
            // The line's own type comes first, which is how Buff_ReduceDmgMoveDown adds its slow
            // as a Debuff that a cleanse can end, beside a Buff that a dispel can end.
            add_Buff(line.Kind, line.Type ?? type, line.Form ?? form, value, seconds, auraOwner);
        }
    }
}
