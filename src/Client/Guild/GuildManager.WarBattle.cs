namespace Vantorel.Client.Guild;

// One attack of the guild war: the parties, the buffs of the buildings and the report of its end.
public sealed partial class GuildManager
{
    const string GudAtkMainPtIdxKey = "GudAtkMainPtIdx";
    const string GudAtkSubPtIdxKey = "GudAtkSubPtIdx";

    /// <summary>Null until it has been read from the settings.</summary>
    int[]? selectAtkPartyList;

    public GudildBattleDefMemData? selectAtkEnemyUser { get; set; }
    public GudWarBuildType selectAtkBuildType { get; set; }
    public Dictionary<StatType, float> guildAtkBuffDic { get; } = [];
    public Dictionary<StatType, float> guildDefBuffDic { get; } = [];
    public GuildBattleResultInfo guildResultInfo { get; private set; } = new();

    /// <summary>Three parties, one after another.</summary>
    static List<int> AttackParties => UserMain.instance.get_monParties(PartyType.GuildAtk);

    /// <summary>The numbers of the main and the sub party, from 1; 0 for none. A party that has been emptied is none.</summary>
    public int[] getSelectAtkPartyIndex()
    {
        return selectAtkPartyList ??= [Stored(GudAtkMainPtIdxKey), Stored(GudAtkSubPtIdxKey)];

        int Stored(string name)
        {
            var number = Settings.GetInt(makeSettingsKey(name));
            var party = AttackParties.Chunk(DefineClass.gMAX_PARTYUNITNUM).ElementAtOrDefault(number - 1) ?? [];
            return party.Any(hero => hero > 0) ? number : 0;
        }
    }

    public void setSelectAtkPartyIndex(int main, int sub)
    {
        selectAtkPartyList = [main, sub];
        Settings.SetInt(makeSettingsKey(GudAtkMainPtIdxKey), main);
        Settings.SetInt(makeSettingsKey(GudAtkSubPtIdxKey), sub);
    }

    EntryLock? m_notAtWarLock,
        m_noTicketLock;

    /// <summary>
    /// Why the player may not attack now, or null: the war must be under way and an attack ticket left. Buttons ask it
    /// every frame, so each lock is made once.
    /// </summary>
    public EntryLock? BattleEnterLock =>
        guildWarSta != GuildWarState.War ? m_notAtWarLock ??= new(Texts.GuildPop.NotAtWar)
        : UserGudWarAtkTk <= 0 ? m_noTicketLock ??= new(Texts.PopUp.CannotPayEntry)
        : null;

    /// <summary>Whether the player may attack now; tells them when not.</summary>
    public bool checkBattleEnter() => EntryLock.Passes(BattleEnterLock);

    /// <summary>Whether any of the three attack parties holds a hero the player still has.</summary>
    public static bool HasAttackParty => AttackParties.Any(hero => UserMain.instance.get_UnitData(hero) != null);

    EntryLock? m_noAttackPartyLock;

    /// <summary>
    /// Shut with no attack party at all: they are set on the map before a war begins, so a member who joined during the
    /// war cannot attack in it, and every way to an attack says so.
    /// </summary>
    public EntryLock? AttackPartyLock =>
        HasAttackParty ? null : m_noAttackPartyLock ??= new(Texts.GuildBattleText.NoAttackParties);

    /// <summary>The castle's defence grows with each post that stands, a post's with each defender.</summary>
    public void updateGuildBattleStart(JsonMap data, bool withBuffs)
    {
        if (data.OptionalMap(JsonKey.GudWarSeason) is { } season)
            ApplyTicketsAndPoints(season);
        guildAtkBuffDic.Clear();
        guildDefBuffDic.Clear();
        if (!withBuffs)
            return;

        Fill(guildAtkBuffDic, ownTeam: true, GuildBuildingType.AtkLab, 1);
        if (selectAtkBuildType == GudWarBuildType.Castle)
            Fill(guildDefBuffDic, ownTeam: false, GuildBuildingType.CastleWatchTower, getActivePostBuildingCnt(false));
        else
            Fill(
                guildDefBuffDic,
                ownTeam: false,
                GuildBuildingType.BaseWatchTower,
                getGuildWarBuildingData(false, selectAtkBuildType)?.lifeUserNum ?? 0
            );

        void Fill(Dictionary<StatType, float> buffs, bool ownTeam, GuildBuildingType building, int times)
        {
            foreach (var stat in getGuildBuildingTable(building).buffStatList)
                buffs[stat] = getGuildBattleBuffVal(ownTeam, building) * times;
        }
    }

    public float getGuildBattleBuffVal(bool ownTeam, GuildBuildingType building) =>
        getGuildBuildingTable(building)
            .buildingLvTable.GetValueOrDefault(Side(ownTeam)?.getBuildingLv(building) ?? 1)
            ?.buffVal
        ?? 0;

    /// <summary>The castle strengthens all its defenders, a post only those of its element.</summary>
    public Dictionary<StatType, float>? getGuildBattlePassiveData(TeamType team, Element element) =>
        team == TeamType.Hero ? guildAtkBuffDic
        : selectAtkBuildType == GudWarBuildType.Castle
        || element == getGuildWarBuildingElement(false, selectAtkBuildType)
            ? guildDefBuffDic
        : null;

    /// <summary>Each star of a win breaks a shield.</summary>
    public void setGuildBattleResult(BattleResult result, int stars) =>
        Net.Send_EndGudWar(selectAtkBuildType, result == BattleResult.Win ? stars : 0, reciveGuildBattleEnd, resultDel);

    /// <summary>Shows the bonuses of the last battle, each of them once.</summary>
    public void checkBonusPopUp()
    {
        foreach (var (kind, points) in guildResultInfo.getBonusPoint)
            PopUpManager.instance.addPopDialog(PopUpUI.GuildBattleBonusPop, new GuildBattleBonusArgs(kind, points));
        guildResultInfo.getBonusPoint.Clear();
    }

    void reciveGuildBattleEnd(JsonMap data)
    {
        ReadBattleEnd(data);
        UIManager.instance.addUIMenu(UI_InfoType.Result_GuildBattle);
    }

    /// <summary>What an attack's end reply says: its result, the war's state after it, and the guilds' war figures.</summary>
    public void ReadBattleEnd(JsonMap data)
    {
        guildResultInfo = new(data, selectAtkEnemyUser?.shieldCnt ?? 0);
        updateGuildBattleStart(data, withBuffs: false);
        updateGuildBattleGuildInfo(data);
    }

    /// <summary>A refused report leaves no result to show, so the player lands in the lobby.</summary>
    static void resultDel(JsonMap refusal)
    {
        BattleManager.instance.set_BattleState(BattleState.ReleaseBattle);
        UIManager.instance.restartGame();
        Main.Instance.set_State(MainState.Menu);
    }
}
