namespace Vantorel.Client.Player;

// A party is a list of unit indexes in slot order, with 0 for an empty slot. The five saved parties and those of
// special dungeons live on the device; arena, guild, maze and rumble parties live on the server.
partial class UserMain
{
    const int PartySize = 6;

    /// <summary>The unit table ids of a new player's heroes, by slot.</summary>
    static readonly int[] StartingParty = [24, 22, 27];

    readonly List<List<int>> m_partyUnitInfoList = [];
    readonly Dictionary<PartyType, List<int>> m_DicPartyList = [];
    Dictionary<int, int> m_dicDungeonTypePartyIndex = [];
    Dictionary<int, List<int>> m_dicSpDungeonPartyList = [];
    long[][] m_nHaveThumbnails = [];

    /// <summary>How many of the saved parties are open.</summary>
    public int OpenPartySlotNum { get; set; }

    string OpenSlotsKey => TextData.FormatText(TextData.SavePTOpenKey, UserID);

    public void initPartyInfo()
    {
        var saved = StoredJson.Read<List<List<int>>>(PartyKey(TextData.SavePTKey));
        m_partyUnitInfoList.Clear();
        for (var i = 0; i < DefineClass.gMAX_PARTYSLOTNUM; i++)
            m_partyUnitInfoList.Add(OwnedOnly(saved?.ElementAtOrDefault(i) ?? []));
        if (saved is null && (playerLv > 1 || playerExp != 0))
            FetchParties(PartyType.MainParty);
        else if (saved is null)
            set_PartyInfo(0, Enumerable.Range(0, PartySize).Select(StartingHero));

        m_dicDungeonTypePartyIndex = StoredJson.Read<Dictionary<int, int>>(PartyKey(TextData.SaveDugeonPTIdxKey)) ?? [];
        m_dicSpDungeonPartyList =
            StoredJson.Read<Dictionary<int, List<int>>>(PartyKey(TextData.SaveSpDungeonPTIdxKey)) ?? [];

        if (playerLv >= DefineClass.ARN_ENTER_LEVEL)
            FetchParties(PartyType.ArenaDef, PartyType.ArenaAtk);
        if (GuildManager.instance.guildIDX >= 1)
            FetchParties(PartyType.GuildAtk, PartyType.GuildDef);
        if (playerLv >= DefineClass.MAZE_ENTER_LEVEL)
            FetchParties(PartyType.Maze);
        if (playerLv >= RumbleManager.instance.getDefineVal(RblInfoIdx.EnterLv))
            FetchParties(PartyType.Rumble);

        OpenPartySlotNum = ClampSlots(Settings.GetInt(OpenSlotsKey));
    }

    public List<int> get_PartyInfo(int partyIndex) => m_partyUnitInfoList.ElementAtOrDefault(partyIndex) ?? [];

    public void set_PartyInfo(int partyIndex, IEnumerable<int> units)
    {
        m_partyUnitInfoList[partyIndex].Refill(units);
        StoredJson.Write(PartyKey(TextData.SavePTKey), m_partyUnitInfoList);
    }

    /// <summary>Which saved party fights in that kind of dungeon.</summary>
    public int get_PartySlotIndex(DungeonType type) => m_dicDungeonTypePartyIndex.GetValueOrDefault(ModeKey(type));

    public void set_PartySlotIndex(DungeonType type, int partyIndex)
    {
        if (m_dicDungeonTypePartyIndex.TryGetValue(ModeKey(type), out var stored) && stored == partyIndex)
            return;
        m_dicDungeonTypePartyIndex[ModeKey(type)] = partyIndex;
        StoredJson.Write(PartyKey(TextData.SaveDugeonPTIdxKey), m_dicDungeonTypePartyIndex);
    }

    public void setOpenPartySlotNum(int count)
    {
        OpenPartySlotNum = ClampSlots(count);
        Settings.SetInt(OpenSlotsKey, OpenPartySlotNum);
    }

