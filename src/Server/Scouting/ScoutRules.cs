namespace Vantorel.Server.Scouting;

/// <summary>Expeditions: who may go where, the odds of the party, what comes back and what the client is told.</summary>
static partial class ScoutRules
{
    const int MaxHeroes = 6;
    const int JointPlaces = 6;

    // A party's score is in hundredths of a percent; what exceeds certainty is its chance of a great success.
    const double Certain = 10_000;
    const double LeastExcess = 10;
    const double MostFromPower = 8000;
    const double PowerSlope = 0.00012;

    public static int OpeningLevel(GameWorld world) => world.Rules.Scouting[0];

    public static int Slots(GameWorld world) => world.Rules.Scouting[1];

    static int RecruitMinutes(GameWorld world) => world.Rules.JointScouting[0];

    static int Helpers(GameWorld world) => world.Rules.JointScouting[1];

    static int OfferPercent(GameWorld world) => world.Rules.JointScouting[2];

    /// <summary>How long a resident's own joint expedition waits for friends to join.</summary>
    static int ResidentRecruitMinutes(GameWorld world) => world.Rules.JointScouting[3];

    /// <summary>How many friends' joint expeditions a player may be on at once.</summary>
    public const int MostJoined = 3;

    /// <summary>The total level of the heroes that a stage of one's own asks for; a joint stage asks it of each hero.</summary>
    public static int NeededLevel(ScoutDef stage) =>
        stage.Type == DungeonType.SocialScout ? stage.Level : 3 * stage.Level;

    /// <summary>A place opens when the last stage of its story world is cleared, or any stage beyond it.</summary>
    public static bool IsOpen(Player player, ScoutDef stage, GameWorld world)
    {
        var story = world.Stages.Difficulties[stage.Difficulty];
        var boss = StageIndex.Of(stage.Difficulty, stage.World, story.Stages);
        return StageIndex.StoryDifficulties.ToArray().Any(type => player.FurthestStage(type) >= boss);
    }

    /// <summary>The chances in percent of a party given as (table id, power) of each hero.</summary>
    public static (double Success, double Great) Chances(
        ScoutDef stage,
        IEnumerable<(int TableId, int Power)> heroes,
        GameWorld world
    )
    {
        var party = heroes.ToList();
        long power = party.Sum(hero => (long)hero.Power);
        double score = 100 * party.Sum(hero => BonusOf(stage, world.Units.All[hero.TableId], world));
        if (power > 0)
            score += MostFromPower / (1 + Math.Pow(2, (power - world.Balance.Power(stage.Level)) * -PowerSlope));
        var excess = score >= Certain + LeastExcess ? score - Certain : 0;
        return (Math.Clamp(score, 0, Certain) / 100, Math.Clamp(excess, 0, Certain) / 100);
    }

    static int BonusOf(ScoutDef stage, UnitDef unit, GameWorld world) =>
        (stage.Elements.Contains(unit.Element) ? world.Rules.Scouting[2] : 0)
        + (stage.Roles.Contains(unit.Role) ? world.Rules.Scouting[3] : 0);

    static ScoutOutcome Roll((double Success, double Great) chances, Random dice)
    {
        var roll = dice.NextDouble() * 100;
        return roll < chances.Great ? ScoutOutcome.GreatSuccess
            : roll < chances.Success ? ScoutOutcome.Success
            : ScoutOutcome.Fail;
    }

    static ItemStack[] FindsOf(ScoutDef stage, ScoutOutcome outcome) =>
        outcome switch
        {
            ScoutOutcome.Fail => [],
            ScoutOutcome.GreatSuccess => [.. stage.Finds.Select(find => find with { Count = find.Count * 2 })],
            _ => stage.Finds,
        };

    /// <summary>Sends a party of the player's own heroes out; the outcome is settled now.</summary>
    public static void SetOut(Player player, ScoutDef stage, int[] party, Transaction transaction)
    {
        var world = transaction.World;
        Require(stage.Type == DungeonType.LocalScout, Refusal.Unknown);
        Require(player.Level >= OpeningLevel(world), Refusal.LevelTooLow);
        Require(IsOpen(player, stage, world), Refusal.StageLocked);
        Require(player.Expeditions.Count < Slots(world), Refusal.AtLimit);
        Require(player.Expeditions.All(expedition => expedition.Stage != stage.Index), Refusal.ScoutOut);

        var heroes = party.Where(id => id != 0).Select(player.Hero).ToList();
        Require(party.Length <= MaxHeroes && heroes.Count > 0, Refusal.BadParty);
        Require(heroes.Distinct().Count() == heroes.Count, Refusal.BadParty);
        Require(heroes.All(hero => !player.IsScouting(hero.Id)), Refusal.HeroInUse);
        Require(heroes.Sum(hero => hero.Level) >= NeededLevel(stage), Refusal.LevelTooLow);

        var outcome = Roll(
            Chances(stage, heroes.Select(hero => (hero.TableId, player.PowerOf(hero))), world),
            transaction.Dice
        );
        var slot = Enumerable.Range(1, Slots(world)).First(n => player.Expeditions.All(e => e.Slot != n));
        player.Expeditions.Add(
            new()
            {
                Slot = slot,
                Stage = stage.Index,
                EndsAt = transaction.Now.AddMinutes(stage.Minutes),
                Outcome = outcome,
                Heroes = [.. heroes.Select(hero => hero.Id)],
                Finds = FindsOf(stage, outcome),
            }
        );
    }

    /// <summary>Collects an expedition that is back (3) or calls back one that is still out (0).</summary>
    public static void Finish(Player player, ScoutDef stage, int stars, Reply reply, Transaction transaction)
    {
        var expedition = Require(player.Expeditions.Find(e => e.Stage == stage.Index), Refusal.Unknown);
        var back = expedition.EndsAt <= transaction.Now;
        if (stars == 0)
        {
            // One that is back is never called back: that would throw its finds away.
            Require(!back, Refusal.ScoutBack);
            player.Expeditions.Remove(expedition);
            return;
        }
        Require(stars == StageRules.MaxStars, Refusal.BadValue);
        Require(back, Refusal.ScoutNotBack);
        player.Expeditions.Remove(expedition);
        player.Grant(expedition.Finds);
        Train(player, expedition.Heroes, stage, reply);
        player.Count(QuestGoal.Scout);

        var world = transaction.World;
        if (
            expedition.Outcome != ScoutOutcome.Fail
            && player.LedScout is null
            && transaction.Dice.Next(100) < OfferPercent(world)
        )
        {
            var joint = world.Stages.Scouting.Where(s => s.Type == DungeonType.SocialScout && IsOpen(player, s, world));
            if (joint.ToList() is { Count: > 0 } open)
            {
                player.ScoutOffer = open[transaction.Dice.Next(open.Count)].Index;
                reply[JsonKey.AlinEpdtStgIdx] = player.ScoutOffer;
            }
        }
    }

    static void Train(Player player, IEnumerable<int> heroIds, ScoutDef stage, Reply reply)
    {
        var heroes = heroIds.Where(player.Heroes.ContainsKey).Select(player.Hero).ToList();
        foreach (var hero in heroes)
        {
            player.Train(hero, stage.HeroExp);
            reply.Omit(Sections.Heroes, hero.Id);
        }
        reply[JsonKey.MonExpUpLst] = Wire.List(heroes.Select(hero => Forms.Growth(hero, player)));
    }
}
