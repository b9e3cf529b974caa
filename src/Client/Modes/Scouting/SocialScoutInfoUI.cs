/*
 * Runs the party setup for the expedition currently selected in the scout manager. set_StageData
 * reads that selection, rebuilds the stage when it has changed, and arranges the party and the two
 * buttons by state. The player's choice lives in m_nMyUnitIDX, apart from the other members, and
 * refreshPartyInfo joins the two when it draws the icons and totals. Placing or removing a hero
 * changes only local fields; the buttons send the choice, and reciveSocialScoutData applies the
 * reply and closes the screen.
 */
namespace Vantorel.Client.Modes.Scouting;

/// <summary>
/// The setup of a joint expedition: the player places one hero among those of the others, leads an offered one, changes
/// the hero while it recruits, cancels, leaves, or joins a friend's.
/// </summary>
public sealed partial class SocialScoutInfoUI : ScoutInfoUI
{
    const int EmptyLine = 0;
    const int OwnerLine = 1;

    /// <summary>
    /// Holds the other members by place. The player's own entry is set to null after loading, so
    /// their hero is drawn from m_nMyUnitIDX alone.
    /// </summary>
    readonly ScoutUnitData?[] m_PartyUnitDataList = new ScoutUnitData?[6];
    /// <summary>
    /// The place where the player's hero is drawn, from 0, or -1 when the party has no room for
    /// one.
    /// </summary>
    int m_nEditSlotNum;
    /// <summary>
    /// The hero chosen on this screen, which may differ from the one the server knows until it is
    /// sent; 0 means none.
    /// </summary>
    int m_nMyUnitIDX;
    /// <summary>
    /// Starts at a value no slot uses, so the first set_StageData sees a change and builds the
    /// stage.
    /// </summary>
    int m_scoutSlotIdx = int.MinValue;
    int m_scoutFrnIdx;
    bool m_bFirstShown;

    public override void BringIn()
    {
        // The labels of empty places need writing only once; later calls just switch them on and
        // off. The first place is the leader's, so it gets no label for friends.
        if (!m_bFirstShown)
        {
            m_bFirstShown = true;
            m_pSlotInfoTextArr[0].setActive(EmptyLine, false);
            for (int slot = 1; slot < m_pSlotInfoTextArr.Length; slot++)
                m_pSlotInfoTextArr[slot].setText(EmptyLine, Texts.BotUI.Friends);
        }
        base.BringIn();
        m_unitLvTitle.Text = Texts.Gloval.HeroLevel;
        m_unitLvText.Text = $"{m_pTableData?.unitLv ?? 0}";
    }

    protected override void FirstShow()
    {
        base.FirstShow();
        m_unitSetComBtn.set_Btn(TouchUnitSetComBtn);
    }

    /// <summary>
    /// Because set_StageData reloads the party, a refresh in LeaderWait, StartWait or Run drops a
    /// chosen hero that has not been sent yet.
    /// </summary>
    public override void refreshValue()
    {
        set_StageData();
        sortInvenList();
        for (int slot = 0; slot < m_PartyUnitDataList.Length; slot++)
            if (m_PartyUnitDataList[slot] is { } member)
                ShowHero(m_partyUnitIconList[slot], member.unitData, null);
        refreshPartyInfo();
    }

