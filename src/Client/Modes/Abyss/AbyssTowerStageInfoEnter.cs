namespace Vantorel.Client.Modes.Abyss;

/// <summary>
/// One floor before its fight: its monsters round by round, its magic and the party. A hell floor also counts the
/// season's heroes against its limit and asks once a day before a real fight; it can be practised for nothing.
/// </summary>
public sealed partial class AbyssTowerStageInfoEnter : UIBase
{
    const int Rounds = 3;

    readonly Dictionary<BattleRound, List<UnitIconObj>> m_waveMonIconDic = [];
    SetPartyUI? m_pSetPartyUI;
    AbyssTowerTableData? m_pStageTableData;
    int m_nSelectMonCnt;
    bool m_bHellMode;

    static AbyssTowerManager Tower => AbyssTowerManager.instance;

    public override string? BarTitle => TextData.DungeonType[DungeonType.AbyssTower];

    public bool IsHell => m_bHellMode;
    public SetPartyUI? PartyEditor => m_pSetPartyUI;

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_pStageTableData = Tower.get_TableData(GameData.SelectedDungeonData.stageIndex);
            m_bHellMode = m_pStageTableData?.flowIdx >= Tower.HellMinFlowIdx;
            m_stagePartyInfoText.Node.SetActive(m_bHellMode);
            m_practiceBtn.Node.SetActive(m_bHellMode);
            if (m_pStageTableData is { } floor)
            {
                m_magicEffectText.Text = MagicText(floor.magicEffectData);
                m_stageTitle.Text = AbyssTowerFlowListItem.NameOf(floor);
            }
            set_WaveMon();

