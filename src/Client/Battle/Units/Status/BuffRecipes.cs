/*
 * Maps a skill command to the stat records it adds, as plain data without side effects.
 * ComponentController picks the Buff, Aura or Debuff table, and its AddRecords walks the returned
 * lines, drops those whose damage bits the command lacks, and fills in the value, type and form. A
 * line's own Type or Form wins over what the caller passes. A command may stand in more than one
 * table: Berserk has its gains under Buff and its price under Debuff, so both must be applied to
 * get the whole effect.
 */
using static Vantorel.Client.Battle.Units.Status.BuffSkillType;
using Command = Vantorel.Protocol.Skills.SkillCommandType;

namespace Vantorel.Client.Battle.Units.Status;

/// <summary>The records that each buff, debuff and aura command adds, in order.</summary>
static class BuffRecipes
{
    /// <summary>A slow far beyond any unit's speed.</summary>
    public const float BindingSlow = 1000;

    /// <param name="Value">Which of the command's values it takes; 0 stands for <see cref="BindingSlow"/>.</param>
    /// <param name="Needs">The command must have one of these damage bits; none means always.</param>
    public readonly record struct Line(
        BuffSkillType Kind,
        int Value = 1,
        SkillDamageType Needs = 0,
        BuffType? Type = null,
        BuffStatType? Form = null
    );

    /// <summary>
    /// A line that needs this mask passes when the command has either bit, so percent and fixed
    /// commands share the same lines. Which of the two forms the record takes is settled apart from
    /// this, by get_BuffStatType.
    /// </summary>
    const SkillDamageType Physical = SkillDamageType.ADPer | SkillDamageType.ADFixed;
    const SkillDamageType Magic = SkillDamageType.APPer | SkillDamageType.APFixed;

    /// <summary>
    /// A command with only physical bits gets the Ad record, one with only magic bits the Ap
    /// record, and one with both gets both, each with the command's value 1. With none of the four
    /// bits it adds nothing.
    /// </summary>
    static readonly Line[] AttackUp = [new(Buff_AdUp, 1, Physical), new(Buff_ApUp, 1, Magic)];
    static readonly Line[] AttackDown = [new(Debuff_AdDown, 1, Physical), new(Debuff_ApDown, 1, Magic)];
    /// <summary>
    /// No damage bits are asked for here, unlike in AttackDown, so both attacks fall whatever the
    /// command's damage type.
    /// </summary>
    static readonly Line[] BothAttacksDown = [new(Debuff_AdDown), new(Debuff_ApDown)];
    /// <summary>
    /// Buff and Aura hand out this same array, so callers must only read it; a write would change
    /// the recipe for every later command.
    /// </summary>
    static readonly Line[] BothDefencesUp = [new(Buff_AdDefenseUp), new(Buff_ApDefenseUp)];
    static readonly Line[] DefenceDown = [new(Debuff_AdDefenseDown, 1, Physical), new(Debuff_ApDefenseDown, 1, Magic)];
    /// <summary>
    /// Value 0 makes AddRecords use BindingSlow instead of a command value. Where the record counts
    /// as a percentage, BuffController floors the sum at -99, so a base speed of 200 drops to 2. A
    /// haste of 50 does not help, since 50 - 1000 is still far below the floor.
    /// </summary>
    static readonly Line Bound = new(Debuff_MoveSpeedDown, 0);