    public override void set_StageData()
    {
        m_scoutState = Scouts.SelectSocialScoutStgState;
        // Slot and friend are compared as well as the stage, since two expeditions can share a
        // stage and still have different parties.
        if (
            m_nStageIdx != Scouts.SelectSocialScoutStgIDX
            || m_scoutSlotIdx != Scouts.SelectSocialScoutSlotIDX
            || m_scoutFrnIdx != Scouts.SelectSocialScoutFrnIDX
        )
        {
            foreach (var icon in m_partyUnitIconList)
                icon.Release();
            (m_scoutSlotIdx, m_scoutFrnIdx) = (Scouts.SelectSocialScoutSlotIDX, Scouts.SelectSocialScoutFrnIDX);
            set_StageBaseData(Scouts.SelectSocialScoutStgIDX);
        }
        // Owner names are hidden everywhere first; setSocialPartyUnit then turns them on only for
        // places held by others.
        foreach (var texts in m_pSlotInfoTextArr)
            texts.setActive(OwnerLine, false);

        // States without a case keep the party and buttons as the last call left them.
        switch (m_scoutState)
        {
            // An offer not yet accepted has no party on record, so the player starts alone in the
            // first place with the inventory open.
            case ScoutState.LeaderWait:
                Array.Clear(m_PartyUnitDataList);
                m_nMyUnitIDX = 0;
                setEditSlotNum(0);
                showUnitInven(true);
                m_scoutStartBtn.Node.SetActive(true);
                m_unitSetComBtn.Node.SetActive(true);
                m_unitSetComBtn.btnText!.Text = Texts.Scout.PlaceHero;
                setBtnPos(2, 1);
                break;
            case ScoutState.StartWait:
                setSocialPartyUnit();
                // A negative slot is a friend's expedition not yet joined: there is nothing to
                // cancel, so the hero button stands alone.
                m_scoutStartBtn.Node.SetActive(m_scoutSlotIdx >= 0);
                m_unitSetComBtn.Node.SetActive(true);
                m_unitSetComBtn.btnText!.Text = Texts.Scout.SetHero;
                if (m_scoutSlotIdx >= 0)
                    setBtnPos(2, 1);
                else
                    setBtnPos(0, 0);
                break;
            case ScoutState.Run:
                setSocialPartyUnit();
                // While it runs, only a joined expedition, slot 1 or higher, shows the command
                // button; the player's own, slot 0, shows neither.
                m_scoutStartBtn.Node.SetActive(m_scoutSlotIdx > 0);
                m_unitSetComBtn.Node.SetActive(false);
                if (m_scoutSlotIdx > 0)
                    setBtnPos(1, 0);
                break;
        }
        refreshPartyInfo();
    }

    /// <summary>The party as last loaded; the player's own place is known by user id, not by hero.</summary>
    void setSocialPartyUnit()
    {
        // With no party loaded the list is empty: each place counts as free and the player is put
        // in the first.
        var party = Scouts.getSocialScoutPartyUnit(m_scoutSlotIdx, m_nStageIdx, m_scoutFrnIdx) ?? [];
        Array.Clear(m_PartyUnitDataList);
        // Places found by the loop: the player's own and the first empty one, each -1 until found.
        int own = -1,
            free = -1;
        for (int slot = 0; slot < m_PartyUnitDataList.Length; slot++)
        {
            var member = slot < party.Length ? party[slot] : null;
            m_PartyUnitDataList[slot] = member;
            m_pSlotInfoTextArr[slot].setActive(EmptyLine, member == null);
            if (member == null)
            {
                if (free < 0)
                    free = slot;
                continue;
            }
            if (member.userID == UserMain.instance.UserID)
            {
                own = slot;
                continue;
            }
            m_pSlotInfoTextArr[slot].setActive(OwnerLine, true);
            m_pSlotInfoTextArr[slot].setText(OwnerLine, member.ownerNickName);
        }
        if (own >= 0)
        {
            m_nMyUnitIDX = Scouts.getSocialScoutMyUnitIDX(m_scoutSlotIdx, m_nStageIdx);
            // Emptied so that taking the hero out leaves the place bare, instead of showing the
            // member as last loaded.
            m_PartyUnitDataList[own] = null;
            // A player listed without a recorded hero moves to the first free place if there is
            // one: own 2, free 1 and hero 0 give place 1. With a recorded hero they stay at 2.
            setEditSlotNum(m_nMyUnitIDX == 0 && free >= 0 ? free : own);
        }
        else
        {
            // The player is not in the party yet. Their place would be the first free one, whose
            // friend label is hidden; in a full party free is -1, which hides the cursor.
            m_nMyUnitIDX = 0;
            if (free >= 0)
                m_pSlotInfoTextArr[free].setActive(EmptyLine, false);
            setEditSlotNum(free);
        }
    }

