namespace Vantorel.Client.Guild;

/// <summary>A guild: the player's own, an enemy, or a row of a list or a ranking. Each reply fills the part it knows.</summary>
public sealed class GuildData
{
    public int idx { get; set; }
    public int emblem { get; set; }
    public string name { get; set; } = "";

    /// <summary>The level of the castle.</summary>
    public int level { get; set; }
    public int honor { get; set; }
    public int memberCnt { get; set; }

    /// <summary>1 when members have to apply, 0 when they are taken at once.</summary>
    public int joinType { get; set; }
    public int publicType { get; set; }
    public string comment { get; set; } = "";
    public int goldBar { get; set; }
    public string creationDate { get; set; } = "";

    /// <summary>The rights that the master has granted the sub masters beyond those of their rank.</summary>
    public int submasterAuth { get; set; }
    public bool guildWarJoin { get; set; }
    public int SerIdx { get; set; }

    /// <summary>It is listed because it advertises.</summary>
    public bool isUpGuild { get; private set; }

    /// <summary>The number of the player's application to it.</summary>
    public int rsvIdx { get; private set; }
    public string guildMasterName { get; private set; } = "";
    public long guildMasterUserID { get; private set; }

    /// <summary>The levels of the buildings other than the castle.</summary>
    public Dictionary<GuildBuildingType, int> dic_guildBuilding { get; } = [];
    public int gudWarP { get; set; }

    /// <summary>The season's war points that the guild ranks by, apart from the day's war points in `gudWarP`.</summary>
    public int gudWarRankP { get; set; }
    public int gudWarRank { get; set; }
    public int gudWarHighRank { get; set; }
    public int gudScvWinCnt { get; set; }
    public Dictionary<GudWarBuildType, GuildWarBuildingData> dic_guildWarBuild { get; } = [];
    public int gudRaidDamage { get; private set; }
    public int gudRaidIdx { get; private set; }
    public int gudRaidRank { get; private set; }

    public void setBaseData(JsonList row)
    {
        (idx, name, level, honor, memberCnt) = (row.Int(0), row.Text(2), row.Int(3), row.Int(4), row.Int(5));
        emblem = Math.Clamp(row.Int(1), 1, DefineClass.GUD_EMBLEM_MAX);
        (joinType, publicType) = (row.Int(6) & 1, row.Int(6) >> 1 & 1);
        (goldBar, creationDate, comment) = (row.Int(7), row.Text(8), row.Text(9));
        if (row.Count > 10)
            submasterAuth = row.Int(10);
        if (row.Count > 11)
            guildWarJoin = row.Int(11) != 0;
    }

    public void setRsvBaseData(JsonList row)
    {
        setBaseData(row);
        rsvIdx = row.Int(11);
    }

    public void setAdvBaseData(JsonList row)
    {
        setBaseData(row);
        isUpGuild = true;
    }

    public void setOtherGuildInfoData(JsonMap data)
    {
        var members = data.Rows(JsonKey.GudMemLst).Select(row => new GuildMemData(row));
        if (members.LastOrDefault(member => member.gudClass == GuildClass.Marster) is { } master)
            setGuildMasterName(master.userID, master.playerNickName);
        if (data.OptionalList(JsonKey.GudInfo) is { } guild)
            setBaseData(guild);
        if (data.OptionalList(JsonKey.GudBidLst) is { } buildings)
            setBuildingData(buildings);
        if (data.OptionalList(JsonKey.GudWarRkInfos) is { } standing)
            setWarRankData(standing);
    }

    /// <summary>
    /// Another guild, opened from a list: with its details at once when they were fetched before (its master is known),
    /// else once the server has sent them and they hold its members.
    /// </summary>
    public static void WithDetails(GuildData guild, Action<GuildData> open)
    {
        if (guild.guildMasterName != "")
        {
            open(guild);
            return;
        }
        NetManager.instance.GetOtherGudInfos(
            guild.idx,
            reply =>
            {
                guild.setOtherGuildInfoData(reply);
                if (reply.ContainsKey(JsonKey.GudMemLst))
                    open(guild);
            }
        );
    }

    public void setBuildingData(JsonList buildings)
    {
        dic_guildBuilding.Clear();
        foreach (var row in buildings.Rows())
        {
            var type = (GuildBuildingType)row.Int(0);
            if (type == GuildBuildingType.Castle)
                level = row.Int(1);
            else
                dic_guildBuilding[type] = row.Int(1);
        }
    }

    // Mended: the standing's points went into `gudWarP`, which the war map's reply also fills with the day's points, so
    // the guild's information showed whichever came last.
    public void setWarRankData(JsonList row) =>
        (gudWarRank, gudWarHighRank, gudWarRankP, gudScvWinCnt) = (row.Int(0), row.Int(1), row.Int(2), row.Int(3));

    public void setEnemyGuildData(JsonMap season)
    {
        if (season.OptionalInt(JsonKey.EnmyGudIdx) is not { } enemy)
            return;
        (idx, emblem, name) = (enemy, season.IntOr(JsonKey.EnmyGudIsnaIdx), season.TextOr(JsonKey.EnmyGudNm));
        SerIdx = season.IntOr(JsonKey.EnmySerIdx, SerIdx);
    }

    public void setGuildRankData(JsonList row)
    {
        (gudWarRank, idx, name, emblem) = (row.Int(0), row.Int(1), row.Text(2), row.Int(3));
        (gudWarP, honor) = (row.Int(4), row.Int(5));
        if (row.Count > 6 && row.Text(6) != "")
            SerIdx = row.Int(6);
    }

    public void setGuildBossRaidRankData(JsonList row) =>
        (idx, name, emblem, gudRaidIdx, gudRaidDamage) = (row.Int(0), row.Text(1), row.Int(2), row.Int(3), row.Int(4));

    public void set_GudRaidRank(int rank) => gudRaidRank = rank;

    public void updateWarInfos(JsonMap data, bool ownGuild)
    {
        gudWarP = data.IntOr(JsonKey.GudWarP);
        foreach (var building in data.Maps(JsonKey.GudBldInfoLst))
        {
            var type = (GudWarBuildType)building.IntOr(JsonKey.GudBldIdx);
            dic_guildWarBuild.TryAdd(type, new(type, ownGuild));
            dic_guildWarBuild[type].updateBuildingData(building);
        }
        if (data.OptionalList(JsonKey.GudBidLst) is { } buildings)
            setBuildingData(buildings);
    }

    public void setGuildMasterName(long userID, string nickname) =>
        (guildMasterUserID, guildMasterName) = (userID, nickname);

    public int getGuildPoint(GuildItemType type) =>
        type switch
        {
            GuildItemType.Honor => honor,
            GuildItemType.GoldBar => goldBar,
            _ => 0,
        };

    public int getBuildingLv(GuildBuildingType type) =>
        type == GuildBuildingType.Castle ? level : dic_guildBuilding.GetValueOrDefault(type, 1);

    public void changeJoinType() => joinType = joinType == 0 ? 1 : 0;

    public void changePublicType() => publicType = publicType == 0 ? 1 : 0;

    public bool checkSubMasterAuth(GuildAuth right) => submasterAuth.HasBit((int)right);
}
