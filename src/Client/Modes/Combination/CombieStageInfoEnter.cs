/*
 * Prepares and starts the battle for the stage held in GameData.SelectedDungeonData, which must be
 * set before the screen comes in. The first BringIn makes the party editor, fills the screen from
 * the stage's table row and its saved waves, and then hands the editor its mode; later ones only
 * refresh the editor. The editor reports party power through a callback, which colours the
 * recommended power. Start checks the party and the stamina, then saves the party and passes it to
 * the battle.
 */
namespace Vantorel.Client.Modes.Combination;

/// <summary>
/// One level of a combination's dungeon before its battle: boss, monsters, reward, power and cost beside the party
/// editor. The battle starts from the waves fetched before, and is paid for and rewarded when it is won.
/// </summary>
public sealed partial class CombieStageInfoEnter : UIBase
{
    const int FrontSlots = 3;

    CombieDungeonTableData m_CombieDungeonTable;
    SetPartyUI? setPartyUI;
    int partyPower;
    int cost;

    public override CountedGoods[] Goods => [PointType.ActionPoint];

    public override string? BarTitle => Texts.DungeonType.Combination;

    static TableDataManager Tables => TableDataManager.Instance;

    static int StageIndex => GameData.SelectedDungeonData.IDX;

    public override void BringIn()
    {
        base.BringIn();
        // The editor's presence also marks the screen as filled, so set_Init runs only while there
        // is no editor yet.
        if (setPartyUI == null)
        {
            setPartyUI = UIManager.instance.Make_SetPartyUI(Node);
            setPartyUI.Del_SetPartyBPChagne = recivePartyBPUpdate;
            // set_Init comes before set_PartyUI because the power callback reads the table row
            // that set_Init loads.
            set_Init();
            setPartyUI.set_PartyUI(StageEnterUI, DungeonType.CombieDungeon, PartyType.None);
        }
        else
            setPartyUI.refreshValue();
    }

    void set_Init()
    {
        var row = m_CombieDungeonTable = Tables.get_CombieDungeonTableData(StageIndex)!;
        m_stageTitle.Text = row.dungeonName;
        m_BPText.Text = UtilMain.NumAddComma(row.recommendBattlePoint);
        m_useItTypeIcon.SetSprite(TextData.get_spriteGoodsName(ItemDBType.Money, (int)PointType.ActionPoint));
        cost = Tables.get_CombieStageInfo(row.combieData.level, CombieDungeonKey.WtBell);
        m_useItNumText.Text = $"{cost}";
        m_BossIcon.set_UnitData(row.bossIDX, starsOn: false);
        set_RewardItem();
        set_WaveMon();
        // Gives the text its first colour from the power known so far, which is 0 until the editor
        // reports one.
        recivePartyBPUpdate(partyPower);
    }

    void recivePartyBPUpdate(int power)
    {
        // The text keeps showing the recommended power; only its colour follows the party's.
        partyPower = power;
        m_BPText.SetColor(DefineClass.getBPColor(power, m_CombieDungeonTable.recommendBattlePoint));
    }

    void set_RewardItem()
    {
        // The list holds a single place, which stays empty when the level has no reward in the
        // table.
        StageEnterPanel.Refill(m_RewardItemScroll, 1);
        if (
            Tables.get_CombieStgRewardData(
                m_CombieDungeonTable.combieData.combieType,
                m_CombieDungeonTable.combieData.level - 1
            ) is
            { } reward
        )
            UIManager
                .instance.MakeItemIconObj(m_RewardItemScroll.Content, m_RewardItemScroll.get_ListItemPos(0))
                .Named("Reward1")
                .ShowAmount(reward);
    }

    /// <summary>Every monster of the waves but the boss, once each, in the order they come.</summary>
    void set_WaveMon()
    {
        int boss = m_CombieDungeonTable.bossIDX;
        // Stages without saved waves give an empty list. With boss 15, waves of 12, 0, 15 and 12
        // leave only monster 12.
        var monsters = (StageManager.instance.get_CombieDungeonWaveData(StageIndex) ?? [])
            .Select(wave => wave.tableID)
            .Where(id => id != 0 && id != boss)
            .Distinct()
            .ToArray();
        StageEnterPanel.ShowMonsters(m_WaveMonScroll, monsters);
    }

    void StageStartUI()
    {
        var party = setPartyUI!.partyUnitList;
        // Slots 0 to 2 are the front and 3 to 5 their tag partners; a value of 0 or less is an
        // empty slot.
        bool empty = party.Take(2 * FrontSlots).All(hero => hero <= 0);
        // A tag hero needs a hero in the front slot three places before: with slot 4 filled and
        // slot 1 empty the party is refused. A short list reads as 0 in the missing tag slots, and
        // then party[slot] is not touched.
        bool tagWithoutFront = Enumerable
            .Range(0, FrontSlots)
            .Any(slot => party.ElementAtOrDefault(slot + FrontSlots) > 0 && party[slot] <= 0);
        if (empty || tagWithoutFront)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.PartyNotReady);
            return;
        }
        // Only checks that the player has the stamina; nothing is deducted here.
        if (!UserMain.instance.checkPlayerPoint(PointType.ActionPoint, cost))
            return;
        StageStart();
    }

    /// <summary>The battle is fought and reported as a combination stage, though it starts as a replay does.</summary>
    void StageStart()
    {
        GameData.battlePartyList = setPartyUI!.partyUnitList;
        setPartyUI.set_SavePartyInfo();
        // Read again after the save, so that the battle gets the list as it stands once
        // set_SavePartyInfo has returned.
        GameData.battlePartyList = setPartyUI.partyUnitList;
        BattleManager.instance.set_ReplayStgStart(StageIndex, DungeonType.CombieDungeonReplay);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        if (setPartyUI != null)
            setPartyUI.release();
    }

    /// <summary>
    /// The party editor gets the back key first: the answer is false when it had an open view to
    /// close, and true otherwise.
    /// </summary>
    public override bool Check_BackKeyEvent() => setPartyUI == null || !setPartyUI.CloseOpenView();

    [Sample]
    static void Sample()
    {
        int stage = Tables.DicCombieDungeonTableData.Keys.First();
        // The selection comes before the screen, whose BringIn looks the stage up at once.
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.CombieDungeon, stage);
        UIManager.instance.Replace(UI_InfoType.CombieStageInfoEnter);
    }
}
