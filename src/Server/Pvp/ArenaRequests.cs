using System.Text.Json.Nodes;

namespace Vantorel.Server.Pvp;

static class ArenaRequests
{
    const int Beaten = 2;
    const int RankingRows = 50;

    /// <summary>
    /// The player's standing and the opponents on offer. A list that is all beaten is replaced for nothing; with
    /// "RsPtnFlg" the player asks for a new one, free once the refresh is due and for diamonds before.
    /// </summary>
    [Handles(NetRequest.GetArn)]
    static void SendStanding(Player player, Request request, Reply reply, Transaction transaction)
    {
        var arena = new ArenaRules(transaction);
        reply[JsonKey.ArnOpenTm] = Wire.Time(arena.OpensAt);
        reply[JsonKey.NextRwdTm] = Wire.Time(arena.SettlesAt);
        Require(player.Level >= transaction.World.Rules.ArenaLevel, Refusal.LevelTooLow);
        var record = arena.RecordOf(player);
        // A refresh time further off than one wait was set on a clock ahead of this one.
        var wait = TimeSpan.FromMinutes(transaction.World.Rules.ArenaRefreshMinutes);
        if (record.FreeRefreshAt > transaction.Now + wait)
            record.FreeRefreshAt = transaction.Now;

        if (request.Has(JsonKey.RsPtnFlg) && request.Int(JsonKey.RsPtnFlg, 0, 1) == 1)
        {
            if (request.Int(JsonKey.RsType, 0, 1) == 0)
            {
                Require(transaction.Now >= record.FreeRefreshAt, Refusal.RefreshNotDue);
                record.FreeRefreshAt = transaction.Now + wait;
            }
            else
                player.Spend(ItemStack.Of(PointType.Dia, transaction.World.Rules.ArenaRefreshDia));
            arena.Draw(record);
        }
        else if (record.Rivals.Count == 0 || record.Rivals.All(rival => rival.Beaten))
            arena.Draw(record);

        // A finished series was reported with the fight that ended it.
        if (record.Series is { } series && ArenaRules.IsSeriesOver(series))
            record.Series = null;

        Standing(reply, arena, record);
        reply[JsonKey.LastArnP] = record.LastPoints;
        reply[JsonKey.LastArnRkVw] = record.LastRank;
        reply[JsonKey.RsTimeArneaPartner] = Wire.Time(record.FreeRefreshAt);
        reply[JsonKey.WinLose] = Wire.Row(record.Wins, record.Losses);
        reply[JsonKey.ArenaPartnerLists] = Wire.Map(
            record.Rivals.Select(rival => (rival.Slot, Opponent(rival, arena, transaction)))
        );
    }

    [Handles(NetRequest.ArnStart)]
    static void Start(Player player, Request request, Transaction transaction)
    {
        var arena = new ArenaRules(transaction);
        Require(player.Level >= transaction.World.Rules.ArenaLevel, Refusal.LevelTooLow);
        Require(transaction.Now < arena.SettlesAt, Refusal.ArenaSettling);
        var record = arena.RecordOf(player);
        var slot = request.Int(JsonKey.PtnIdx);
        var rival = Require(record.Rivals.Find(rival => rival.Slot == slot), Refusal.Unknown);
        Require(!rival.Beaten, Refusal.OpponentBeaten);
        var party = request.Ints(JsonKey.MonInIdxLst);
        var heroes = ArenaRules.CheckParty(player, party);

        // A series is fought without tickets.
        if (record.Series is null)
            player.Spend(new ItemStack(ItemCode.Of(EnterTkType.ArnTk), 0, 1));
        player.Parties[PartyType.ArenaAtk] = party;
        record.Fight = new(slot, rival.PlayerId, heroes);
    }

    /// <summary>
    /// Scores the fight that was started. The record that it was started on scores it, so a fight that the
    /// settlement overtakes still counts for the season it began in.
    /// </summary>
    [Handles(NetRequest.ArnEnd)]
    static void Finish(Player player, Request request, Reply reply, Transaction transaction)
    {
        var arena = new ArenaRules(transaction);
        var record = Require(
            transaction.Shared.OwnedBy<ArenaRecord>(player.Id).LastOrDefault(record => record.Fight is not null),
            Refusal.BattleNotStarted
        );
        var fight = record.Fight!;
        Require(request.Int(JsonKey.PtnIdx) == fight.Slot, Refusal.BattleNotStarted);
        var won = request.Int(JsonKey.WinFlg, 0, 1) == 1;
        var figures = request.Lists(JsonKey.Hkb);
        Require(figures.All(hero => hero.Length > 0 && fight.Heroes.Contains(hero[0])), Refusal.BadParty);
        record.Fight = null;

        var rival = record.Rivals.Find(rival => rival.Slot == fight.Slot && rival.PlayerId == fight.OpponentId);
        if (won && rival is not null)
            rival.Beaten = true;
        var change = arena.Score(player, record, fight.Slot, won);
        player.Count(QuestGoal.FightArena);
        if (won)
            player.Count(QuestGoal.WinArena);

        var opponent = transaction.Seen(fight.OpponentId);
        var theirs = rival is null ? null : transaction.Shared.Find<ArenaRecord>(rival.RecordId);
        var defenders = opponent is null ? [] : ArenaRules.Defenders(opponent, theirs);
        record.Record(Bout.Against(transaction.Now, fight.OpponentId, opponent, defenders, won, change));
        // The defender's points stand: only the attacker stakes any.
        var attackers = fight.Heroes.Where(player.Heroes.ContainsKey).Select(id => player.Heroes[id]).ToList();
        theirs?.Record(Bout.Against(transaction.Now, player.Id, player, attackers, !won, 0));

        reply[JsonKey.ArnP] = record.Points;
        reply[JsonKey.AdArnP] = change;
        reply[JsonKey.ScvWinCnt] = record.WinsInRow;
        Series(reply, record);
    }

