/*
 * Shows one expedition place and keeps its countdown going. Either setScoutData overload binds the
 * row: a stage index makes it a solo row, a SocialScoutData record a joint one, and m_pSocialData
 * being null tells them apart afterwards. Both draw through refreshUI, which reads the state and
 * sets texts, sprites and visible parts, while OnUpdate renews the time once a second. Init must
 * come before the first binding so that the row has a handler for clicks and for entries that have
 * closed.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>A place of the scouting list: its finds, its time and one button that starts, shows or collects.</summary>
public sealed partial class ScoutStageListItem : Behaviour
{
    public const string Path = "UI/ListItem/ScoutStageListItem";
    const int NoUnitMapIcon = 100;
    const float UpdateSeconds = 1;

    readonly List<ItemIconObj> m_rewardIconList = [];
    ScoutStageTableData? m_pTableData;
    SocialScoutData? m_pSocialData;
    Action<int, int>? m_StageClickDel;
    UnitIconObj? m_pUnitIcon;
    ListItemScrollClickEvent? m_pListClick;
    ScoutState m_scoutState;
    /// <summary>
    /// Seconds until the next redraw of the time. It starts at 0, so a running row updates in its
    /// first frame.
    /// </summary>
    float m_nUpdateInterval;

    public ScoutState State => m_scoutState;

    public int Stage => m_pTableData?.stageIndex ?? 0;

    public Button Button => m_cmdBtn;

    public string Caption => m_cmdBtnText.Text;

    public void Init(Action<int, int> click)
    {
        m_StageClickDel = click;
        // The button is wired once however often Init runs. TouchCmdBtn reads m_StageClickDel at
        // the time of the tap, so a new handler takes effect without new wiring.
        m_pListClick ??= new(m_cmdBtn, TouchCmdBtn);
    }

    public void setScoutData(int stageIndex)
    {
        Release();
        // A pooled row may have shown a joint record before; without this, refreshUI would go on
        // reading that record's state.
        m_pSocialData = null;
        m_pTableData = TableDataManager.Instance.DicScoutStageTableData.GetValueOrDefault(stageIndex);
        if (m_pTableData == null)
            return;
        m_unitExp.Text = UtilMain.PlainNumber(m_pTableData.getExp);
        m_scoutName.Text = m_pTableData.stageName;
        m_mapIcon.Node.SetActive(true);
        if (m_pUnitIcon != null)
            m_pUnitIcon.Node.SetActive(false);
        m_mapIcon.SetSprite(TextData.getSpriteName(TextData.MapICon, m_pTableData.stageData.stageNum));
        refreshUI();
        set_GetItemList();
    }

    public void setScoutData(SocialScoutData record)
    {
        // The same record on the same stage needs only its state redrawn, and its icons stay. The
        // stage is compared too, because the player's own record is updated in place and can move
        // to another stage.
        if (record == m_pSocialData && record.stageIdx == Stage)
        {
            refreshUI();
            return;
        }
        Release();
        m_pSocialData = record;
        m_pTableData = TableDataManager.Instance.DicScoutStageTableData.GetValueOrDefault(record.stageIdx);
        if (m_pTableData == null)
            return;
        if (m_pUnitIcon == null)
            m_pUnitIcon = UIManager.instance.MakeUnitIconObj(m_unitIconTr);
        m_unitExp.Text = UtilMain.PlainNumber(m_pTableData.getExp);
        m_scoutName.Text = $"{m_pTableData.stageName}({record.NkNm})";
        ReleaseUnitIcon();
        // No hero is set, or the player has no data for it: the row then shows the general map
        // picture in place of the hero.
        var hero = record.unitIDX > 0 ? UserMain.instance.get_UnitData(record.unitIDX) : null;
        m_mapIcon.Node.SetActive(hero == null);
        m_pUnitIcon.Node.SetActive(hero != null);
        if (hero != null)
        {
            m_pUnitIcon.set_UnitData(hero);
            m_pUnitIcon.set_StarObjEnable(false, hero.evolutionNum);
        }
        else
            m_mapIcon.SetSprite(TextData.getSpriteName(TextData.MapICon, NoUnitMapIcon));
        refreshUI();
        set_GetItemList();
    }

    public void refreshUI()
    {
        if (m_pTableData == null)
            return;
        if (m_pSocialData != null)
        {
            m_scoutState = m_pSocialData.state;
            // A friend's expedition that has closed is handed to the click handler, which takes it
            // off the list. Nothing is drawn here, and the stored Closed state also stops the
            // countdown.
            if (m_pSocialData.type == SocialScoutType.List && m_scoutState == ScoutState.Closed)
            {
                m_StageClickDel?.Invoke(m_pSocialData.frnIDX, (int)DungeonType.SocialScout);
                return;
            }
        }
        else
            m_scoutState = ScoutManager.instance.getScoutState(m_pTableData.stageIndex);

        m_starWaitTimeObj.SetActive(m_scoutState == ScoutState.StartWait);
        m_runObjects.SetActive(m_scoutState is ScoutState.Run or ScoutState.Clear);
        m_CompleteEff.SetActive(m_scoutState == ScoutState.Clear);
        switch (m_scoutState)
        {
            case ScoutState.Wait or ScoutState.StartWait:
                m_cmdBtnText.Text = Texts.Scout.Start;
                m_cmdBtnBack.SetSprite(Skin.Normal);
                m_timeTitle.Text = Texts.Time.Duration;
                m_timeInfoText.Text = TimeManager.get_TimeSpanText(TimeSpan.FromMinutes(m_pTableData.scoutMin));
                m_timeInfoText.FontColorTop = Theme.Energy;
                break;
            case ScoutState.Run:
                m_cmdBtnText.Text = Texts.Scout.Running;
                m_cmdBtnBack.SetSprite(Skin.Claim);
                m_timeTitle.Text = Texts.Time.TimeLeft;
                // Picks icon 2 for a solo expedition and 3 for a joint one.
                m_runSprite.SetSprite(TextData.getSpriteName(TextData.ScoutIcon, m_pSocialData == null ? 2 : 3));
                updateTimeInfo();
                break;
            case ScoutState.Clear:
                m_cmdBtnText.Text = Texts.Gloval.Completed;
                m_cmdBtnBack.SetSprite(Skin.Primary);
                m_timeTitle.Text = Texts.Time.TimeLeft;
                m_runSprite.SetSprite(TextData.getSpriteName(TextData.ScoutIcon, 5));
                updateTimeInfo();
                break;
        }
        // The case above shows the full duration, so the time until the start is written here;
        // later ticks go through updateTimeInfo.
        if (m_scoutState == ScoutState.StartWait)
            m_startWaitTimeText.Text = TimeManager.get_TimeSpanText(m_pSocialData?.getScoutStartTimeSpan() ?? default);
    }

    public TimeSpan getTimeSpan() =>
        m_pSocialData?.getScoutEndTimeSpan() ?? ScoutManager.instance.getScoutEndTimeSpan(Stage);

    void updateTimeInfo()
    {
        if (m_pTableData == null)
            return;
        TimeSpan shown;
        if (m_scoutState == ScoutState.StartWait)
        {
            shown = m_pSocialData?.getScoutStartTimeSpan() ?? default;
            m_startWaitTimeText.Text = TimeManager.get_TimeSpanText(shown);
        }
        else
        {
            shown = getTimeSpan();
            m_timeInfoText.Text = TimeManager.get_TimeSpanText(shown);
            m_timeInfoText.FontColorTop = Theme.Accent;
            // The bar fills as time passes: with 60 minutes in all and 15 left it is 1 - 0.25 =
            // 0.75. A duration of 0 gives a full bar and avoids the division.
            m_remainGauge.Value =
                m_pTableData.scoutMin > 0 ? 1 - Math.Abs((float)shown.TotalMinutes / m_pTableData.scoutMin) : 1;
        }
        // When the time is up, the refresh reads the state again so that the row can move on.
        // Clear is not tested for, because refreshUI calls this method in that state and the two
        // would call each other without end.
        if (shown.TotalSeconds <= 0 && m_scoutState is ScoutState.Run or ScoutState.StartWait)
            refreshUI();
    }

    protected override void OnUpdate()
    {
        // Other states have no countdown. For these two the rest of the method runs every frame
        // but redraws once per UpdateSeconds.
        if (m_scoutState is not (ScoutState.Run or ScoutState.StartWait))
            return;
        m_nUpdateInterval -= Time.Delta;
        if (m_nUpdateInterval > 0)
            return;
        m_nUpdateInterval = UpdateSeconds;
        updateTimeInfo();
    }

    void set_GetItemList()
    {
        foreach (var icon in m_rewardIconList)
            icon.Node.SetActive(false);
        if (m_pTableData == null)
            return;
        // An icon gets its position only when it is made. That holds on reuse, as icon n stands at
        // the same x for every stage: -162.5, -62.5, 37.5 and so on.
        var x = m_dropPos_x;
        foreach (var (index, drop) in m_pTableData.aDropItemData.Index())
        {
            if (index >= m_rewardIconList.Count)
                m_rewardIconList.Add(
                    UIManager
                        .instance.MakeItemIconObj(m_rewardListTr, new(x, m_dropPos_y, m_dropPos_z))
                        .Named($"Find{index + 1}")
                );
            var icon = m_rewardIconList[index];
            icon.Node.SetActive(true);
            icon.set_IconData(drop, drop.itemCount > 0);
            if (drop.itemCount > 0)
                icon.setNumText(drop.itemCount);
            x += m_rewardListWid;
        }
        // One step more than there are icons leaves room at the end: 4 drops give 100 * 5 * 0.8 =
        // 400, which is wider than the strip of 340 and so can scroll.
        m_rewardScroll.ContentLength = m_rewardListWid * (m_pTableData.aDropItemData.Count + 1) * FindScale;
    }

    void TouchCmdBtn()
    {
        SoundManager.instance.playFxSound(SoundIndex.FX_Button);
        if (m_StageClickDel == null || m_pTableData == null)
            return;
        var type = (int)StageIndex.Type(m_pTableData.stageIndex);
        if (m_pSocialData == null)
        {
            m_StageClickDel(m_pTableData.stageIndex, type);
            return;
        }
        var record = m_pSocialData;
        // An expedition that is back goes straight to the handler without loading its party. The
        // owner's handler expects a stage, the joined one's a slot.
        if (record.state == ScoutState.Clear)
        {
            m_StageClickDel(record.type == SocialScoutType.Owner ? record.stageIdx : record.slotIdx, type);
            return;
        }
        // Concerns friends' open expeditions only: with 3 joined the tap ends in a message, with 2
        // it goes on. The one the player leads is not counted.
        if (record.type == SocialScoutType.List && ScoutManager.instance.runSocialScoutCnt > 2)
        {
            PopUpManager.instance.addTimePopDialog(Texts.Scout.AllSlotsBusy);
            return;
        }
        // The click is passed on from the callback, once the party has been fetched.
        record.getPartyUnitList(joinScoutPartyLoadComDel);
    }

    void joinScoutPartyLoadComDel()
    {
        // The row may have been destroyed or bound anew before the callback runs, so the record is
        // read again here. The number passed on is the one that the handler for this type of
        // record looks up.
        if (this == null || m_pSocialData is not { } record || m_StageClickDel == null)
            return;
        int type = (int)DungeonType.SocialScout;
        m_StageClickDel(
            record.type switch
            {
                SocialScoutType.List => record.frnIDX,
                SocialScoutType.Join => record.slotIdx,
                _ => record.stageIdx,
            },
            type
        );
    }

    /// <summary>
    /// The icon objects stay in the list, so set_GetItemList can fill them again. The hero icon is
    /// not included and has its own method.
    /// </summary>
    public void Release()
    {
        foreach (var icon in m_rewardIconList)
            icon.Release();
    }

    public void ReleaseUnitIcon()
    {
        if (m_pUnitIcon != null)
            m_pUnitIcon.Release();
    }

    protected override void OnDestroy()
    {
        Release();
        ReleaseUnitIcon();
    }
}
