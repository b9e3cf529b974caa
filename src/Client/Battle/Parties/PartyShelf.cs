namespace Vantorel.Client.Battle.Parties;

/// <summary>Where a kind of battle keeps its party: under a key of its own, on the server, or among the five presets.</summary>
/// <param name="Kind">The server's kind of party, if the server keeps it.</param>
/// <param name="Key">Null for a battle without a party of its own.</param>
public readonly record struct PartyShelf(DungeonType Dungeon, PartyType Kind, int? Key)
{
    const int SoulTowerDfPartySaveIDX = -30;

    public bool OffersPresets => Key == null && Dungeon != DungeonType.Rank && Kind != PartyType.GuildDef;

    static UserMain User => UserMain.instance;

    /// <summary>For the dungeon that is selected now.</summary>
    public static PartyShelf Of(DungeonType dungeon, PartyType kind)
    {
        var selected = GameData.SelectedDungeonData;
        return new(
            dungeon,
            kind,
            dungeon switch
            {
                DungeonType.HardShip => selected.worldIndex,
                DungeonType.Event when selected.eventDungeonType == EventDungeonType.SoulStoneDefense =>
                    SoulTowerDfPartySaveIDX,
                DungeonType.CombieDungeon => selected.IDX,
                DungeonType.Maze => MazeManager.MazeBattlePartySaveIDX,
                DungeonType.AbyssTower => AbyssTowerManager.AbyssTowerBattlePartySaveIDX,
                DungeonType.FriendBattle => FriendManager.FriendBattleStgIDX,
                _ => null,
            }
        );
    }

    public List<int> Load(int preset)
    {
        if (Key is not { } key)
            return Dungeon == DungeonType.Event ? []
                : Kind != PartyType.None ? User.get_monParties(Kind)
                : User.get_PartyInfo(preset);

        var party = User.get_spDungeonPartyIndex(key);
        if (Dungeon == DungeonType.Maze)
            party.Refill(party.Select(hero => User.get_monParties(PartyType.Maze).Contains(hero) ? hero : 0));
        return Dungeon == DungeonType.FriendBattle && party is [] ? User.get_monParties(PartyType.ArenaAtk) : party;
    }

    /// <param name="isValid">Asked for a server party only, which is not stored unless it can fight.</param>
    public void Store(int[] party, int preset, Func<bool> isValid)
    {
        if (Key is { } key)
            User.set_spDuneonPartySave(key, party);
        else if (Dungeon == DungeonType.Event)
            return;
        else if (Kind == PartyType.None)
            User.set_PartyInfo(preset, party);
        else if (isValid())
            User.set_monParties(Kind, party);
    }
}
