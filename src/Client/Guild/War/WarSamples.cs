using System.Globalization;

namespace Vantorel.Client.Guild.War;

/// <summary>
/// A made-up day of the guild war, for opening its screens alone: a guild of the player's on the server, with their
/// three attack parties saved there, and the rival guild's side as the war's replies bring it, since a server where
/// nobody else plays has no guild to match.
/// </summary>
public static class WarSamples
{
    const int AttackHeroes = 9;
    const int DefenderHeroes = 5;
    const GudWarBuildType Target = GudWarBuildType.East;
    const int WonStars = 2;

    /// <summary>
    /// What the server gives for each shield broken, and a win's guild coins and contribution. They are the server's
    /// rules, which no table sent to the game carries, so the sample says them as the end reply would.
    /// </summary>
    const int PointsEachShield = 2;
    const long WinCoins = 10;
    const long WinContribution = 5;

    /// <summary>The kind of bonus for a defender left without shields, and its points.</summary>
    const int LastShieldBonus = 3;
    const int LastShieldPoints = 5;

    static GuildManager Guilds => GuildManager.instance;

    /// <summary>
    /// The three attack parties saved on the server: the player's strongest nine heroes, three to a party. Leaving the
    /// guild takes them off the server again, and the game's own copy goes back to what it was.
    /// </summary>
    public static StagedSample WithAttackParties(Action open) =>
        PuttingPartiesBack(GuildSamples.InRealGuild(open, andThen: SaveParties));

    /// <summary>
    /// The war on, and an attack about to start: the saved parties, the rival's map, the defenders of its east post
    /// as that building's reply lists them, the weakest chosen as the attack button chooses, and the first two parties
    /// chosen to attack with. The war's state is put back once the guild is left.
    /// </summary>
    public static StagedSample Attacking(Action open)
    {
        var before = Guilds.guildWarSta;
        var staged = GuildSamples.InRealGuild(
            open,
            andThen: ready =>
                SaveParties(() =>
                {
                    before = Guilds.guildWarSta;
                    MeetRival();
                    ready();
                })
        );
        return PuttingPartiesBack(
            staged with
            {
                CleanUp = () =>
                {
                    Guilds.updateGuildWarData(Season(before));
                    staged.CleanUp();
                },
            }
        );
    }

    /// <summary>The sample, with the attack parties the game knew before it put back once it is cleaned up.</summary>
    static StagedSample PuttingPartiesBack(StagedSample staged)
    {
        List<int> before = [];
        return staged with
        {
            Prepare = ready =>
            {
                before = [.. UserMain.instance.get_monParties(PartyType.GuildAtk)];
                staged.Prepare(ready);
            },
            CleanUp = () =>
            {
                staged.CleanUp();
                UserMain.instance.set_monParties(PartyType.GuildAtk, before);
            },
        };
    }

    /// <summary>
    /// The attack of <see cref="Attacking"/> won with two stars, as its end reply leaves it: up to two of the defender's
    /// shields broken, the war's points for them (with the bonus for the last) and the win's pay, and the player's war
    /// points grown by them. The
    /// player's points are put back with the war's state.
    /// </summary>
    public static StagedSample Won(Action open)
    {
        var pointsBefore = 0;
        var staged = Attacking(() =>
        {
            pointsBefore = Guilds.UserGudWarP;
            var shields = Guilds.selectAtkEnemyUser?.shieldCnt ?? 0;
            var broken = Math.Min(WonStars, shields);
            // Breaking a defender's last shield brings its bonus as well.
            var bonus = new JsonMap();
            var points = broken * PointsEachShield;
            if (broken > 0 && broken == shields)
            {
                bonus[LastShieldBonus.ToString(CultureInfo.InvariantCulture)] = (long)LastShieldPoints;
                points += LastShieldPoints;
            }
            var end = new JsonMap
            {
                [JsonKey.EmnyGudMemDfsShid] = (long)(shields - broken),
                [JsonKey.AddGudWarP] = (long)points,
                [JsonKey.AddGudCo] = WinCoins,
                [JsonKey.AddConb] = WinContribution,
                [JsonKey.BnsGudPInfos] = bonus,
                [JsonKey.GudWarSeason] = new JsonMap { [JsonKey.UserGudWarP] = (long)(pointsBefore + points) },
            };
            Guilds.ReadBattleEnd(end);
            BattleManager.instance.battleResult = BattleResult.Win;
            open();
        });
        return staged with
        {
            CleanUp = () =>
            {
                Guilds.updateGuildBattleStart(
                    new JsonMap { [JsonKey.GudWarSeason] = new JsonMap { [JsonKey.UserGudWarP] = (long)pointsBefore } },
                    withBuffs: false
                );
                staged.CleanUp();
            },
        };
    }