    void setEditSlotNum(int slot)
    {
        m_nEditSlotNum = slot;
        m_partyCusor.SetActive(m_scoutState != ScoutState.Run && slot >= 0);
        if (slot >= 0)
            m_partyCusor.LocalPosition = m_pPartyBtn[slot].Node.LocalPosition;
    }

    /// <summary>
    /// Both arguments index cmdBtnPos: (2, 1) puts the hero button on the right and the command on
    /// the left, while 0 is the place for a button standing alone.
    /// </summary>
    void setBtnPos(int heroSet, int command)
    {
        m_unitSetComBtn.Node.LocalPosition = cmdBtnPos[heroSet];
        m_scoutStartBtn.Node.LocalPosition = cmdBtnPos[command];
    }

    public override void refreshPartyInfo()
    {
        if (m_pTableData == null)
            return;
        // Collects only occupied places, so the numbers below are worked out from the heroes
        // actually shown.
        List<UnitData?> party = [];
        for (int slot = 0; slot < m_partyUnitIconList.Count; slot++)
        {
            var icon = m_partyUnitIconList[slot];
            UnitData? hero =
                slot == m_nEditSlotNum && m_nMyUnitIDX > 0
                    ? UserMain.instance.get_UnitData(m_nMyUnitIDX)
                    : m_PartyUnitDataList[slot]?.unitData;
            icon.Node.SetActive(hero != null);
            if (hero == null)
                continue;
            // An icon still holding another hero is released before it is drawn again; one with
            // the same hero is only refreshed.
            if (icon.unitData != hero)
                icon.Release();
            ShowHero(icon, hero, null);
            party.Add(hero);
        }
        ShowNumbers(StageManager.getSocialScoutPartyData(m_pTableData, party));
    }

    public override void UpdateTimeInfo() =>
        m_timeInfoText.Text = TimeManager.get_TimeSpanText(Scouts.getScoutEndTimeSpan(m_nStageIdx, m_scoutSlotIdx));

