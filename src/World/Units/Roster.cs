/*
 * Reads the unit sheets once, in the constructor, and works out each unit's starting attributes
 * from its role, scaled by birth stars for a hero and by rank for a monster. The combined
 * catalogues are built from the same hero and monster objects, so the later steps fill those in
 * place. AttributesOf then grows the starting attributes to a level and star grade and stores
 * nothing.
 */
namespace Vantorel.World.Units;

/// <summary>Every unit, with its attributes and skills worked out.</summary>
public sealed class Roster
{
    internal Roster(Sheet sheet)
    {
        Heroes = sheet.Read("units/heroes.csv", (HeroDef hero) => hero.Id);
        Monsters = sheet.Read("units/monsters.csv", (MonsterDef monster) => monster.Id);
        // Heroes and monsters share one range of ids here, so an id may not appear in both sheets.
        All = new([.. Heroes, .. Monsters], unit => unit.Id);
        // A portrait number that another unit uses as its own fails here.
        ByPortrait = new(All, unit => unit.Portrait);
        Births = sheet.Read("units/births.csv", (BirthDef birth) => birth.Stars);
        Evolutions = sheet.Read("units/evolutions.csv", (EvolutionDef evolution) => evolution.Stars);

        Transcendence = sheet.Read("units/transcendence.csv", (TranscendenceDef step) => step.Step);
        Altars = sheet.Read("units/altars.csv", (AltarDef altar) => altar.Level);
        // Tears are running totals, so each must exceed the last: 10, 30, 30 fails at level 3. The
        // level is checked first, so the row below has already passed when it is looked up, and
        // level 1 is measured against 0.
        foreach (var (altar, level) in Altars.Select((altar, index) => (altar, index + 1)))
            if (altar.Level != level || altar.Tears <= (level == 1 ? 0 : Altars[level - 1].Tears))
                throw altar.Error("altar levels count from 1 without a gap, each costing more tears than the last");
        var roles = sheet.Read("units/roles.csv", (RoleDef role) => (role.Role, role.Monster));
        var ranks = sheet.Read("units/ranks.csv", (RankDef rank) => rank.Group);
        foreach (var hero in Heroes)
        {
            // Scales Con and Attack alike but not Dex, and Base drops the fraction: 15 at 1.1
            // becomes 16.
            float birth = Births[hero.Stars, hero].Attributes;
            hero.Training = roles[(hero.Role, false), hero];
            hero.Attributes = hero.Training.Base(hero.IsMagical, birth, birth);
        }
        // A hero without a row here keeps its empty texts.
        foreach (var lore in sheet.Read<LoreDef>("units/lore.csv"))
            (Heroes[lore.Hero, lore].Keepsake, Heroes[lore.Hero].Story) = (lore.Keepsake, lore.Story);
        foreach (var monster in Monsters)
        {
            var rank = ranks[monster.Group, monster];
            // A monster outside the enemy groups takes the same role row as a hero.
            monster.Training = roles[(monster.Role, monster.IsEnemy), monster];
            monster.Attributes = monster.Training.Base(monster.IsMagical, rank.Health, rank.Attack);
            monster.Lasting = rank.Lasting;
        }
    }

    public Catalogue<int, HeroDef> Heroes { get; }
    public Catalogue<int, MonsterDef> Monsters { get; }
    public Catalogue<int, UnitDef> All { get; }
    public Catalogue<int, UnitDef> ByPortrait { get; }
    public Catalogue<int, BirthDef> Births { get; }
    public Catalogue<int, EvolutionDef> Evolutions { get; }

    /// <summary>The levels of an element's altar, from 1.</summary>
    public Catalogue<int, AltarDef> Altars { get; }
    public Catalogue<int, TranscendenceDef> Transcendence { get; }

    /// <summary>A unit's attributes at a level and star grade, without gear.</summary>
    public Attributes AttributesOf(UnitDef unit, int level, int stars)
    {
        // The star grade sets the bonus and the growth, while the gain per level comes from the
        // role, so a grade needs its row in the evolutions.
        var evolution = Evolutions[stars];
        return unit.Attributes.Grow(evolution.Bonus, evolution.Growth, unit.Training.PerLevel(unit.IsMagical), level);
    }
}
