using static Vantorel.Client.Battle.Units.Status.BuffSkillType;

namespace Vantorel.Client.Battle.Units.Status;

/// <summary>Which stat each kind of record changes, and in which direction.</summary>
public static class BuffKinds
{
    /// <summary>The stat, the kind that raises it and the kind that lowers it.</summary>
    public static (StatType Stat, BuffSkillType Up, BuffSkillType Down) Of(BuffSkillType kind) =>
        kind switch
        {
            Buff_AdUp or Debuff_AdDown => (StatType.AD, Buff_AdUp, Debuff_AdDown),
            Buff_ApUp or Debuff_ApDown => (StatType.AP, Buff_ApUp, Debuff_ApDown),
            Buff_AdDefenseUp or Debuff_AdDefenseDown => (StatType.AdDefence, Buff_AdDefenseUp, Debuff_AdDefenseDown),
            Buff_ApDefenseUp or Debuff_ApDefenseDown => (StatType.ApDefence, Buff_ApDefenseUp, Debuff_ApDefenseDown),
            Buff_AttackSpeedUp or Debuff_AttackSpeedDown => (
                StatType.AttackSpeed,
                Buff_AttackSpeedUp,
                Debuff_AttackSpeedDown
            ),
            Buff_CriUp or Debuff_CriDown => (StatType.Cri, Buff_CriUp, Debuff_CriDown),
            Buff_AvoidUp or Debuff_AvoidDown => (StatType.AvoidPer, Buff_AvoidUp, Debuff_AvoidDown),
            Buff_HitRateUp or Debuff_HitRateDown => (StatType.HitRatePer, Buff_HitRateUp, Debuff_HitRateDown),
            Buff_MoveSpeedUp or Debuff_MoveSpeedDown => (StatType.MoveSpeed, Buff_MoveSpeedUp, Debuff_MoveSpeedDown),
            Buff_ReduceDefUp or Debuff_ReduceDefDown => (
                StatType.ReduceDefence,
                Buff_ReduceDefUp,
                Debuff_ReduceDefDown
            ),
            Buff_ResistUp or DeBuff_ResistDown => (StatType.Resist, Buff_ResistUp, DeBuff_ResistDown),
            Buff_CriDmgUp or DeBuff_CriDmgDown => (StatType.CriDmg, Buff_CriDmgUp, DeBuff_CriDmgDown),
            Buff_CriDefUp or DeBuff_CriDefDown => (StatType.CriDefenceRate, Buff_CriDefUp, DeBuff_CriDefDown),
            Buff_MaxHpUp => (StatType.MaxHp, kind, None),
            Buff_LifeSteal => (StatType.LifeSteal, kind, None),
            Buff_ReduceDmg => (StatType.ReduceDmg, kind, None),
            Buff_PerAddDmg => (StatType.PerAddDmg, kind, None),
            Buff_StunAddDmgPer => (StatType.StunUnitAdDmg, kind, None),
            Buff_ShockAddDmgPer => (StatType.ShockUnitAdDmg, kind, None),
            Buff_CharmUnitDmgVamp => (StatType.CharmUnitDmgVamp, kind, None),
            Buff_EnemyNumDefUp => (StatType.EnemyNumDefUp, kind, None),
            Debuff_AtkBleeding => (StatType.AtkBleeding, kind, None),
            Buff_ShockAddDmgVamp => (StatType.ShockUnitDmgVamp, kind, None),
            Buff_EleDmg => (StatType.EleDmg, kind, None),
            Buff_ReduceDmgReflect => (StatType.ReduceDmgReflect, kind, None),
            Buff_FrozenAddDmgPer => (StatType.FrozenUnitAdDmg, None, None),
            Buff_AggReduceDmgPer => (StatType.AggUnitReduceDmg, None, None),
            _ => (StatType.None, None, None),
        };
}