    /// <summary>
    /// Gives an empty array for a command without buff records, so the caller adds nothing and
    /// needs no null check. The numbers in the lines choose the command's values: Buff_Atk_Def on a
    /// purely physical command raises AD by value 1 and AD defence by value 2, and its two magic
    /// lines are skipped. Lines with Form set to Per stay percentages even when the command's
    /// damage type is fixed.
    /// </summary>
    public static Line[] Buff(Command command) =>
        command switch
        {
            Command.Buff_AtkSpdVamp => Pair(Buff_AttackSpeedUp, Buff_LifeSteal),
            Command.Buff_Cri => [new(Buff_CriUp)],
            Command.Buff_AtkSpeed => [new(Buff_AttackSpeedUp)],
            Command.Buff_Dodge => [new(Buff_AvoidUp)],
            Command.Buff_Move => [new(Buff_MoveSpeedUp)],
            Command.Buff_MaxHp => [new(Buff_MaxHpUp)],
            Command.Buff_Atk or Command.Unbeatable_Shild_Damage_Buff => AttackUp,
            Command.Buff_Def => DefenceUp(1),
            Command.Buff_AtkVamp => [new(Buff_LifeSteal)],
            Command.Buff_Resist_Atk => [.. AttackUp, new(Buff_ResistUp, 2)],
            Command.Buff_Dual_Util => [new(Buff_AttackSpeedUp, 2), new(Buff_MoveSpeedUp)],
            Command.Berserk =>
            [
                new(Buff_AttackSpeedUp, 2, Form: BuffStatType.Per),
                new(Buff_MoveSpeedUp, 2, Form: BuffStatType.Per),
            ],
            Command.Buff_ReduceDef => [new(Buff_ReduceDefUp)],
            Command.Buff_Atk_AtkSpd or Command.AtkUp_AntiMagic_Shild => [.. AttackUp, new(Buff_AttackSpeedUp, 2)],
            Command.buff_ReduceDmg => [new(Buff_ReduceDmg, Form: BuffStatType.Per)],
            Command.buff_AtkSpd_Cri => Pair(Buff_AttackSpeedUp, Buff_CriUp),
            Command.Buff_Resist => [new(Buff_ResistUp)],
            Command.Buff_CriDmg => [new(Buff_CriDmgUp)],
            Command.Buff_CharmUnitAdDmgVamp => [new(Buff_CharmUnitDmgVamp)],
            Command.Buff_AdAvoid => [.. AttackUp, new(Buff_AvoidUp, 2)],
            Command.Buff_ReduceDmgMoveDown =>
            [
                new(Buff_ReduceDmg),
                new(Debuff_MoveSpeedDown, 2, Type: BuffType.Debuff),
            ],
            Command.Buff_ShockUnitAtkVamp => [new(Buff_ShockAddDmgVamp)],
            Command.Buff_RatePer => [new(Buff_HitRateUp)],
            Command.Buff_EleDmg => [new(Buff_EleDmg)],
            Command.Buff_CriDefUp => [new(Buff_CriDefUp)],
            Command.Buff_CriCriDmgUp => Pair(Buff_CriUp, Buff_CriDmgUp),
            Command.Buff_ReduceDmgReflect => [new(Buff_ReduceDmgReflect, Form: BuffStatType.Per)],
            Command.Buff_RatePer_Cri => Pair(Buff_HitRateUp, Buff_CriUp),
            Command.Buff_AtkSpeed_RatePer => Pair(Buff_AttackSpeedUp, Buff_HitRateUp),
            Command.Buff_Atk_Def => [.. AttackUp, .. DefenceUp(2)],
            Command.Buff_RatePer_CriDmg => Pair(Buff_HitRateUp, Buff_CriDmgUp),
            Command.Buff_AtkSpeed_DodgePer => Pair(Buff_AttackSpeedUp, Buff_AvoidUp),
            Command.Buff_Def_CriDefUp => [.. DefenceUp(1), new(Buff_CriDefUp, 2)],
            Command.Buff_RatePer_Resist => Pair(Buff_HitRateUp, Buff_ResistUp),
            Command.DotHeal_BuffDef => BothDefencesUp,
            _ => [],
        };

