/*
 * Shows the extras around the party: a chosen friend's icon and selection view, and the banner of
 * a running drop event. Each view is created when first needed and kept for reuse. set_PartyUI
 * picks the banner before the party is opened, and each refresh of the party then updates the
 * friend and the drop rates. Visibility of the friend view goes through ShowPanels, which weighs
 * it against the hero list and the entry panel.
 */
namespace Vantorel.Client.Battle.Parties;

// The friend who comes along on a story stage, and the banners of drop events.
partial class SetPartyUI
{
    FriendSelectView? m_pFriendSelectView;
    UnitIconObj? m_pFriendUnitIcon;
    DropEventInfoView? m_pDropInfoView;
    OperationDropEventInfoView? m_pOperationDropEventInfoView;

    public bool bShowFreindUnitView { get; private set; }

    /// <summary>
    /// Toggles the friend view. The view gets this same method as a callback, so a call from inside
    /// it while it is open closes it.
    /// </summary>
    public void TouchFriendBtn()
    {
        if (m_pFriendSelectView == null)
        {
            m_pFriendSelectView = Resources.Instantiate<FriendSelectView>(FriendSelectView.Path, Node);
            // Laid where the hero list is, which ShowPanels hides while the friend view is open.
            m_pFriendSelectView.Node.Position = m_UnitInventoryObj.Position;
            m_pFriendSelectView.InitView(TouchFriendBtn, refreshPartyInfo);
        }
        setFriendSelectView(!bShowFreindUnitView);
    }

    void setFriendSelectView(bool bShow)
    {
        // ShowPanels reads this flag, so it has to be set first.
        bShowFreindUnitView = bShow;
        ShowPanels();
    }

    void ShowFriend()
    {
        // Runs before the selection is read, so that a friend it picks shows at once.
        FriendManager.instance.setAutoSummonFriend();
        var friend = FriendManager.instance.summonSelectFriend;
        m_friendIconTr.SetActive(friend != null);
        if (friend == null)
            return;
        // Made for the first friend and reused for later ones; with no friend, its parent is
        // switched off instead.
        if (m_pFriendUnitIcon == null)
            m_pFriendUnitIcon = UIManager.instance.MakeUnitIconObj(m_friendIconTr);
        m_pFriendUnitIcon.set_UnitData(friend.repMonIdx, friend.repMonLv, friend.repMonEvol, friend.repMonTrans);
        m_pFriendUnitIcon.set_ColliderOn(false);
    }

    /// <summary>
    /// Takes the dungeon as a parameter because set_PartyUI calls this before Open, when
    /// m_dungeonType still belongs to the previous shelf. At most one of the two banners is set up
    /// in a call, with the story event tried first.
    /// </summary>
    void checkDropEventView(DungeonType dungeon)
    {
        var events = EventManager.instance;
        if (GameData.isStoryModeStage(dungeon) && events.dropEventBaseData() is { dropEventRateData: { } rate } entry)
        {
            if (m_pDropInfoView == null)
                m_pDropInfoView = Resources.Instantiate<DropEventInfoView>(
                    DropEventInfoView.Path,
                    enterUI != null ? enterUI : Node
                );
            m_pDropInfoView.Node.Position = m_dropEventViewTr.Position;
            m_pDropInfoView.setEventView(entry);
            // A boss event shows only on the last stage: if the highest stage number is 10, stage
            // 9 hides the banner and stage 10 shows it. Other story events show on every stage.
            m_pDropInfoView.Node.SetActive(
                rate.DgnEvTp != DropEventDgnType.StoryMode_Boss
                    || GameData.SelectedDungeonData.stageNum == DefineClass.get_MaxStageNum(dungeon)
            );
        }
        else if (
            GameData.isOperationModeStage(dungeon)
            && events.lucKyEventData?.eventBaseDataList.Find(each => each.operationDropEventRateData?.DgnTp == dungeon)
                is { } lucky
        )
        {
            if (m_pOperationDropEventInfoView == null)
                m_pOperationDropEventInfoView = Resources.Instantiate<OperationDropEventInfoView>(
                    OperationDropEventInfoView.Path,
                    m_operationDropEventViewTr
                );
            m_pOperationDropEventInfoView.setEventView(lucky);
        }
    }

    /// <summary>
    /// Depends on partyCombieList, so refreshPartyInfo calls it after the base refresh has worked
    /// out the combinations. Without a story banner there is nothing to update, and a stage missing
    /// from the table counts as needing 0 points.
    /// </summary>
    void UpdateDropRate()
    {
        if (m_pDropInfoView == null)
            return;
        var stage = TableDataManager.Instance.get_StageTableData(GameData.SelectedDungeonData.stageIndex);
        m_pDropInfoView.updatePerData(partyUnitList, User.partyCombieList.Count, stage?.needPoint ?? 0);
    }
}
