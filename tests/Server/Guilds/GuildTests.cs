/*
 * Plays the life of a guild through client requests: founding, joining, ranks, expulsion,
 * succession, gifts and settings. Ask is used where the reply is read, and Try where only the
 * result code matters, with 0 for success and a Refusal value otherwise. Replies carry guilds and
 * members as arrays without names, so the tests read them by slot. A member has both a user id and
 * a number within the guild, and several requests need the two together.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Guilds;

public sealed class GuildTests : ServerTest
{
    /// <summary>
    /// The gold a founder pays, compared with the balance before and after.
    /// </summary>
    const int Founding = 100_000;

    [Fact]
    public void Founding_costs_its_gold_and_refuses_bad_or_taken_names_the_low_level_and_members()
    {
        // Both ada and bo start as veterans with the same gold, which lets the last check compare
        // bo with ada's opening balance.
        var ada = SignIn(PreparedAccount.Veteran);
        var gold = ada.Held(PointType.Gold);
        var reply = Found(ada, "Lanterns", byApplication: false);

        Assert.Equal(gold - Founding, ada.Held(PointType.Gold));
        var guild = reply[JsonKey.GudInfo]!.AsArray();
        // Slot 2 is the name and slot 1 the emblem, here the 4 that Charter sends.
        Assert.Equal(("Lanterns", 1, 4), ((string)guild[2]!, (int)guild[5]!, (int)guild[1]!));
        var master = Assert.Single(reply[JsonKey.GudMemLst]!.AsArray())!.AsArray();
        // In a member's row slot 1 is the user id and slot 9 the rank.
        Assert.Equal((ada.UserId, (int)GuildClass.Marster), ((int)master[1]!, (int)master[9]!));
        Assert.Equal(12, master.Count);

        var bo = SignIn(PreparedAccount.Veteran);
        // One character is too short and thirteen too long, # is not allowed, and a taken name is
        // matched without regard to case. Lanterns must exist already for the last attempt to mean
        // anything.
        Assert.All(
            new[]
            {
                ("A", Refusal.BadGuildName),
                ("Thirteen char", Refusal.BadGuildName),
                ("Bad#Name", Refusal.BadGuildName),
                ("LANTERNS", Refusal.GuildNameTaken),
            },
            attempt => Assert.Equal((int)attempt.Item2, Create(bo, attempt.Item1))
        );
        // Ada has a guild by now, so a good and free name does not help her.
        Assert.Equal((int)Refusal.AlreadyInGuild, Create(ada, "Second"));
        Assert.Equal((int)Refusal.LevelTooLow, Create(SignIn(), "Youngsters"));
        // None of the four refused attempts took any of bo's gold.
        Assert.Equal(gold, bo.Held(PointType.Gold));
    }

    [Fact]
    public void An_open_guild_takes_a_player_at_once_and_one_that_asks_records_an_application_to_answer()
    {
        // Two guilds are needed side by side: Open Door admits on request, while Gatekeepers only
        // records who asked.
        var ada = SignIn(PreparedAccount.Veteran);
        var open = GuildId(Found(ada, "Open Door", byApplication: false));
        var cy = SignIn(PreparedAccount.Veteran);
        var asking = GuildId(Found(cy, "Gatekeepers", byApplication: true));

        var bo = SignIn(PreparedAccount.Veteran);
        var applied = bo.Ask(NetRequest.GudJoin, new { GudIdx = asking });
        // No guild comes back with the reply, because bo has only applied.
        Assert.Null(applied[JsonKey.GudInfo]);
        // The applicant finds the application's number in slot 11 of the row, the guild in slot 0
        // of its own list; the comparison below ties the two together.
        var application = (int)Assert.Single(applied[JsonKey.GudRsvLst]!.AsArray())!.AsArray()[11]!;
        Assert.Equal((int)Refusal.AlreadyApplied, bo.Try(NetRequest.GudJoin, new { GudIdx = asking }));
        Assert.Equal(
            [application],
            cy.Ask(NetRequest.GetGudRsvUserLst, new { GudIdx = asking })[JsonKey.GuildReserverLst]!
                .AsArray()
                .Select(row => (int)row![0]!)
        );

        // Joining elsewhere at once withdraws the application.
        var joined = bo.Ask(NetRequest.GudJoin, new { GudIdx = open });
        // The join shows in bo's own data, in an application list that is gone and in a member
        // list of two.
        Assert.Equal(open, (int)joined[JsonKey.GudUserData]![JsonKey.GudIdx]!);
        Assert.Null(joined[JsonKey.GudRsvLst]);
        Assert.Equal(2, joined[JsonKey.GudMemLst]!.AsArray().Count);
        // The withdrawal must reach the asking guild as well, or its master could still answer an
        // application from someone who is now in Open Door.
        Assert.Empty(cy.Ask(NetRequest.GetGudRsvUserLst, new { GudIdx = asking })[JsonKey.GuildReserverLst]!.AsArray());

        var di = SignIn(PreparedAccount.Veteran);
        // Di's application is answered twice. Bo, by now a member of Open Door, is turned away as
        // not in this guild, and the application must survive that for the master to accept it.
        var number = (int)di.Ask(NetRequest.GudJoin, new { GudIdx = asking })[JsonKey.GudRsvLst]![0]![11]!;
        // A member without the right may not answer; the master may.
        Assert.Equal(
            (int)Refusal.NotInGuild,
            bo.Try(
                NetRequest.GudApprvlRsv,
                new
                {
                    GudIdx = asking,
                    ApprvlFlg = 1,
                    RsvNumLst = new[] { number },
                }
            )
        );
        var answered = cy.Ask(
            NetRequest.GudApprvlRsv,
            new
            {
                GudIdx = asking,
                ApprvlFlg = 1,
                RsvNumLst = new[] { number },
            }
        );
        // The master and di; di's own view is checked next, so that both sides of the membership
        // agree.
        Assert.Equal(2, answered[JsonKey.GudMemLst]!.AsArray().Count);
        Assert.Equal(
            asking,
            (int)di.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudUserData]![JsonKey.GudIdx]!
        );
    }

    [Fact]
    public void Ranks_keep_to_their_seats_and_rights_and_the_deputies_use_what_the_master_lends()
    {
        // Members 0 and 1 become deputies, 2 stays an ordinary member to be expelled, and 3 only
        // fills the guild.
        var (master, guild, members) = GuildOf(4);
        // Read while all four belong to the guild, since NumberOf finds a member by user id and
        // the row of an expelled one no longer holds it.
        var numbers = members.Select(member => NumberOf(master, guild, member)).ToArray();

        // A member holds no right to change ranks.
        Assert.Equal((int)Refusal.NoGuildRight, SetRank(members[0], guild, numbers[1], members[1], GuildClass.Elder));
        // The first two promotions fill the deputies' seats, so the third is refused for want of a
        // seat.
        Assert.Equal(0, SetRank(master, guild, numbers[0], members[0], GuildClass.SubMaster));
        Assert.Equal(0, SetRank(master, guild, numbers[1], members[1], GuildClass.SubMaster));
        Assert.Equal((int)Refusal.RankFull, SetRank(master, guild, numbers[2], members[2], GuildClass.SubMaster));
        // Giving a member the rank already held is refused as a bad value, not accepted as a
        // change of nothing.
        Assert.Equal((int)Refusal.BadValue, SetRank(master, guild, numbers[0], members[0], GuildClass.SubMaster));

        // Deputies may expel only once the master lends them the right, and never each other.
        Assert.Equal((int)Refusal.NoGuildRight, Expel(members[0], guild, numbers[2], members[2]));
        // The rights are sent as separate bits and come back as one sum: 1 + 16 + 64 = 81, in slot
        // 10.
        var lent = master.Ask(
            NetRequest.GudSubBossAuth,
            new { GudIdx = guild, SubBossAuthLst = new[] { 1, 16, 64, 0 } }
        );
        Assert.Equal(81, (int)lent[JsonKey.GudInfo]![10]!);
        // A right of 2 is not one the master can lend, so the whole request is refused.
        Assert.Equal(
            (int)Refusal.BadValue,
            master.Try(NetRequest.GudSubBossAuth, new { GudIdx = guild, SubBossAuthLst = new[] { 2, 0, 0, 0 } })
        );
        // Member 0 now holds the lent right, so this refusal comes from the target being a deputy
        // too.
        Assert.Equal((int)Refusal.NoGuildRight, Expel(members[0], guild, numbers[1], members[1]));

        // The same deputy and the same target as in the refused attempt above; only the loan of
        // the right has changed.
        var expelled = members[0]
            .Ask(
                NetRequest.GudDepo,
                new
                {
                    GudIdx = guild,
                    GudMemIdx = numbers[2],
                    DepoUserID = (long)members[2].UserId,
                }
            );
        // The row of an expelled member stays in the reply under its number, at its full 12 slots
        // but with user id 0. That is why it is looked up by number here.
        var gone = expelled[JsonKey.GudMemLst]!.AsArray().Single(row => (int)row![0]! == numbers[2])!.AsArray();
        Assert.Equal((12, 0L), (gone.Count, (long)gone[1]!));
        Assert.Equal(
            0,
            (int)members[2].Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudUserData]![JsonKey.GudIdx]!
        );
    }

    [Fact]
    public void A_master_hands_over_before_leaving_the_last_member_disbands_and_an_absent_master_can_be_replaced()
    {
        // Two members besides the master, so that one can take over and the other can claim the
        // place later.
        var (master, guild, members) = GuildOf(2);
        Assert.Equal((int)Refusal.MasterMustHandOver, master.Try(NetRequest.GudLeave, new { GudIdx = guild }));

        // Nobody replaces a master who was here within the week.
        Assert.Equal((int)Refusal.MasterNotAway, members[1].Try(NetRequest.ChgGudBoss));
        // With a member's number this request hands the guild over; without one, as just above, it
        // claims the master's place for the sender.
        master.Ask(NetRequest.ChgGudBoss, new { RecvGudMemIdx = (long)NumberOf(master, guild, members[0]) });
        Assert.Equal(0, master.Try(NetRequest.GudLeave, new { GudIdx = guild }));

        // Member 0 is master now and does not sign in during these days, which makes the place
        // free to claim.
        Clock.Advance(TimeSpan.FromDays(GuildRules.AbsentMasterDays));
        // The claimant is back before asking, while the absent master must not be until the claim
        // is through.
        members[1].SignInAgain();
        var taken = members[1].Ask(NetRequest.ChgGudBoss);
        Assert.Equal(
            (int)GuildClass.Marster,
            (int)taken[JsonKey.GudMemLst]!.AsArray().Single(row => (int)row![1]! == members[1].UserId)![9]!
        );

        // The order matters: the replaced master leaves as an ordinary member, and only then is
        // the new master alone and free to go without handing over.
        members[0].SignInAgain();
        Assert.Equal(0, members[0].Try(NetRequest.GudLeave, new { GudIdx = guild }));
        Assert.Equal(0, members[1].Try(NetRequest.GudLeave, new { GudIdx = guild }));
        // The guild is asked for by its id, since the sender no longer belongs to one.
        Assert.Equal(
            (int)Refusal.GuildGone,
            members[1].Try(NetRequest.GetGudInfos, new { GudIdx = guild, DataFlg = 49 })
        );
    }

    [Fact]
    public void Gifts_go_once_a_day_to_each_other_member_up_to_the_rank_allowance_and_reward_both()
    {
        // Four members give each gift its own purpose: the master's goes to 0, and member 1 tries
        // 2 and then 3.
        var (master, guild, members) = GuildOf(4);
        // Read before the gift, so that the receiver's gain can be told from coins already held.
        var coins = members[0].Held(PointType.GuildCoin);
        var numbers = members.Select(member => NumberOf(master, guild, member)).ToArray();

        var gift = master.Ask(NetRequest.EncgGift, new { GudMemIdx = numbers[0] });
        // The master still has 2 gifts after this one, so the refusal further down comes from
        // repeating the receiver and not from a spent allowance.
        Assert.Equal(2, (int)gift[JsonKey.GudUserData]![JsonKey.WspCnt]!);
        // What the giver earns is in the reply, as kind, type and amount; the receiver's share
        // shows only in the balance checked next.
        var given = Assert.Single(gift[JsonKey.ItemLst]!.AsArray())!.AsArray();
        Assert.Equal(
            ((int)ItemDBType.Money, (int)PointType.GuildCoin, 10),
            ((int)given[0]!, (int)given[1]!, (int)given[2]!)
        );
        Assert.Equal(coins + 10, members[0].Held(PointType.GuildCoin));
        Assert.Equal((int)Refusal.NoGiftsLeft, master.Try(NetRequest.EncgGift, new { GudMemIdx = numbers[0] }));

        // A member's rank allows one a day.
        Assert.Equal(0, members[1].Try(NetRequest.EncgGift, new { GudMemIdx = numbers[2] }));
        // Another receiver this time, so here it is the rank's allowance that has run out. Both
        // limits answer with the same refusal.
        Assert.Equal((int)Refusal.NoGiftsLeft, members[1].Try(NetRequest.EncgGift, new { GudMemIdx = numbers[3] }));
    }

    [Fact]
    public void Settings_names_and_notices_need_their_rank_or_right_and_a_new_name_its_diamonds()
    {
        var (master, guild, members) = GuildOf(1);
        // The same request from the master succeeds further down, so it is the sender's rank that
        // is refused here and not the values.
        Assert.Equal(
            (int)Refusal.NoGuildRight,
            members[0]
                .Try(
                    NetRequest.SetGudJoinInfo,
                    new
                    {
                        GudIdx = guild,
                        ApprvlFlg = 1,
                        PrivateFlag = 1,
                    }
                )
        );
        Assert.Equal(
            (int)Refusal.NoGuildRight,
            members[0]
                .Try(
                    NetRequest.SetGudNotiDec,
                    new
                    {
                        GudIdx = guild,
                        ChgFlg = 1,
                        ChgTxt = "Hi",
                    }
                )
        );
        var set = master.Ask(
            NetRequest.SetGudJoinInfo,
            new
            {
                GudIdx = guild,
                ApprvlFlg = 1,
                PrivateFlag = 1,
            }
        );
        // Both flags share slot 6, which reads 3 when approval and privacy are on.
        Assert.Equal(3, (int)set[JsonKey.GudInfo]![6]!);
        var noticed = master.Ask(
            NetRequest.SetGudNotiDec,
            new
            {
                GudIdx = guild,
                ChgFlg = 1,
                ChgTxt = "Raid\u0007 at \u202Eenin\u202C\nand\u200B \u2066ten\u2069",
            }
        );
        // Control and format characters go, the line break stays: nothing shows the notice reversed or hides a letter.
        Assert.Equal("Raid at enin\nand ten", (string)noticed[JsonKey.GudNoti]!);

        var diamonds = master.Held(PointType.Dia);
        // Only the name is sent, so only the name's price of 200 is due.
        var renamed = master.Ask(NetRequest.SetGudNmIsnaIdx, new { GudIdx = guild, GudNm = "Night Owls" });
        Assert.Equal("Night Owls", (string)renamed[JsonKey.GudInfo]![2]!);
        Assert.Equal(diamonds - 200, master.Held(PointType.Dia));
        Assert.Equal(
            (int)Refusal.BadValue,
            master.Try(NetRequest.SetGudNmIsnaIdx, new { GudIdx = guild, IsnaIdx = 21 })
        );
        // The emblem the guild wears already is no change to pay for; another is.
        diamonds = master.Held(PointType.Dia);
        // An emblem can be refused for being out of range, as 21 is, or for being the present one,
        // as 4 is.
        Assert.Equal(
            (int)Refusal.BadValue,
            master.Try(NetRequest.SetGudNmIsnaIdx, new { GudIdx = guild, IsnaIdx = 4 })
        );
        Assert.Equal(diamonds, master.Held(PointType.Dia));
        // Moving from emblem 4 to 5 costs 100, half the price of a name.
        var changed = master.Ask(NetRequest.SetGudNmIsnaIdx, new { GudIdx = guild, IsnaIdx = 5 });
        Assert.Equal((5, diamonds - 100), ((int)changed[JsonKey.GudInfo]![1]!, master.Held(PointType.Dia)));
    }

    /// <summary>A guild that takes members at once, its master and that many members.</summary>
    (WireClient Master, int Guild, WireClient[] Members) GuildOf(int members) => NewGuild("Lanterns", members);

    /// <summary>
    /// For foundings that should succeed and whose reply is read; Create sends the same charter and
    /// returns just the code.
    /// </summary>
    static JsonNode Found(WireClient player, string name, bool byApplication) =>
        player.Ask(NetRequest.GudCreate, Charter(name, byApplication));

    static int Create(WireClient player, string name) => player.Try(NetRequest.GudCreate, Charter(name, false));

    /// <summary>
    /// The emblem of 4 is relied on by the founding test, which looks for it in the guild's row.
    /// </summary>
    static object Charter(string name, bool byApplication) =>
        new
        {
            GudNm = name,
            GudDec = "We light the way.",
            IsnaIdx = 4,
            JoinFlg = byApplication ? 1 : 0,
            PrivateFlg = 0,
        };

    static int GuildId(JsonNode reply) => (int)reply[JsonKey.GudInfo]![0]!;

    /// <summary>
    /// The request names no guild, so the viewer must belong to the same one as the member; Single
    /// throws if the member is not listed exactly once.
    /// </summary>
    static int NumberOf(WireClient viewer, int guild, WireClient member) =>
        (int)
            viewer.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudMemLst]!
                .AsArray()
                .Single(row => (int)row![1]! == member.UserId)![0]!;

    /// <summary>
    /// Names the member by number and by user id, which must belong to the same person. Returns the
    /// result code, 0 when the rank was changed.
    /// </summary>
    static int SetRank(WireClient actor, int guild, int number, WireClient member, GuildClass rank) =>
        actor.Try(
            NetRequest.SetGudMemPos,
            new
            {
                GudIdx = guild,
                GudMemIdx = number,
                GudMemUserID = (long)member.UserId,
                GudPosIdx = (int)rank,
            }
        );

    /// <summary>
    /// Returns the code alone, for expulsions that should be refused; the one that succeeds is sent
    /// with Ask because its reply is read.
    /// </summary>
    static int Expel(WireClient actor, int guild, int number, WireClient member) =>
        actor.Try(
            NetRequest.GudDepo,
            new
            {
                GudIdx = guild,
                GudMemIdx = number,
                DepoUserID = (long)member.UserId,
            }
        );
}