    /// <summary>
    /// These lines name no type of their own, so the records take BuffType.Aura from the caller.
    /// That type is what makes BuffData watch the owner and what keeps a dispel from ending them.
    /// </summary>
    public static Line[] Aura(Command command) =>
        command switch
        {
            Command.Aura_CharmUnitAdDmgVamp => [new(Buff_CharmUnitDmgVamp)],
            Command.Aura_EnemyNumDef => [new(Buff_EnemyNumDefUp)],
            Command.Aura_DefUp => BothDefencesUp,
            Command.Aura_ReduceDmg => [new(Buff_ReduceDmg)],
            Command.Aura_AddDmg => [new(Buff_PerAddDmg)],
            Command.Aura_RatePer => [new(Buff_HitRateUp)],
            _ => [],
        };

    /// <summary>
    /// Takes the damage type because Debuff_Dual chooses its pair here and not through Needs:
    /// exactly ADPer or exactly ADFixed gives the Ad pair, and any other value gives the Ap pair.
    /// Bound comes last in the binding recipes, after the records that use the command's own
    /// values.
    /// </summary>
    public static Line[] Debuff(Command command, SkillDamageType damage) =>
        command switch
        {
            Command.Debuff_Cri => [new(Debuff_CriDown)],
            Command.Debuff_AtkSpeed => [new(Debuff_AttackSpeedDown)],
            Command.Debuff_Dodge => [new(Debuff_AvoidDown)],
            Command.Debuff_Move => [new(Debuff_MoveSpeedDown)],
            Command.Debuff_Atk or Command.Totem_debuff or Command.Debuff_DefFixedTarget => AttackDown,
            Command.Debuff_Def => DefenceDown,
            Command.DeBuff_ReduceDef => [new(Debuff_ReduceDefDown)],
            Command.Debuff_Dual when damage is SkillDamageType.ADPer or SkillDamageType.ADFixed =>
            [
                new(Debuff_AdDown),
                new(Debuff_AdDefenseDown),
            ],
            Command.Debuff_Dual => [new(Debuff_ApDown), new(Debuff_ApDefenseDown)],
            Command.Debuff_AtkMoveSpd => [new(Debuff_AttackSpeedDown), new(Debuff_MoveSpeedDown)],
            Command.Debuff_HitRatePer => [new(Debuff_HitRateDown)],
            Command.Debuff_Resist => [new(DeBuff_ResistDown)],
            Command.Debuff_AtkBleeding => [new(Debuff_AtkBleeding)],
            Command.Debuff_CriDef => [new(DeBuff_CriDefDown)],
            Command.Debuff_Atk_AtkSpeed => [.. BothAttacksDown, new(Debuff_AttackSpeedDown, 2)],
            Command.Debuff_Def_AtkSpedd => Pair(Debuff_AdDefenseDown, Debuff_AttackSpeedDown),
            Command.Debuff_Resist_CriDef => [new(DeBuff_ResistDown), new(DeBuff_CriDefDown)],
            // The price of a berserk is part of the buff: a dispel takes it away, a cleanse does not.
            Command.Berserk => [new(Debuff_AdDefenseDown, Type: BuffType.Buff)],
            Command.Binding => [Bound],
            Command.BindingDefDown => [.. DefenceDown, Bound],
            Command.Binding_Debuff_Atk_AtkSpeed => [.. BothAttacksDown, new(Debuff_AttackSpeedDown, 2), Bound],
            Command.SkipRes_Aggressive_Debuff_Atk => BothAttacksDown,
            _ => [],
        };

    /// <summary>
    /// The order of the arguments matters: the first kind takes the command's value 1 and the
    /// second its value 2.
    /// </summary>
    static Line[] Pair(BuffSkillType first, BuffSkillType second) => [new(first), new(second, 2)];

    /// <summary>
    /// The caller says which value feeds the defence, since value 1 may already be used:
    /// Buff_Atk_Def passes 2 because its attack lines take 1.
    /// </summary>
    static Line[] DefenceUp(int value) => [new(Buff_AdDefenseUp, value, Physical), new(Buff_ApDefenseUp, value, Magic)];
}
