namespace Vantorel.World.Skills;

/// <summary>One line of a skill sheet. The table row, the description, the attack data and the effect all follow from it.</summary>
public sealed record SkillDef : SheetRow
{
    /// <summary>The skill of every plain shot.</summary>
    public const int PlainShotId = 1;

    /// <summary>Skills from here on are cast by a floor of the guardian tower.</summary>
    public const int FirstTowerId = 100000;

    /// <summary>Slots from here on are not shown; their skills ride on another.</summary>
    public const int FirstRiderSlot = 6;

    public int Id { get; init; }
    public string Kit { get; init; } = "";
    public int Slot { get; init; }
    public string Name { get; init; } = "";
    public SkillMainType Trigger { get; init; }

    /// <summary>The trigger's parameter: a chance, a count, a period, an HP percentage or a slot.</summary>
    public int At { get; init; }

    /// <summary>In seconds.</summary>
    public float Cooldown { get; init; }

    public string? Form { get; init; }
    public string Aim { get; init; } = "Target";
    public SkillCommandType Command { get; init; }

    /// <summary>A percentage of the <see cref="Basis"/>.</summary>
    public int Power { get; init; }

    public PowerBasis Basis { get; init; }
    public float V1 { get; init; }
    public int V2 { get; init; }
    public int V3 { get; init; }

    /// <summary>Null for the skills of gear and of the tower.</summary>
    public UnitDef? Owner { get; internal init; }

    public TriggerDef When { get; internal set; } = null!;
    public AimDef Whom { get; internal set; } = null!;
    public CommandDef What { get; internal set; } = null!;

    /// <summary>Null when the skill plays no clip.</summary>
    public AttackDef? Attack { get; internal set; }

    /// <summary>With the placeholders that the client fills for a skill level.</summary>
    public string Description { get; internal set; } = "";

    public Element Element => Owner?.Element ?? Element.None;
    public SkillCommandMainType Family => (SkillCommandMainType)((int)Command >> 6);
    public bool IsRider => Slot >= FirstRiderSlot;

    /// <summary>The number that skill levels raise.</summary>
    public SkillLvUpType Grows => Power > 0 ? SkillLvUpType.Damage : What.Grows;

    /// <summary>What a level adds to that number, or takes off a cooldown: about 4 %, in whole tenths.</summary>
    public float GainPerLevel
    {
        get
        {
            // A rider's numbers are written out in its host's description, and so must stay as they are.
            if (IsRider || Id >= FirstTowerId || Command is SkillCommandType.Buff_SkLvUp)
                return 0;
            float number = Grows switch
            {
                SkillLvUpType.Damage => Power,
                SkillLvUpType.Value1 => V1,
                SkillLvUpType.Value2 => V2,
                SkillLvUpType.Value3 => V3,
                _ => Cooldown / 2,
            };
            return number > 0 ? MathF.Max(0.1f, MathF.Round(number * 0.04f, 1)) : 0;
        }
    }

    public SkillDamageType DamageType =>
        Basis switch
        {
            PowerBasis.OwnHp => SkillDamageType.MaxHpPer,
            PowerBasis.TargetHp => Owner is { IsMagical: true }
                ? SkillDamageType.APTargetHpPer
                : SkillDamageType.ADTargetHpPer,
            _ when What.BothKinds || Owner == null => SkillDamageType.ADPer | SkillDamageType.APPer,
            _ => Owner.IsMagical ? SkillDamageType.APPer : SkillDamageType.ADPer,
        };

    /// <summary>The client takes an id that ends in 2 for the third blow, so slots 1 and 2 trade numbers.</summary>
    public static int IdOf(int unit, int slot) => unit * 16 + (slot is 1 or 2 ? 3 - slot : slot);
}

public enum PowerBasis
{
    Attack,
    OwnHp,
    TargetHp,
}