            m_pSetPartyUI = UIManager.instance.Make_SetPartyUI(Node);
            m_pSetPartyUI.Del_SetPartyBPChagne = recivePartyBPUpdate;
            m_pSetPartyUI.set_PartyUI(m_stageEnterUI, DungeonType.AbyssTower, PartyType.None);
            foreach (var (index, label) in m_roundText.Index())
                label.Text = TextData.FormatText(TextData.RoundText, index + 1);
            StoryManager.instance.check_UIOpenTutostart(
                m_bHellMode ? UIOPENTUTO.UI_AbyssTowerHardEnter : UIOPENTUTO.UI_AbyssTowerEnter
            );
            m_bInit = true;
        }
        Tower.bPractice = false;
        refreshValue();
    }

    /// <summary>"[side] element · role: change", or none for a floor without magic.</summary>
    internal static string MagicText(AbyssTowerMagicEffectData magic) =>
        magic.targetIdx == 0
            ? Texts.Gloval.None
            : Texts.AbyssTower.FloorMagic(
                TextData.FormatText("[{0}]", Tower.getMagicEffectTargetName(magic.targetGroup)),
                Tower.getMagicEffectTargetName(magic.targetElement),
                Tower.getMagicEffectTargetName(magic.targetJob),
                Tower.getMagicEffectName(magic.magicEffect, magic.magicEffectValue)
            );

    // The editor's hero list has no close of its own: the back key closes it and leaves the floor's entry open.
    public override bool Check_BackKeyEvent() => m_pSetPartyUI == null || !m_pSetPartyUI.CloseOpenView();

    public override void refreshValue()
    {
        base.refreshValue();
        if (m_pSetPartyUI == null)
            return;
        m_pSetPartyUI.sortInvenList();
        m_pSetPartyUI.refreshPartyInfo();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        for (var round = BattleRound.Round1; round <= BattleRound.Round3; round++)
            release_WaveMonIcon(round);
        if (m_pSetPartyUI == null)
            return;
        m_pSetPartyUI.set_SavePartyInfo();
        m_pSetPartyUI.release();
    }

    void set_WaveMon()
    {
        for (var round = BattleRound.Round1; round <= BattleRound.Round3; round++)
        {
            release_WaveMonIcon(round);
            var icons = m_waveMonIconDic[round] = [];
            var units = (m_pStageTableData?.get_waveMonList(round) ?? [])
                .Select(TableDataManager.Instance.get_UnitTable)
                .OfType<UnitTableData>()
                .ToList();
            var list = m_waveMonScroll[(int)round - 1];
            list.init(units.Count);
            foreach (var (index, unit) in units.Index())
            {
                var icon = UIManager.instance.MakeUnitIconObj(list.Content, list.get_ListItemPos(index));
                icon.Node.LocalScale = new(IconScale, IconScale, 1);
                icon.set_UnitData(unit.tableID, false);
                icon.Node.Name = $"Round{(int)round}Foe{index + 1}";
                icons.Add(icon);
            }
        }
    }

    void release_WaveMonIcon(BattleRound round)
    {
        if (!m_waveMonIconDic.TryGetValue(round, out var icons))
            return;
        foreach (var icon in icons)
        {
            icon.Release();
            Destroy(icon.Node);
        }
        icons.Clear();
    }

    /// <summary>The editor counts the filled slots here, fallen heroes too.</summary>
    public void recivePartyBPUpdate(int count)
    {
        m_nSelectMonCnt = count;
        var used = $"{(Tower.userData?.userMonUseCnt ?? 0) + count}";
        m_stagePartyInfoText.Text = Texts.AbyssTower.HellHeroes(
            Tower.isUseMonCnt(count) ? used : TextData.Red(used),
            Tower.seasonData?.litmitMonNum ?? 0
        );
    }

    /// <summary>
    /// Why Start cannot start the floor, or null: the party first (fallen heroes do not count), then a hell floor's
    /// allowance of heroes for the season, counted with the fallen as the counter counts them.
    /// </summary>
    public EntryLock? StartLock =>
        !IsReady(practice: false) ? new(Texts.PopUp.PartyNotReady)
        : m_bHellMode && !Tower.isUseMonCnt(m_nSelectMonCnt) ? new(Texts.AbyssTower.TooManyHeroes)
        : null;

    /// <summary>Why Practice cannot start, or null: it takes fallen heroes and counts nothing against the allowance.</summary>
    public EntryLock? PracticeLock => IsReady(practice: true) ? null : new(Texts.PopUp.PartyNotReady);

    /// <summary>The editor judges fallen heroes by the tower's practice flag, which is set back as it was.</summary>
    bool IsReady(bool practice)
    {
        if (m_pSetPartyUI == null)
            return false;
        var was = Tower.bPractice;
        Tower.bPractice = practice;
        var refused = m_pSetPartyUI.check_PartySettingErr(false);
        Tower.bPractice = was;
        return !refused;
    }

    string? m_shownStartLock,
        m_shownPracticeLock;

    /// <summary>Start and Practice look shut while a press on them would be refused; the party changes as they stand.</summary>
    void ShowLocks()
    {
        if (m_pSetPartyUI == null)
            return;
        var (start, practice) = (StartLock, m_bHellMode ? PracticeLock : null);
        if (start?.Message != m_shownStartLock)
            m_startBtn.SetLocked(start);
        if (practice?.Message != m_shownPracticeLock)
            m_practiceBtn.SetLocked(practice);
        (m_shownStartLock, m_shownPracticeLock) = (start?.Message, practice?.Message);
    }

    protected override void OnUpdate() => ShowLocks();

    void TouchPracticeBtn()
    {
        if (m_pSetPartyUI == null || m_pStageTableData == null)
            return;
        Tower.bPractice = true;
        GameData.battlePartyList = [.. m_pSetPartyUI.partyUnitList];
        if (!EntryLock.Passes(PracticeLock))
            return;
        NetManager.instance.Send_GetAbyssWaveInfos(
            m_pStageTableData.stageIdx,
            reply => BattleManager.instance.receive_StageStart(reply)
        );
    }

    void TouchEnterBtn()
    {
        if (m_pSetPartyUI == null || m_pStageTableData == null)
            return;
        Tower.bPractice = false;
        GameData.battlePartyList = [.. m_pSetPartyUI.partyUnitList];
        // The party's refusal, then too many heroes for hell, each in its own toast.
        if (!EntryLock.Passes(StartLock))
            return;
        if (m_bHellMode)
        {
            if (!UserMain.instance.isAbyssTowerHellPop(false))
            {
                PopUpManager.instance.addPopDialog(
                    PopUpUI.AbyssTowerHellPop,
                    new PopupData
                    {
                        oriType = PopupType.None,
                        subtext = Texts.AbyssTower.HellWarning,
                        YesTxtName = Texts.Gloval.Start,
                        del = AbyssTowerStageStart,
                    }
                );
                return;
            }
        }
        AbyssTowerStageStart(PopResult.Yes, null);
    }

    /// <param name="_param">The notice's "not again today" box; a tick keeps it shut for the rest of the day.</param>
    public void AbyssTowerStageStart(PopResult _result, object? _param)
    {
        if (_result != PopResult.Yes || m_pStageTableData == null)
            return;
        if (_param is true && m_bHellMode)
            UserMain.instance.isAbyssTowerHellPop(true);
        var party = GameData.battlePartyList;
        for (var slot = 0; slot < party.Length; slot++)
            if (party[slot] > 0 && Tower.isDedMon(party[slot]))
                party[slot] = 0;
        Tower.nMaxDamage = 0;
        NetManager.instance.Send_StartAbyssTower(
            m_pStageTableData.stageIdx,
            party,
            reply => BattleManager.instance.receive_StageStart(reply)
        );
    }

    /// <summary>The sample account's next floor, with the floors and the climb as the server tells them.</summary>
    [Sample]
    static StagedSample Sample()
    {
        var net = NetManager.instance;
        void Floors(Action ready) =>
            net.Send_GetAbyStgInfos(reply =>
            {
                Tower.TakeFloors(reply);
                ready();
            });
        void Prepare(Action ready)
        {
            if (!Tower.isOpen(TimeManager.instance.Now))
            {
                Floors(ready);
                return;
            }
            net.Send_GetAbyUserInfos(reply =>
            {
                if (reply.OptionalMap(JsonKey.AbyUserInfos) is { } progress)
                    Tower.userData = new(progress);
                Floors(ready);
            });
        }
        void Open()
        {
            GameData.SelectedDungeonData.set_Dungeon(DungeonType.AbyssTower, Tower.NextFloorStage());
            UIManager.instance.Replace(UI_InfoType.AbyssTowerStageEnterUI);
        }
        return new(Prepare, Open, () => { });
    }
}
