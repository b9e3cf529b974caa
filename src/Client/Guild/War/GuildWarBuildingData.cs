/*
 * Holds the state of one war building and of the members defending it, as read from server
 * replies. updateBuildingData takes the short form with a count and a status, and updateDefList
 * takes the full list of defenders and derives counts, shields and, for the enemy in wartime, the
 * standing from it. Each defender is parsed once from a row of values known by position. A changed
 * shield count therefore arrives with a new list, not by editing a defender.
 */
namespace Vantorel.Client.Guild.War;

/// <summary>A building on a guild's war map, with its defenders.</summary>
public sealed class GuildWarBuildingData(GudWarBuildType type, bool ownGuild)
{
    /// <summary>
    /// Kind and side are fixed by the constructor; only the state changes.
    /// </summary>
    public GudWarBuildType buildingType => type;
    public bool m_bPlayerGuild => ownGuild;
    public Element buffEleType { get; private set; }
    public int memeberCnt { get; private set; }

    /// <summary>False once it has fallen.</summary>
    public bool bActive { get; private set; }

    /// <summary>Those who still have shields come first.</summary>
    public List<GudildBattleDefMemData> defMemList { get; } = [];
    public int totalShield { get; private set; }
    public int lifeUserNum { get; private set; }

    public void updateBuildingData(JsonMap data)
    {
        buffEleType = (Element)data.IntOr(JsonKey.AttTp);
        // The short form names no fallen defenders, so both counts start equal until updateDefList
        // tells them apart.
        memeberCnt = lifeUserNum = data.IntOr(JsonKey.GudMemCnt);
        bActive = data.IntOr(JsonKey.GudBldSta) == 1;
    }

    public void updateDefList(JsonMap data)
    {
        var guild = GuildManager.instance;
        // Sorting on a bool in descending order puts true first, and defenders of equal standing
        // keep the server's order.
        defMemList.Refill(
            data.Rows(JsonKey.GudBldDefLst)
                .Select(row => new GudildBattleDefMemData(row))
                .OrderByDescending(defender => defender.isLive)
        );
        // Shields of 2, 0 and 1 give memeberCnt 3, lifeUserNum 2 and totalShield 3.
        var standing = defMemList.FindAll(defender => defender.isLive);
        (memeberCnt, lifeUserNum, totalShield) = (
            defMemList.Count,
            standing.Count,
            standing.Sum(defender => defender.shieldCnt)
        );
        // Finding the player among the defenders tells GuildManager which building is theirs.
        if (defMemList.Exists(defender => defender.userID == UserMain.instance.UserID))
            guild.setUserGudWarBldIdx(type);
        // During war an enemy building stands as long as one defender has shields, so an empty
        // list counts as fallen. Our own buildings keep the status from updateBuildingData.
        if (guild.guildWarSta == GuildWarState.War && !ownGuild)
            bActive = lifeUserNum > 0;
    }
}

/// <summary>A member who defends a building.</summary>
public sealed class GudildBattleDefMemData
{
    public GudildBattleDefMemData(JsonList row)
    {
        var guild = GuildManager.instance;
        (userID, gudMemIdx, shieldCnt) = (row.Long(0), row.Int(1), row.Int(2));
        (gudClass, gudIDX) = ((GuildClass)row.Int(5), row.Int(7));
        // Needs gudClass from the lines above; a class without a table entry gives 0.
        maxShieldCnt = guild.getClassTable(gudClass)?.maxDefShield ?? 0;

        // Slots with an id of 0 or less are empty and dropped.
        List<UnitData> heroes =
        [
            .. Rows(4)
                .Where(hero => hero.Int(0) > 0)
                .Select(hero => new UnitData(hero.Int(0), hero.Int(1), 0, hero.Int(2), 0)),
        ];
        defUnitList.AddRange(heroes);
        var altars = Rows(6).Where(altar => altar.Count >= 2 && altar.Int(1) > 0);
        // Each altar adds its power once per hero of its element: a base of 1000, two matching
        // heroes and an altar worth 50 make 1100.
        partyBP =
            row.Int(3)
            + altars.Sum(altar =>
                heroes.Count(hero => hero.unitTableData.elementType == (Element)altar.Int(0))
                * TableDataManager.Instance.get_AltarBP(altar.Int(1))
            );

        (repMonIdx, playerNickName, playerLv) =
            gudIDX != guild.guildIDX ? (row.Int(8), row.Text(9), row.Int(10))
            : guild.getGuildMemInfo(gudMemIdx) is { } member
                ? (member.repMonIdx, member.playerNickName, member.playerLv)
            : (1, "", 1);

        // A column that holds no list is read as an empty one.
        IEnumerable<JsonList> Rows(int column) => (row[column] as JsonList ?? []).Rows();
    }

    public long userID { get; }
    public int gudIDX { get; }
    public int gudMemIdx { get; }
    public int repMonIdx { get; }
    public string playerNickName { get; }
    public int playerLv { get; }
    public GuildClass gudClass { get; }
    public int shieldCnt { get; }
    public int maxShieldCnt { get; }

    /// <summary>With the power of the altars.</summary>
    public int partyBP { get; }

    /// <summary>Only pictures at first; once a battle starts the real party, with null for an empty slot.</summary>
    public List<UnitData?> defUnitList { get; } = [];
    /// <summary>
    /// Follows the shields alone, so a defender with 0 has fallen.
    /// </summary>
    public bool isLive => shieldCnt > 0;

    /// <summary>
    /// Replaces the pictures only; partyBP and the shields keep the values from the row.
    /// </summary>
    public void updateUserPartyInfoData(JsonList? party, JsonMap? profile)
    {
        var full = new UserInfoDatas();
        full.updateUserPartyInfoData(party, profile);
        defUnitList.Refill(full.unitLst);
    }
}
