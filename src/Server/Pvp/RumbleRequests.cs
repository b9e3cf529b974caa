using System.Text.Json.Nodes;

namespace Vantorel.Server.Pvp;

static class RumbleRequests
{
    /// <summary>The player's season; a look in a new season mails what the last ones earned.</summary>
    [Handles(NetRequest.GetRumb)]
    static void SendStanding(Player player, Reply reply, Transaction transaction)
    {
        var rumble = Open(player, transaction);
        rumble.Settle(player);
        reply[JsonKey.RumbleData] = rumble.Standing(player);
    }

    /// <summary>Takes a ticket for a run of the saved nine against someone ranked near.</summary>
    [Handles(NetRequest.RumbStart)]
    static void Start(Player player, Reply reply, Transaction transaction)
    {
        var rumble = Open(player, transaction);
        Require(!rumble.Settling, Refusal.RumbleSettling);
        var party = RumbleRules.CheckParty(player, player.Parties.GetValueOrDefault(PartyType.Rumble) ?? []);
        rumble.Settle(player);
        var record = rumble.RecordOf(player);
        var (rival, theirs) = Require(rumble.Draw(record), Refusal.NoRumbleOpponent);

        player.Spend(new ItemStack(ItemCode.Of(EnterTkType.RumbleTk), 0, 1));
        // A run counts for the day's challenges when it starts: an abandoned one is never reported.
        record.Today(transaction.Now);
        record.Challenges++;
        record.Fight = new(rival.Id, [.. party], transaction.Now);

        var heroes = RumbleRules.Fighters(rival);
        var leader = rival.Heroes.GetValueOrDefault(rival.LeaderId) ?? heroes[0];
        reply[JsonKey.PartnerInfos] = new JsonObject
        {
            [JsonKey.PtnUserID] = rival.Id,
            [JsonKey.NkNm] = rival.Nickname,
            // The points carry the win rate in their last three digits.
            [JsonKey.RumbP] = theirs.Points * 1000 + Math.Min(theirs.WinRate, 999),
            [JsonKey.RepMonIdx] = leader.TableId,
            [JsonKey.RepMonLv] = leader.Level,
            [JsonKey.RepMonEvIdx] = leader.Evolution,
            [JsonKey.MonFP] = heroes.Sum(rival.PowerOf),
            [JsonKey.PartyMonInIdxLst] = Wire.List(heroes.Select(hero => hero.Id)),
            [JsonKey.MonInfosLst] = Forms.Shown(rival, heroes),
        };
        reply[JsonKey.RumbleData] = rumble.Standing(player);
    }

    /// <summary>
    /// Scores the run that was started: a survivor list means a win. The record it was started on scores it, so a
    /// run that the settlement overtakes still counts for the season it began in.
    /// </summary>
    [Handles(NetRequest.RumbEnd)]
    static void Finish(Player player, Request request, Reply reply, Transaction transaction)
    {
        var rumble = new RumbleRules(transaction);
        var record = Require(
            transaction.Shared.OwnedBy<RumbleRecord>(player.Id).LastOrDefault(record => record.Fight is not null),
            Refusal.BattleNotStarted
        );
        var fight = record.Fight!;
        Require(request.UserId(JsonKey.PtnUserID) == fight.OpponentId, Refusal.BattleNotStarted);
        int[]? survivors = request.Has(JsonKey.SurvMonInIdxLst) ? request.Ints(JsonKey.SurvMonInIdxLst) : null;
        if (survivors is not null)
        {
            Require(survivors.Length is > 0 and <= RumbleRules.PartySize, Refusal.BadParty);
            Require(survivors.Distinct().Count() == survivors.Length, Refusal.BadParty);
            Require(survivors.All(fight.Heroes.Contains), Refusal.BadParty);
        }
        // A won run earns no skirmish points: its survivors score in the final instead.
        var skirmish = survivors is null ? rumble.CheckSkirmish(request.Int(JsonKey.SkirmP)) : 0;
        record.Fight = null;

        var change = rumble.Score(player, record, fight, survivors, skirmish);
        // The quests count a fight once it is fought, as the arena's do, never while its order is still chosen.
        player.Count(QuestGoal.FightRumble);
        var won = survivors is not null;
        // Only the opponent's record changes: the opponent is read as last committed, and kept waiting for nothing.
        var opponent = transaction.Seen(fight.OpponentId);
        var defenders = opponent is null ? [] : RumbleRules.Fighters(opponent);
        record.Record(Bout.Against(transaction.Now, fight.OpponentId, opponent, defenders, won, change, record.Points));
        // As in the arena, only the challenger stakes points.
        if (opponent is not null && rumble.CurrentOf(opponent) is { } theirs)
        {
            var attackers = fight.Heroes.Where(player.Heroes.ContainsKey).Select(id => player.Heroes[id]).ToList();
            theirs.Record(Bout.Against(transaction.Now, player.Id, player, attackers, !won, 0, theirs.Points));
        }
        reply[JsonKey.RumbleData] = rumble.Standing(player);
    }

    [Handles(NetRequest.SetRumbPt)]
    static void SaveParty(Player player, Request request) =>
        player.Parties[PartyType.Rumble] = RumbleRules.CheckParty(player, request.Ints(JsonKey.MonInIdxLst));

    /// <summary>The day's challenges are rewarded one at a time, in order, each once it is reached.</summary>
    [Handles(NetRequest.DayRwdRumb)]
    static void ClaimChallenge(Player player, Reply reply, Transaction transaction)
    {
        var rumble = Open(player, transaction);
        var record = Require(rumble.CurrentOf(player), Refusal.QuestUnfinished);
        record.Today(transaction.Now);
        var challenge = Require(rumble.NextChallenge(record), Refusal.AlreadyClaimed);
        Require(record.Challenges >= challenge.At, Refusal.QuestUnfinished);
        record.ChallengesRewarded = challenge.At;
        player.Grant(challenge.Items);
        reply[JsonKey.RumbleData] = rumble.Standing(player);
    }

    /// <summary>This season's runs, newest first.</summary>
    [Handles(NetRequest.GetRumbHis)]
    static void SendHistory(Player player, Reply reply, Transaction transaction)
    {
        var history = new RumbleRules(transaction).CurrentOf(player)?.History ?? [];
        reply[JsonKey.RumbleHisLst] = Wire.List(
            history
                .AsEnumerable()
                .Reverse()
                .Select(
                    (bout, i) =>
                    {
                        var row = bout.Form(i + 1);
                        row[JsonKey.RumbP] = bout.PointsAfter ?? 0;
                        row[JsonKey.AddRumbP] = bout.Change;
                        return (JsonNode)row;
                    }
                )
        );
    }

    static RumbleRules Open(Player player, Transaction transaction)
    {
        var rumble = new RumbleRules(transaction);
        Require(player.Level >= rumble.Setting(RblInfoIdx.EnterLv), Refusal.LevelTooLow);
        return rumble;
    }
}
