/*
 * Tests the server's handling of runes over the wire: wearing, selling, refining, composing and
 * converting them. Each test signs in a veteran account, plants the runes it needs straight into
 * the server's state, sends requests through the client, and then checks the reply, the stored
 * player or both. With is the way into that stored state, and the other state helpers go through
 * it. A rune's table id packs its kind and its grade together, the grade in the low three bits, so
 * the tests split it with & 7 and & ~7.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Equipment;

public sealed class RuneTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one signs in for itself. The
    /// helpers below need client.UserId and work only once the constructor has run.
    /// </summary>
    readonly WireClient client;

    public RuneTests() => client = SignIn(PreparedAccount.Veteran);

    /// <summary>
    /// Runs the callback inside a server transaction on the signed-in player and hands back its
    /// result. A result that is used after the call should be a plain value or a copy, since a live
    /// collection would go on changing with the player.
    /// </summary>
    T With<T>(Func<Player, T> look) => Server.Transact(transaction => look(transaction.Find(client.UserId)!));

    void Change(Action<Player> change) =>
        With(player =>
        {
            change(player);
            return 0;
        });

    /// <summary>A new rune in the bag.</summary>
    int Give(RuneDef kind, RuneGrade grade = RuneGrade.Normal, int refine = 0) =>
        With(player =>
        {
            // The sum works as a packed id because kind ids leave the low three bits free. A kind
            // id of 16 and a grade of 2 would give 18, from which 18 & 7 reads the grade and 18 &
            // ~7 the kind.
            var id = player.Create(ItemType.Rune, kind.Id + (int)grade);
            // The with expression makes a changed copy, which takes effect only once it is stored
            // back under the same id.
            player.Runes[id] = player.Runes[id] with { Refine = refine };
            return id;
        });

    /// <summary>
    /// First throws when the world has no rune of that type and number, so a missing kind fails the
    /// test in its setup.
    /// </summary>
    static RuneDef Kind(RuneType type, int number = 1) =>
        World.Gear.Runes.First(rune => rune.Type == type && rune.Number == number);

    Rune? RuneOf(int id) => With(player => player.Runes.GetValueOrDefault(id));

    /// <summary>A hero of the level given, wearing no runes.</summary>
    int Bare(int level)
    {
        var id = With(player => player.Heroes.Values.First().Id);
        Change(player =>
        {
            // Every hero is stripped, not only the chosen one, so runes the account already wore
            // cannot mix with a test's own. The shape matters: three rows of four slots and one of
            // three, as the wearing request demands too.
            foreach (var hero in player.Heroes.Values)
                hero.Runes =
                [
                    [0, 0, 0, 0],
                    [0, 0, 0, 0],
                    [0, 0, 0, 0],
                    [0, 0, 0],
                ];
            player.Heroes[id].Level = level;
        });
        return id;
    }

    /// <summary>
    /// Copies the slots inside the transaction, so a later request cannot change a result already
    /// taken.
    /// </summary>
    int[][] Worn(int hero) => With(player => player.Heroes[hero].Runes.Select(slots => slots.ToArray()).ToArray());

    /// <summary>
    /// The first two arguments fill row 0 and the last two fill row 3, with 0 for an empty slot.
    /// Slots(7, sp: 9) puts 7 first in row 0 and 9 first in row 3.
    /// </summary>
    static int[][] Slots(int ad = 0, int ad2 = 0, int sp = 0, int sp2 = 0) =>
        [
            [ad, ad2, 0, 0],
            [0, 0, 0, 0],
            [0, 0, 0, 0],
            [sp, sp2, 0],
        ];

    /// <summary>
    /// Try returns the server's result code as a number. Tests that expect some refusal, whichever
    /// it is, check only that the code is not 0.
    /// </summary>
    Refusal Refused(NetRequest request, object body) => (Refusal)client.Try(request, body);

    [Fact]
    public void Wearing_sets_the_whole_slot_set_takes_a_rune_from_another_hero_and_sends_the_power()
    {
        var hero = Bare(60);
        var might = Give(Kind(RuneType.ADRune));
        var thorns = Give(Kind(RuneType.SpRune, 2));
        // The request carries the hero's full set, so a slot sent as 0 is emptied and not left as
        // it was.
        var reply = client.Ask(NetRequest.MonChgRune, new { MonInIdx = hero, RuneInIdxLst = Slots(might, sp: thorns) });
        Assert.Equal(Slots(might, sp: thorns), Worn(hero));
        var entry = reply[JsonKey.MonLst]!.AsArray().First(mon => (int)mon![JsonKey.MonInIdx]! == hero)!;
        Assert.True((int)entry[JsonKey.MonFP]! > 0);
        var rune = reply[JsonKey.RuneLst]!.AsArray().First(r => (int)r![JsonKey.RuneInIdx]! == might)!;
        Assert.Equal(hero, (int)rune[JsonKey.MonInIdx]!);

        var other = With(player => player.Heroes.Values.First(h => h.Id != hero).Id);
        Change(player => player.Heroes[other].Level = 60);
        // The rune is still in the first hero's set at this point. Wearing it here must empty that
        // slot, while the skill rune in the same set stays.
        client.Ask(NetRequest.MonChgRune, new { MonInIdx = other, RuneInIdxLst = Slots(ad2: might) });
        Assert.Equal(Slots(ad2: might), Worn(other));
        Assert.Equal(Slots(sp: thorns), Worn(hero));

        client.Ask(NetRequest.MonChgRune, new { MonInIdx = hero, RuneInIdxLst = Slots() });
        Assert.Equal(Slots(), Worn(hero));
    }

    [Fact]
    public void Wearing_refuses_closed_slots_wrong_types_repeated_skills_and_runes_not_owned()
    {
        var hero = Bare(15);
        var might = Give(Kind(RuneType.ADRune));
        var lore = Give(Kind(RuneType.APRune));
        var thorns = Give(Kind(RuneType.SpRune, 2));
        var thorns2 = Give(Kind(RuneType.SpRune, 2));
        // One past the last id handed out, so the player owns nothing under it. It is read after
        // the last Give, because another Give could turn it into a real id.
        var theirs = With(player => player.LastId + 1);
        Change(player => player.Heroes[hero].Level = 60);

        (int Level, int[][] Slots, Refusal Why)[] refused =
        [
            (15, Slots(sp: thorns), Refusal.LevelTooLow),
            (1, Slots(ad2: might), Refusal.LevelTooLow),
            (60, Slots(lore), Refusal.BadValue),
            (60, Slots(might, might), Refusal.BadValue),
            (60, Slots(sp: thorns, sp2: thorns2), Refusal.BadValue),
            (60, Slots(theirs), Refusal.NotOwned),
            (
                60,
                [
                    [might, 0, 0, 0],
                ],
                Refusal.BadValue
            ),
            (
                60,
                [
                    [might, 0, 0],
                    [0, 0, 0, 0],
                    [0, 0, 0, 0],
                    [0, 0, 0],
                ],
                Refusal.BadValue
            ),
        ];
        // Each case sets its own level and sends one bad set. In order: the skill slot at level
        // 15, the second slot at level 1, a rune of the wrong type, one rune twice, two runes of
        // the same skill, an id not owned, one row where four are needed, and a first row of three
        // slots.
        foreach (var (level, slots, why) in refused)
        {
            Change(player => player.Heroes[hero].Level = level);
            Assert.Equal(why, Refused(NetRequest.MonChgRune, new { MonInIdx = hero, RuneInIdxLst = slots }));
            // A refusal must leave the hero bare, which also means that each case starts from the
            // same state.
            Assert.Equal(Slots(), Worn(hero));
        }
    }

    [Fact]
    public void Selling_pays_each_grade_and_refuses_worn_repeated_and_unknown_runes()
    {
        var hero = Bare(60);
        var normal = Give(Kind(RuneType.DefRune));
        var epic = Give(Kind(RuneType.DefRune, 2), RuneGrade.Epic);
        var worn = Give(Kind(RuneType.ADRune));
        client.Ask(NetRequest.MonChgRune, new { MonInIdx = hero, RuneInIdxLst = Slots(worn) });
        var gold = client.Held(PointType.Gold);

        // The last list pairs a sellable rune with an unknown id. The whole sale must fail: the
        // gold stays the same, and the good rune is still there to be sold below.
        foreach (var ids in new int[][] { [], [worn], [normal, normal], [normal, 999_999] })
            Assert.NotEqual(0, (int)Refused(NetRequest.RuneSell, new { RuneInIdxLst = ids }));
        Assert.Equal(gold, client.Held(PointType.Gold));

        var reply = client.Ask(NetRequest.RuneSell, new { RuneInIdxLst = new[] { normal, epic } });
        var grades = World.Gear.RuneGrades;
        Assert.Equal(
            gold + grades[RuneGrade.Normal].SellGold + grades[RuneGrade.Epic].SellGold,
            client.Held(PointType.Gold)
        );
        Assert.Null(RuneOf(normal));
        // A sold rune still appears in the reply, with a table id of 0 to mark it as gone.
        Assert.Contains(
            reply[JsonKey.RuneLst]!.AsArray(),
            r => (int)r![JsonKey.RuneInIdx]! == epic && (int)r[JsonKey.RuneIdx]! == 0
        );
    }

    [Fact]
    public void Refining_pays_every_attempt_stops_at_the_grade_maximum_and_is_refused_there()
    {
        var max = World.Gear.RuneGrades[RuneGrade.Normal].MaxRefine;
        // Starting two below the maximum makes two successes necessary, however many attempts fail
        // on the way.
        var rune = Give(Kind(RuneType.ADRune), refine: max - 2);
        var gold = client.Held(PointType.Gold);
        var paid = 0L;
        var successes = 0;
        while (RuneOf(rune)!.Refine < max)
        {
            // The price depends on the refine level before the attempt, so it is read before the
            // request is sent. A failure is paid for as well and keeps the level: from 3, a
            // failure leaves 3 and a success gives 4.
            var before = RuneOf(rune)!.Refine;
            paid += Armoury.RuneRefine(RuneGroub.StatRune, before).Gold;
            var reply = client.Ask(NetRequest.RuneRef, new { RuneInIdx = rune, RuneRefCnt = 1 });
            var success = (int)reply[JsonKey.RefSuccessCnt]! != 0;
            successes += success ? 1 : 0;
            Assert.Equal(before + (success ? 1 : 0), RuneOf(rune)!.Refine);
        }
        Assert.Equal(2, successes);
        Assert.Equal(gold - paid, client.Held(PointType.Gold));

        Assert.Equal(Refusal.AtLimit, Refused(NetRequest.RuneRef, new { RuneInIdx = rune, RuneRefCnt = 1 }));
        Assert.Equal(gold - paid, client.Held(PointType.Gold));

        // Many attempts at once end where the rune is full, paying only for those made.
        var other = Give(Kind(RuneType.ADRune), refine: max - 1);
        gold = client.Held(PointType.Gold);
        client.Ask(NetRequest.RuneRef, new { RuneInIdx = other, RuneRefCnt = 100 });
        Assert.Equal(max, RuneOf(other)!.Refine);
        Assert.True(gold - client.Held(PointType.Gold) >= Armoury.RuneRefine(RuneGroub.StatRune, max - 1).Gold);
        // Each attempt starts from max - 1 and so costs the same, because the first success ends
        // the run. The spending is therefore a whole multiple of that one price: at 300 an
        // attempt, three attempts take 900.
        Assert.Equal(0, (gold - client.Held(PointType.Gold)) % Armoury.RuneRefine(RuneGroub.StatRune, max - 1).Gold);
    }

    [Fact]
    public void Composing_turns_five_full_stat_runes_or_three_skill_runes_into_one_of_the_next_grade()
    {
        var full = World.Gear.RuneGrades[RuneGrade.Magic].MaxRefine;
        // Numbers run 1, 2, 3, 4, 1, so the five runes are of mixed kinds. A refine of -1 stands
        // for the Magic maximum, which leaves 0 free to ask for an unrefined rune; other grades
        // must pass their own maximum.
        int[] Stat(int count, RuneGrade grade = RuneGrade.Magic, int refine = -1) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(n => Give(Kind(RuneType.DefRune, n % 4 + 1), grade, refine < 0 ? full : refine)),
            ];

        var gold = client.Held(PointType.Gold);
        var five = Stat(5);
        var reply = client.Ask(NetRequest.RuneCps, new { RuneCpsGr = 1, RuneInIdxLst = five });
        var made = RuneOf((int)reply[JsonKey.ResultIdx]!)!;
        // Five Magic runes make one Rare rune. With the grade bits cleared, the table id is the
        // key into World.Gear.Runes.
        Assert.Equal(RuneGrade.Rare, (RuneGrade)(made.TableId & 7));
        Assert.Equal(RuneGroub.StatRune, World.Gear.Runes[made.TableId & ~7].Group);
        Assert.All(five, id => Assert.Null(RuneOf(id)));
        Assert.Equal(gold - World.Gear.RuneGrades[RuneGrade.Magic].ComposeGold, client.Held(PointType.Gold));

        var skills = Enumerable
            .Range(1, 3)
            .Select(n => Give(Kind(RuneType.SpRune, n), RuneGrade.Magic, full))
            .ToArray();
        reply = client.Ask(NetRequest.RuneCps, new { RuneCpsGr = 2, RuneInIdxLst = skills });
        Assert.Equal(RuneGroub.SkillRune, World.Gear.Runes[RuneOf((int)reply[JsonKey.ResultIdx]!)!.TableId & ~7].Group);

        var unique = World.Gear.RuneGrades[RuneGrade.Unique].MaxRefine;
        (int Group, int[] Runes)[] refused =
        [
            (1, Stat(4)),
            (1, [.. Stat(4), .. Stat(1, RuneGrade.Rare, World.Gear.RuneGrades[RuneGrade.Rare].MaxRefine)]),
            (1, [.. Stat(4), .. Stat(1, refine: 0)]),
            (2, Stat(5)),
            (1, Stat(5, RuneGrade.Unique, unique)),
        ];
        // Read again because the two compositions above have changed the gold.
        gold = client.Held(PointType.Gold);
        // In order: one rune too few, a rune of another grade though fully refined, a rune not
        // refined, stat runes sent as the skill group, and five full Unique runes. No refusal may
        // use up a rune.
        foreach (var (group, runes) in refused)
        {
            Assert.NotEqual(0, (int)Refused(NetRequest.RuneCps, new { RuneCpsGr = group, RuneInIdxLst = runes }));
            Assert.All(runes, id => Assert.NotNull(RuneOf(id)));
        }
        Assert.Equal(gold, client.Held(PointType.Gold));
    }

    [Fact]
    public void Converting_for_diamonds_gets_cheaper_in_a_row_up_to_the_cap_and_materials_keep_the_discount()
    {
        var grade = World.Gear.RuneGrades[RuneGrade.Rare];
        var cap = World.Rules.SummonRepeatDiscounts;
        var rune = Give(Kind(RuneType.APRune), RuneGrade.Rare, refine: 7);
        // Converts once for diamonds, which is type 1, and returns the cost. The count is what the
        // client claims to have converted in a row; each one takes a step off the price, but only
        // as far as the rune's own record and the cap allow.
        decimal Paid(int count)
        {
            var dia = client.Held(PointType.Dia);
            client.Ask(
                NetRequest.RuneChgStat,
                new
                {
                    RuneInIdx = rune,
                    RuneChgCnt = count,
                    RuneChgType = 1,
                }
            );
            return dia - client.Held(PointType.Dia);
        }

        // A count claimed beyond what the rune has earned buys nothing.
        Assert.Equal(grade.ConvertDia, Paid(3));
        Assert.Equal(grade.ConvertDia - grade.ConvertDiaStep, Paid(1));

        // Type 2 is paid with gold and three runes of the same grade, which may be of another type
        // than the rune. The next diamond price still has two steps off, so this conversion does
        // not break the row.
        var materials = Enumerable.Range(0, 3).Select(_ => Give(Kind(RuneType.ADRune, 2), RuneGrade.Rare)).ToArray();
        var gold = client.Held(PointType.Gold);
        client.Ask(
            NetRequest.RuneChgStat,
            new
            {
                RuneInIdx = rune,
                RuneChgCnt = 0,
                RuneChgType = 2,
                MtrRuneInIdxLst = materials,
            }
        );
        Assert.Equal(gold - grade.ConvertGold, client.Held(PointType.Gold));
        Assert.All(materials, id => Assert.Null(RuneOf(id)));

        Assert.Equal(grade.ConvertDia - 2 * grade.ConvertDiaStep, Paid(2));
        // After cap more conversions the rune has earned at least cap steps, so the next price is
        // limited by the cap and no longer by the record.
        for (var n = 0; n < cap; n++)
            Paid(cap + 5);
        Assert.Equal(grade.ConvertDia - cap * grade.ConvertDiaStep, Paid(cap + 5));

        var after = RuneOf(rune)!;
        var kind = World.Gear.Runes[after.TableId & ~7];
        // The rune's number may change, but its type, grade and refine level must survive every
        // conversion.
        Assert.Equal((RuneType.APRune, RuneGrade.Rare, 7), (kind.Type, (RuneGrade)(after.TableId & 7), after.Refine));

        // Another rune starts from the full price.
        var fresh = Give(Kind(RuneType.APRune), RuneGrade.Rare);
        var before = client.Held(PointType.Dia);
        client.Ask(
            NetRequest.RuneChgStat,
            new
            {
                RuneInIdx = fresh,
                RuneChgCnt = 2,
                RuneChgType = 1,
            }
        );
        Assert.Equal(before - grade.ConvertDia, client.Held(PointType.Dia));
    }

    [Fact]
    public void Conversion_refuses_wrong_materials_and_a_kind_that_changes_each_time()
    {
        var rune = Give(Kind(RuneType.DefRune), RuneGrade.Epic);
        var epic = Enumerable.Range(0, 3).Select(_ => Give(Kind(RuneType.ADRune), RuneGrade.Epic)).ToArray();
        var rare = Give(Kind(RuneType.ADRune), RuneGrade.Rare);
        var skill = Give(Kind(RuneType.SpRune), RuneGrade.Epic);
        // In order: too few materials, one of another grade, a skill rune, the rune that is being
        // converted, and one rune given twice.
        int[][] refused =
        [
            [epic[0], epic[1]],
            [epic[0], epic[1], rare],
            [epic[0], epic[1], skill],
            [epic[0], epic[1], rune],
            [epic[0], epic[0], epic[1]],
        ];
        var gold = client.Held(PointType.Gold);
        foreach (var materials in refused)
            Assert.NotEqual(
                0,
                (int)Refused(
                    NetRequest.RuneChgStat,
                    new
                    {
                        RuneInIdx = rune,
                        RuneChgCnt = 0,
                        RuneChgType = 2,
                        MtrRuneInIdxLst = materials,
                    }
                )
            );
        Assert.Equal(gold, client.Held(PointType.Gold));
        Assert.Equal(Refusal.BadValue, Refused(NetRequest.RuneChgStat, new { RuneInIdx = rune, RuneChgType = 3 }));

        var table = RuneOf(rune)!.TableId;
        client.Ask(
            NetRequest.RuneChgStat,
            new
            {
                RuneInIdx = rune,
                RuneChgCnt = 0,
                RuneChgType = 1,
            }
        );
        // The draw has to leave out the rune's present kind. If it could come up again, this check
        // would fail now and then.
        Assert.NotEqual(table, RuneOf(rune)!.TableId);
    }
}