    public List<int> get_spDungeonPartyIndex(int dungeonKey) =>
        m_dicSpDungeonPartyList.GetValueOrDefault(dungeonKey) ?? [];

    public void set_spDuneonPartySave(int dungeonKey, IEnumerable<int> units)
    {
        m_dicSpDungeonPartyList[dungeonKey] = [.. units];
        StoredJson.Write(PartyKey(TextData.SaveSpDungeonPTIdxKey), m_dicSpDungeonPartyList);
    }

    public List<int> get_monParties(PartyType type) => m_DicPartyList.GetValueOrDefault(type) ?? [];

    public void set_monParties(PartyType type, IEnumerable<int> units) =>
        (m_DicPartyList[type] = get_monParties(type)).Refill(units);

    public void celar_monParties(PartyType type) => set_monParties(type, []);

    public void Recv_monParties(JsonMap data)
    {
        var type = (PartyType)JsonDecode.toInt(JsonKey.MonPt, data);
        set_monParties(type, OwnedOnly(data.Ints(JsonKey.PartyInIdxLst)));
        if (type == PartyType.MainParty && get_PartyInfo(0) is [] and var first)
            first.AddRange(get_monParties(type));
    }

    public bool isPartySlotInUnit(int unitIndex) => isParySlotNumInUnit(unitIndex) > 0;

    /// <summary>The first saved party that holds the hero, counted from 1, or 0.</summary>
    public int isParySlotNumInUnit(int unitIndex) => isParySlotNumInUnit(unitIndex, null);

    int isParySlotNumInUnit(int unitIndex, EditedParty? edited) =>
        Enumerable
            .Range(0, m_partyUnitInfoList.Count)
            .FirstOrDefault(preset => PartyHolds(PartyType.None, preset, unitIndex, edited), -1) + 1;

    /// <summary>The first server-held or scouting party that holds the hero; the main party does not count.</summary>
    public PartyType isMonPartyInUnit(int unitIndex) =>
        ServerPartyOf(unitIndex) is not PartyType.None and var held
            ? held
            : ScoutManager.instance.isScoutPartyInUnit(unitIndex);

    /// <summary>The first server-held party but the scouts' that holds the hero, or none.</summary>
    PartyType ServerPartyOf(int unitIndex, EditedParty? edited = null)
    {
        for (var type = PartyType.ArenaDef; type < PartyType.Max; type++)
            if (type != PartyType.Scout && PartyHolds(type, 0, unitIndex, edited))
                return type;
        return PartyType.None;
    }

    /// <summary>Whether a party holds the hero: a saved party by its number, a server-held one by its kind.</summary>
    bool PartyHolds(PartyType kind, int preset, int unitIndex, EditedParty? edited) =>
        edited is { } open && open.Kind == kind && (kind != PartyType.None || open.Preset == preset)
            ? open.Heroes.Contains(unitIndex)
        : kind == PartyType.None ? get_PartyInfo(preset).Contains(unitIndex)
        : m_DicPartyList.TryGetValue(kind, out var party) && party.Contains(unitIndex);

    /// <summary>A hero that is away scouting cannot join another party.</summary>
    public bool isPartyListLockUnit(int unitIndex) => PartyListLockUnits().Contains(unitIndex);

    /// <summary>
    /// The heroes that <see cref="isPartyListLockUnit"/> holds back, found once for a whole list: those scouting whom no
    /// server-held party claims first.
    /// </summary>
    public HashSet<int> PartyListLockUnits()
    {
        var away = ScoutManager.instance.getScoutPartyUnitList().ToHashSet();
        away.RemoveWhere(unitIndex => ServerPartyOf(unitIndex) != PartyType.None);
        return away;
    }

    public bool isUnitListFirst(int unitIndex) =>
        isPartySlotInUnit(unitIndex) || isMonPartyInUnit(unitIndex) != PartyType.None;

    /// <summary>Whether the hero must not be used up as material.</summary>
    public bool isUnavailableUnit(int unitIndex) => UnavailableWhy(unitIndex) != null;