    static void SaveParties(Action ready)
    {
        int[] parties = [.. Strongest().Take(AttackHeroes).Select(hero => hero.idx)];
        NetManager.instance.SendSetGudWarParties(
            parties,
            PartyType.GuildAtk,
            GudWarBuildType.None,
            _ =>
            {
                UserMain.instance.set_monParties(PartyType.GuildAtk, parties);
                ready();
            }
        );
    }

    static void MeetRival()
    {
        var war = Season(GuildWarState.War);
        var season = (JsonMap)war[JsonKey.GudWarSeason]!;
        season[JsonKey.GudWarStaEndTm] = $"{TimeManager.instance.Now.AddHours(2):yyyy-MM-dd HH:mm:ss}";
        (season[JsonKey.EnmyGudIdx], season[JsonKey.EnmyGudIsnaIdx], season[JsonKey.EnmyGudNm]) = (
            77L,
            3L,
            "Thornwatch"
        );
        war[JsonKey.EnmyGudWarInfos] = new JsonMap
        {
            [JsonKey.GudWarP] = 140L,
            [JsonKey.GudBldInfoLst] = new JsonList
            {
                Building(GudWarBuildType.Castle, Element.None, 4),
                Building(GudWarBuildType.East, Element.Fire, 3),
                Building(GudWarBuildType.West, Element.Ice, 2),
                Building(GudWarBuildType.South, Element.Wind, 2),
            },
            [JsonKey.GudBidLst] = new JsonList
            {
                new JsonList { 1L, 3L },
                new JsonList { 2L, 2L },
                new JsonList { 3L, 2L },
                new JsonList { 4L, 1L },
            },
        };
        Guilds.updateGuildWarData(war);

        (string Name, int Level, GuildClass Rank, int Shields)[] defenders =
        [
            ("Haskel", 52, GuildClass.DefCaptain, 3),
            ("Ondine", 47, GuildClass.Elder, 2),
            ("Pim", 38, GuildClass.Member, 1),
        ];
        var pool = Strongest().ToList();
        JsonList rows = [];
        foreach (var (index, (name, level, rank, shields)) in defenders.Index())
        {
            var heroes = pool.Skip(AttackHeroes + DefenderHeroes * index).Take(DefenderHeroes).ToList();
            if (heroes.Count == 0)
                heroes = [.. pool.Take(DefenderHeroes)];
            rows.Add(
                new JsonList
                {
                    800001L + index,
                    index + 2L,
                    (long)shields,
                    (long)heroes.Sum(hero => hero.power),
                    new JsonList(
                        heroes.Select(hero =>
                            (object?)new JsonList { (long)hero.unitTableID, (long)hero.evolutionNum, (long)hero.level }
                        )
                    ),
                    (long)rank,
                    new JsonList(),
                    77L,
                    (long)heroes[0].unitTableID,
                    name,
                    (long)level,
                }
            );
        }
        Guilds.updateGudwarDefList(false, Target, new JsonMap { [JsonKey.GudBldDefLst] = rows });

        Guilds.selectAtkEnemyUser = Guilds
            .getGuildWarBuildingData(false, Target)!
            .defMemList.Where(defender => defender.isLive)
            .MinBy(defender => defender.partyBP);
        Guilds.selectAtkBuildType = Target;
        Guilds.setSelectAtkPartyIndex(1, 2);
    }

    static JsonMap Season(GuildWarState state) =>
        new() { [JsonKey.GudWarSeason] = new JsonMap { [JsonKey.GudWarSta] = (long)state } };

    static JsonMap Building(GudWarBuildType type, Element element, int defenders) =>
        new()
        {
            [JsonKey.GudBldIdx] = (long)type,
            [JsonKey.AttTp] = (long)element,
            [JsonKey.GudMemCnt] = (long)defenders,
            [JsonKey.GudBldSta] = 1L,
        };

    /// <summary>The strongest first, one of each hero, as a party takes them.</summary>
    static IEnumerable<UnitData> Strongest() =>
        UserMain.instance.Heroes.OrderByDescending(hero => hero.power).DistinctBy(hero => hero.unitTableID);
}