    [Handles(NetRequest.SetDfsPt)]
    static void SaveDefence(Player player, Request request, Transaction transaction)
    {
        var party = request.Ints(JsonKey.MonInIdxLst);
        ArenaRules.CheckParty(player, party);
        player.Parties[PartyType.ArenaDef] = party;
        if (player.Level >= transaction.World.Rules.ArenaLevel)
            new ArenaRules(transaction).RecordOf(player).Defence = party;
    }

    /// <summary>This season's fights, newest first.</summary>
    [Handles(NetRequest.GetArnHis)]
    static void SendHistory(Player player, Reply reply, Transaction transaction)
    {
        var season = Seasons.Of(transaction.Now);
        var record = transaction.Shared.OwnedBy<ArenaRecord>(player.Id).Find(record => record.Season == season);
        var history = record?.History ?? [];
        reply[JsonKey.ArenaHisLst] = Wire.List(
            history.AsEnumerable().Reverse().Select((bout, i) => (JsonNode)History(bout, i + 1))
        );
    }

    /// <summary>The season's best; the points carry the win rate in their last three digits, the guild comes last.</summary>
    [Handles(NetRequest.ArnRank)]
    static void SendRanking(Player _, Reply reply, Transaction transaction)
    {
        var places = transaction.Shared.Board<ArenaRecord>(Seasons.Of(transaction.Now), RankingRows);
        var faces = transaction.Faces(places.Select(place => place.Owner));
        // Many of the fifty share a guild: each is read once.
        var guilds = faces
            .Values.Select(face => face.GuildId)
            .Where(id => id != 0)
            .Distinct()
            .ToDictionary(id => id, id => transaction.Shared.FindShown<Guild>(id)?.Name ?? "");
        var rows = new JsonArray();
        foreach (var place in places)
        {
            if (faces.GetValueOrDefault(place.Owner) is not { } other)
                continue;
            rows.Add(
                Wire.Row(
                    other.Id,
                    other.Nickname,
                    other.Level,
                    Wire.Time(other.SignedInAt),
                    other.Leader.TableId,
                    other.Leader.Level,
                    other.Leader.Evolution,
                    other.DefencePower,
                    $"{place.Score}{Math.Min(place.Figure, 999):000}",
                    guilds.GetValueOrDefault(other.GuildId, "")
                )
            );
        }
        reply[JsonKey.ArnRankLst] = rows;
    }

    static void Standing(Reply reply, ArenaRules arena, ArenaRecord record)
    {
        reply[JsonKey.ArnP] = record.Points;
        reply[JsonKey.ArnRk] = arena.MasterRank(record);
        reply[JsonKey.ScvWinCnt] = record.WinsInRow;
        Series(reply, record);
    }

    static void Series(Reply reply, ArenaRecord record)
    {
        reply[JsonKey.ArnClsUpFlg] = record.Series is null ? 0 : 1;
        if (record.Series is { } series)
            reply[JsonKey.ArnClsUpResults] = Wire.List(series.Select(won => won ? 1 : 0));
    }

    /// <summary>
    /// An opponent on offer as last committed: showing five of them locks none, so a look at the arena keeps no rival,
    /// nor the rival's own fights, waiting.
    /// </summary>
    static JsonObject Opponent(Rival rival, ArenaRules arena, Transaction transaction)
    {
        var record = transaction.Shared.FindShown<ArenaRecord>(rival.RecordId);
        var other = transaction.Seen(rival.PlayerId);
        var heroes = other is null ? [] : ArenaRules.Defenders(other, record);
        return new()
        {
            [JsonKey.PtnUserID] = rival.PlayerId,
            [JsonKey.RkFlg] = rival.Beaten ? Beaten : 0,
            [JsonKey.NkNm] = other?.Nickname ?? "",
            [JsonKey.RepMonIdx] = other?.Heroes.GetValueOrDefault(other.LeaderId)?.TableId ?? 0,
            [JsonKey.ArnP] = record?.Points ?? 0,
            [JsonKey.ArnRk] = record is null ? 0 : arena.MasterRank(record),
            [JsonKey.MonFP] = heroes.Sum(hero => other!.PowerOf(hero)),
            [JsonKey.PartyMonInIdxLst] = Wire.List(heroes.Select(hero => hero.Id)),
            [JsonKey.MonInfosLst] = other is null ? new JsonObject() : Forms.Shown(other, heroes),
        };
    }

    static JsonObject History(Bout bout, int number)
    {
        var row = bout.Form(number);
        row[JsonKey.ArnP] = bout.Change;
        return row;
    }
}