    /// <summary>Why the hero must not be used up as material, or null when it may be.</summary>
    public string? UnavailableWhy(int unitIndex) =>
        unitIndex == RepMonIdx ? Texts.PopUp.RepresentsYou
        : get_UnitData(unitIndex) is { isLock: true } ? Texts.PopUp.HeroLocked
        : isUnitListFirst(unitIndex) ? Texts.PopUp.HeroInParty
        : null;

    public bool get_PartyAbleUnit() =>
        Heroes.Any(hero => hero.unitTableData.monGroupType == MonGroupType.Normal && !isPartySlotInUnit(hero.idx));

    /// <summary>The number of the party badge on a hero's icon, 0 for none.</summary>
    public int getUnitPartyIconNum(UnitData? hero) => PartyMarkOf(hero, null).Mark;

    /// <summary>
    /// The party flag of a hero and, for the flag of the saved parties, the number of the first that holds it. While
    /// an editor holds a party, that party counts as it stands there, so that a hero placed in it, in front or as a
    /// tag partner, wears the flag it will wear once the party is kept, and one taken out no longer does.
    /// </summary>
    public (int Mark, int Preset) PartyMarkOf(UnitData? hero, EditedParty? edited)
    {
        if (hero is null)
            return (0, 0);
        var index = hero.idx;
        if (PartyHolds(PartyType.None, get_PartySlotIndex(DungeonType.DungeonEasy), index, edited))
            return (1, 0);
        var held = ServerPartyOf(index, edited) is not PartyType.None and var kind
            ? kind
            : ScoutManager.instance.isScoutPartyInUnit(index);
        var preset = isParySlotNumInUnit(index, edited);
        return held switch
        {
            PartyType.ArenaDef or PartyType.ArenaAtk => (3, 0),
            PartyType.Scout => (4, 0),
            PartyType.GuildDef => (5, 0),
            PartyType.GuildAtk => (6, 0),
            PartyType.Maze => (7, 0),
            PartyType.Rumble => (8, 0),
            _ => preset > 0 ? (2, preset) : (0, 0),
        };
    }

    public void setHaveThumbnailList(JsonMap data) =>
        m_nHaveThumbnails = [.. data.Rows(JsonKey.thumbnails).Select(row => row.Select(JsonValues.ToLong).ToArray())];

    /// <summary>The numbers of the owned profile thumbnails of one kind.</summary>
    public List<int> get_haveThumbnailList(int row)
    {
        var masks = m_nHaveThumbnails.ElementAtOrDefault(row) ?? [];
        return
        [
            .. Enumerable.Range(0, masks.Length * 64).Where(number => (masks[number / 64] >> (number % 64) & 1) != 0),
        ];
    }

    /// <summary>The story and the guild raid share one choice of party.</summary>
    static int ModeKey(DungeonType type) =>
        (int)(GameData.isStoryModeStage(type) || type == DungeonType.GuildRaid ? DungeonType.DungeonEasy : type);

    static int ClampSlots(int count) => Math.Clamp(count, 1, DefineClass.gMAX_PARTYSLOTNUM);

    string PartyKey(string form) => TextData.FormatText(form, ServerIndex, UserID, playerNickName);

    List<int> OwnedOnly(IEnumerable<int> units) => [.. units.Select(index => haveUnit(index) ? index : 0)];

    int StartingHero(int slot) =>
        Heroes.LastOrDefault(hero => hero.unitTableID == StartingParty.ElementAtOrDefault(slot))?.idx ?? 0;

    void FetchParties(params ReadOnlySpan<PartyType> types)
    {
        foreach (var type in types)
            NetManager.instance.GetPartyInfo(type, Recv_monParties);
    }
}

/// <summary>A party as an editor holds it before it is kept: a saved party by its number, or a server-held kind.</summary>
public sealed record EditedParty(PartyType Kind, int Preset, IReadOnlyList<int> Heroes);
