namespace Vantorel.World.Items;

/// <summary>All equipment and runes.</summary>
public sealed class Armoury
{
    /// <summary>A rolled extra is worth this share of a base stat.</summary>
    internal const float ExtraShare = 0.35f;

    internal Armoury(Sheet sheet, SkillBook skills)
    {
        Stats = sheet.Read("items/stats.csv", (StatDef stat) => stat.Stat);
        Grades = sheet.Read("items/grades.csv", (GradeDef grade) => grade.Grade);
        Sets = sheet.Read("items/sets.csv", (SetDef set) => set.Set);
        Runes = sheet.Read("items/runes.csv", (RuneDef rune) => rune.Id);
        Relics = sheet.Read("items/relics.csv", (RelicDef relic) => relic.Relic);
        RuneGrades = sheet.Read("items/rune-grades.csv", (RuneGradeDef grade) => grade.Grade);
        Pieces = new(sheet.Read<EquipmentClassDef>("items/equipment.csv").SelectMany(PiecesOf), piece => piece.Id);
        Inks = sheet.Read("items/stigmata.csv", (InkDef ink) => ink.Ink);
        InkRecipes = sheet.Read("items/inkworks.csv", (InkRecipeDef recipe) => recipe.Ink);
        foreach (var set in Sets)
            Array.ForEach(set.Skills, id => _ = skills.All[id, set]);
        foreach (var relic in Relics)
            Array.ForEach(relic.Stats, stat => _ = Stats[stat, relic]);
        foreach (var rune in Runes)
            _ = rune.Skill == 0 ? Stats[rune.Stat, rune] : (SheetRow)skills.All[rune.Skill, rune];
    }

    public Catalogue<StatType, StatDef> Stats { get; }
    public Catalogue<EquipmentGrade, GradeDef> Grades { get; }
    public Catalogue<int, SetDef> Sets { get; }
    public Catalogue<int, PieceDef> Pieces { get; }
    public Catalogue<int, RuneDef> Runes { get; }
    public Catalogue<RuneGrade, RuneGradeDef> RuneGrades { get; }
    public Catalogue<Curio, RelicDef> Relics { get; }

    /// <summary>The tenths a relic option of a stat may roll, both ends included.</summary>
    public StatRange RelicRange(StatType stat) => new(stat, Stats[stat].Tenths(0.1f), Stats[stat].Tenths(ExtraShare));

    /// <summary>The inks that roll stigmata, in the order of the window's slots.</summary>
    public Catalogue<Curio, InkDef> Inks { get; }
    public Catalogue<Curio, InkRecipeDef> InkRecipes { get; }

    /// <summary>The stats that stigmata slot <paramref name="slot"/> rolls from.</summary>
    public IEnumerable<StatDef> StigmataOf(int slot) => Stats.Where(stat => stat.StigmaSlot == slot);

    public IEnumerable<int> StigmataSlots =>
        Stats.Select(stat => stat.StigmaSlot).Where(slot => slot > 0).Distinct().Order();

    /// <summary>The pieces that drop and are summoned: all but the set that only shops and prizes give.</summary>
    public IEnumerable<PieceDef> Common(EquipmentGrade grade) =>
        Pieces.Where(piece => piece.Grade.Grade == grade && piece.Set is not { CanBeMade: false });

    static readonly int[] s_statRuneSlots = [1, 15, 30, 45];
    static readonly int[] s_skillRuneSlots = [20, 40, 60];

    /// <summary>The hero level at which each slot of a rune type opens, the first slot first.</summary>
    public static IReadOnlyList<int> RuneSlotLevels(RuneType type) =>
        type == RuneType.SpRune ? s_skillRuneSlots : s_statRuneSlots;

    /// <summary>The chance, in percent, and the gold of the next refine of a rune at a level.</summary>
    public static (int Chance, int Gold) RuneRefine(RuneGroub group, int level) =>
        (Math.Min(100, 108 - 4 * level), (int)group * 100 * (level + 1) * (level + 3));

    IEnumerable<PieceDef> PiecesOf(EquipmentClassDef kind)
    {
        if (kind.Names.Length != Grades.Count - 1 || kind.Stats.Length != 3 || kind.Shares.Length != 3)
            throw kind.Error("a class needs a name for each grade below Set, and three stats with their shares");
        return Grades.SelectMany(
            grade => grade.Grade == EquipmentGrade.Set ? Sets.Cast<SetDef?>() : [null],
            (grade, set) =>
                new PieceDef(kind, grade, set)
                {
                    Source = kind.Source,
                    Stats =
                    [
                        .. kind.Stats.Zip(kind.Shares, (stat, share) => Stats[stat, kind].Range(grade.Scale * share)),
                    ],
                    Extras = [.. kind.Extras.Select(stat => Stats[stat, kind].Range(grade.Scale * ExtraShare))],
                }
        );
    }
}
