namespace Vantorel.World.Items;

/// <summary>A row of items/stats.csv: how much of a stat gear gives, and what it is worth.</summary>
public sealed record StatDef : SheetRow
{
    public StatType Stat { get; init; }

    /// <summary>What it is worth as a base stat of the best equipment, unrefined.</summary>
    public float Best { get; init; }
    public bool Percent { get; init; }

    /// <summary>Its weight in battle power.</summary>
    public float Power { get; init; }

    /// <summary>The stigmata slot that rolls it, or 0.</summary>
    public int StigmaSlot { get; init; }

    public int RefinePercent => Percent ? 2 : 5;

    /// <summary>Percentages matter equally at every level, so they fall off more gently with the grade.</summary>
    public int Tenths(float scale) =>
        Percent ? (int)MathF.Round(Best * MathF.Sqrt(scale) * 10) : Math.Max(1, (int)MathF.Round(Best * scale)) * 10;

    /// <summary>What a stigmata option of this stat rolls, in tenths.</summary>
    public StatRange Stigma => new(Stat, Tenths(0.06f), Tenths(0.6f));

    public StatRange Range(float scale)
    {
        int best = Tenths(scale);
        return new(Stat, Percent ? best * 3 / 4 : best * 3 / 40 * 10, best);
    }
}

/// <summary>What an option may roll, in tenths, both ends included.</summary>
public readonly record struct StatRange(StatType Stat, int Min, int Max);

/// <summary>A row of items/grades.csv.</summary>
public sealed record GradeDef : SheetRow
{
    public EquipmentGrade Grade { get; init; }
    public float Scale { get; init; }
    public int MaxRefine { get; init; }
    public int SellGold { get; init; }
    public int ComposeGold { get; init; }
    public int MakeGold { get; init; }
    public ItemStack[] WeaponRecipe { get; init; } = [];
    public ItemStack[] ArmorRecipe { get; init; } = [];

    public int ExtraOptions => Math.Clamp(Grade - EquipmentGrade.Magic, 0, 2);

    /// <summary>The gold for the step up to <paramref name="level"/>.</summary>
    public int RefineGold(int level) => SellGold * (level + 1) / 2;

    /// <summary>The chance of that step, in percent, when it consumes a piece of another grade.</summary>
    public int RefineChance(int level, EquipmentGrade material) =>
        (int)Math.Clamp((120 - 5 * level) * Math.Pow(2, material - Grade + 1), 1, 100);
}

/// <summary>A row of items/equipment.csv: one class of equipment in all its grades.</summary>
public sealed record EquipmentClassDef : SheetRow
{
    public EquipmentType Type { get; init; }

    /// <summary>A <see cref="WeapenType"/> or an <see cref="ArmorType"/>.</summary>
    public int Detail { get; init; }
    public string Noun { get; init; } = "";
    public string[] Names { get; init; } = [];
    public StatType[] Stats { get; init; } = [];
    public float[] Shares { get; init; } = [];
    public StatType[] Extras { get; init; } = [];
}

/// <summary>A row of items/sets.csv.</summary>
public sealed record SetDef : SheetRow
{
    public int Set { get; init; }
    public string Name { get; init; } = "";
    public string TranscendedName { get; init; } = "";

    /// <summary>For two, four and six pieces.</summary>
    public int[] Skills { get; init; } = [];

    /// <summary>The client keeps set 9 out of the smithy.</summary>
    public bool CanBeMade => Set != 9;
}

/// <summary>A kind of equipment: a class in one grade, and in the highest grade of one set.</summary>
public sealed record PieceDef(EquipmentClassDef Class, GradeDef Grade, SetDef? Set) : SheetRow
{
    public int Id => (int)Class.Type * 4096 + Class.Detail * 128 + (Set == null ? (int)Grade.Grade : 5 + Set.Set);
    public string Name => Set == null ? Class.Names[(int)Grade.Grade - 1] : $"{Class.Noun} of the {Set.Name}";
    public string TranscendedName => Set == null ? Name : $"{Class.Noun} of the {Set.TranscendedName}";

    /// <summary>The three base stats.</summary>
    public required StatRange[] Stats { get; init; }

    /// <summary><see cref="GradeDef.ExtraOptions"/> of these are rolled.</summary>
    public required StatRange[] Extras { get; init; }

    public ItemStack[] Recipe =>
        Set is { CanBeMade: false } ? []
        : Class.Type == EquipmentType.Weapon ? Grade.WeaponRecipe
        : Grade.ArmorRecipe;

    public ItemStack Item => ItemStack.Of(ItemType.Equip, Id);
}

/// <summary>A row of items/runes.csv: a rune in all its grades. An owned rune's id is this one plus its grade.</summary>
public sealed record RuneDef : SheetRow
{
    public RuneType Type { get; init; }
    public int Number { get; init; }
    public string Name { get; init; } = "";
    public StatType Stat { get; init; }
    public int Skill { get; init; }

    public RuneGroub Group => Skill == 0 ? RuneGroub.StatRune : RuneGroub.SkillRune;
    public int Id => (int)Group << 12 | (int)Type << 9 | Number << 3;

    public ItemStack Item(RuneGrade grade) => ItemStack.Of(ItemType.Rune, Id + (int)grade);
}

/// <summary>A row of items/rune-grades.csv.</summary>
public sealed record RuneGradeDef : SheetRow
{
    public RuneGrade Grade { get; init; }
    public float Scale { get; init; }
    public int SkillLevel { get; init; }
    public int MaxRefine { get; init; }
    public int SellGold { get; init; }
    public int RemoveGold { get; init; }
    public int ComposeGold { get; init; }
    public int ConvertGold { get; init; }
    public int ConvertDia { get; init; }

    /// <summary>Taken off the diamond price for each diamond conversion of the same rune in a row.</summary>
    public int ConvertDiaStep { get; init; }
}

/// <summary>A row of items/relics.csv: the stats a relic may write.</summary>
public sealed record RelicDef : SheetRow
{
    public Curio Relic { get; init; }
    public StatType[] Stats { get; init; } = [];

    /// <summary>What the wire calls it: its id less 48.</summary>
    public int Type => (int)Relic - 48;
}