    /// <summary>
    /// Accepts one hero at a time: while one is placed, another is refused until partyOutUnit has
    /// removed it. For a stage of level 30, a hero of 29 is refused with a message and one of 30
    /// gets in.
    /// </summary>
    public override bool partyInUnit(int[] places, UnitIconObj icon)
    {
        if (m_nMyUnitIDX != 0 || icon.unitData is not { } hero || m_pTableData == null)
            return false;
        if (hero.level < m_pTableData.unitLv)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.HeroLevelNeeded(m_pTableData.unitLv));
            return false;
        }
        m_nMyUnitIDX = hero.idx;
        m_bPartyChange = true;
        return true;
    }

    public override bool partyOutUnit(int[] places, UnitIconObj icon)
    {
        // The test for 0 matters when nothing is placed, as an icon whose hero index is 0 would
        // otherwise match.
        if (icon.unitData?.idx != m_nMyUnitIDX || m_nMyUnitIDX == 0)
            return false;
        m_nMyUnitIDX = 0;
        m_bPartyChange = true;
        return true;
    }

    public override bool unitInvenListCheckSelect(int heroIndex) => heroIndex == m_nMyUnitIDX;

    /// <summary>
    /// Before the start the command means decline or cancel and asks first; in other states the
    /// base screen handles it.
    /// </summary>
    public override void TocuchScoutCmdBtn()
    {
        if (m_scoutState is not (ScoutState.LeaderWait or ScoutState.StartWait))
        {
            base.TocuchScoutCmdBtn();
            return;
        }
        // Place 0 belongs to the leader, whose cancelling ends the expedition for all, so the
        // question differs.
        bool leader = m_nEditSlotNum == 0;
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData
            {
                oriType = PopupType.Choise,
                title = Texts.Scout.Cancel,
                subtext = leader
                    ? $"{Texts.Scout.DeclineQuestion}\n\n{Texts.Scout.DeclineGone}"
                    : $"{Texts.Scout.CancelQuestion}\n\n{Texts.Scout.CancelLoses}",
                del = scoutLeaderCanclePopResult,
            }
        );
    }

    /// <summary>The local record is let go only when the server has agreed, in the reply.</summary>
    void scoutLeaderCanclePopResult(PopResult result, object? _)
    {
        if (result != PopResult.Yes)
            return;
        if (m_scoutState == ScoutState.StartWait)
        {
            if (Scouts.getSocialScoutData(m_scoutSlotIdx) == null)
                return;
            // The leader cancels the whole expedition; a member only withdraws, by sending hero 0
            // for their own slot.
            if (m_scoutSlotIdx == 0)
                NetManager.instance.Send_CancelAlinEpdt(reciveSocialScoutData);
            else
                NetManager.instance.Send_SetAlinEpdtMon(m_nStageIdx, m_scoutSlotIdx, 0, 0, reciveSocialScoutData);
        }
        else if (m_scoutState == ScoutState.LeaderWait)
        {
            // Nothing is stored locally for an unaccepted offer, so the screen closes at once
            // without waiting for a reply.
            NetManager.instance.Send_SetAlinEpdtLeader(0, null);
            UIManager.instance.release_UI();
            UIManager.instance.BringIn_UI();
        }
    }

    /// <summary>
    /// Sends the chosen hero by one of three routes: joining a friend's expedition when the slot is
    /// negative, changing the hero while it waits to start, or taking the lead of an offer.
    /// </summary>
    void TouchUnitSetComBtn()
    {
        if (m_scoutSlotIdx < 0)
        {
            TocuchScoutUnitSetBtn();
            return;
        }
        if (m_nMyUnitIDX == 0)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.PartyNotReady);
            return;
        }
        if (m_scoutState == ScoutState.StartWait)
        {
            // The same hero as on record needs no request, so the screen just closes.
            if (m_nMyUnitIDX == Scouts.getSocialScoutMyUnitIDX(m_scoutSlotIdx, m_nStageIdx))
                UIManager.instance.release_UI();
            else
                NetManager.instance.Send_SetAlinEpdtMon(
                    m_nStageIdx,
                    m_scoutSlotIdx,
                    m_nMyUnitIDX,
                    0,
                    reciveSocialScoutData
                );
        }
        else if (m_scoutState == ScoutState.LeaderWait)
            NetManager.instance.Send_SetAlinEpdtLeader(m_nMyUnitIDX, reciveSocialScoutData);
    }

    /// <summary>
    /// Joins a friend's expedition: slot -1 goes out together with the friend's index, where a
    /// change of hero sends a real slot and 0. With no hero chosen it only closes.
    /// </summary>
    void TocuchScoutUnitSetBtn()
    {
        if (m_scoutState != ScoutState.StartWait)
            return;
        if (m_nMyUnitIDX == 0)
            UIManager.instance.release_UI();
        else
            NetManager.instance.Send_SetAlinEpdtMon(
                m_nStageIdx,
                -1,
                m_nMyUnitIDX,
                m_scoutFrnIdx,
                reciveSocialScoutData
            );
    }

    public override void reciveSocialScoutData(Reply reply)
    {
        // The local record goes only once the server has agreed: a refused cancel keeps the hero where it is.
        if (NetManager.ResultCodeOf(reply) == ResultCode.Success)
            Scouts.getSocialScoutData(m_scoutSlotIdx)?.setClear();
        // These run whatever the result code. The clearing above must stay ahead of them, or it
        // would erase anything they had written to that record.
        StageManager.instance.updateSocialScout(reply);
        Scouts.update_scoutData(reply);
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    /// <summary>In the offer's first state the key asks before turning it down; otherwise this screen and the list go.</summary>
    public override bool Check_BackKeyEvent()
    {
        if (m_scoutState == ScoutState.LeaderWait)
        {
            TocuchScoutCmdBtn();
            return false;
        }
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
        return true;
    }

    [Sample]
    static void Sample()
    {
        int stage = TableDataManager.Instance.DicScoutStageTableData.Keys.FirstOrDefault(index =>
            StageIndex.Type(index) == DungeonType.SocialScout
        );
        // The selection comes before the screen, which reads it when building its stage.
        ScoutManager.instance.setUISelectStageData(0, stage, ScoutState.LeaderWait, 0);
        UIManager.instance.Replace(UI_InfoType.SocialScoutInfoUI);
    }
}
