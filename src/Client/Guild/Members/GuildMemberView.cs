/*
 * Runs the guild's member tab: it sorts a copy of the manager's member list, shows it through
 * reused rows, and turns a press on a row into the action of the current mode. init hooks up the
 * controls once and checks for an absent master, then calls Refresh, which copies, sorts and
 * redraws the members and sets the buttons by the viewer's rights. The gift, rank and expel modes
 * exclude each other; three flags hold them and the toggles mirror the flags. After a gift or a
 * popup's change the view is read again from the manager.
 */
namespace Vantorel.Client.Guild.Members;

/// <summary>
/// The guild's members, by contribution or by when they were last here, with the member actions: gifts, ranks,
/// expulsion, the deputies' rights or taking over from an absent master, calling for members, and leaving.
/// </summary>
public sealed partial class GuildMemberView : InnerUIBase
{
    public const string Path = "UI/Guild/GuildMemberView";
    /// <summary>
    /// Compared by &gt; with whole days: 6 days and 23 hours give Days = 6 and do not pass, 7 full
    /// days do.
    /// </summary>
    const int AbsentMasterDays = 6;

    /// <summary>
    /// A copy, so that sorting it leaves the manager's own list in its order.
    /// </summary>
    readonly List<GuildMemData> m_sortMemberList = [];
    /// <summary>
    /// Indexed by the scroll's row number, not by a member's place in the sorted list.
    /// </summary>
    readonly List<GuildMemListIcon> m_GuildMemIconList = [];
    GudMemberViewType m_nSortType;
    /// <summary>
    /// A press on a row reads these flags, not the toggles, so code that changes a flag must set
    /// its toggle as well.
    /// </summary>
    bool m_bSendGifMode,
        m_bSetClassMode,
        m_bGuildOutMode;
    GuildMemData? m_pSelectMemData;
    /// <summary>
    /// Set together with MasterSevenDays in init, so when a non-master sees the take-over button
    /// there is a master to name in its popup.
    /// </summary>
    GuildMemData? m_pMaster;
    bool MasterSevenDays;

    static GuildManager Guilds => GuildManager.instance;
    static NetManager Net => NetManager.instance;

    public IReadOnlyList<GuildMemData> Shown => m_sortMemberList;
    public IReadOnlyList<GuildMemListIcon> Rows => m_GuildMemIconList;
    public bool GiftMarkShown => m_wspNewObj.IsActiveSelf;

    public static GuildMemberView Make() => Resources.Instantiate<GuildMemberView>(Path);

    /// <summary>Whether the player may change that member's rank or expel them.</summary>
    public static bool MayActOn(GuildMemData member)
    {
        // No membership of one's own gives false. Whether the viewer holds the right to change
        // ranks or expel is not asked here; Refresh asks that when it shows the toggles.
        var me = Guilds.getGuildMyInfo();
        return me != null
            && member.userID != me.userID
            && member.gudClass != GuildClass.Marster
            && !(me.gudClass == GuildClass.SubMaster && member.gudClass == GuildClass.SubMaster);
    }

    public override void init()
    {
        // init runs again after popups that changed something. Without this guard the handlers
        // would be added a second time and one press would run them twice.
        if (!m_bInit)
        {
            m_bInit = true;
            m_SortDrop.Changed += TouchSortDropBtn;
            m_wspBtn.Toggled += TouchWspBtn;
            m_setClassBtn.Toggled += TouchSetListClassBtn;
            m_GuildOutBtn.Toggled += TouchGuildOutBtn;
        }
        var me = Guilds.getGuildMyInfo();
        // Cleared on each run, so that a master who has come back, or a viewer who has become
        // master, does not keep the earlier offer to take over.
        MasterSevenDays = false;
        m_pMaster = null;
        if (me is { gudClass: not GuildClass.Marster } && Guilds.myGuildData is { } guild)
        {
            var master = Guilds.myGuildMemberData.Find(member => member.userID == guild.guildMasterUserID);
            if (master != null && (TimeManager.instance.Now - master.logInTime).Days > AbsentMasterDays)
                (MasterSevenDays, m_pMaster) = (true, master);
        }
        ChangeSubMasterBtn();
        // Read before Refresh, which sorts by it.
        m_nSortType = (GudMemberViewType)m_SortDrop.Index;
        Refresh();
    }

    /// <summary>
    /// Reads the members afresh as well, so that a change made in a popup over the list, such as a rank given, shows on
    /// its row at once and not only once the tab is chosen again.
    /// </summary>
    public override void Refresh()
    {
        // The copy comes first because the rest leans on it: the member count falls back to its
        // length when there is no guild data, and MustHandOver counts it.
        m_sortMemberList.Refill(Guilds.myGuildMemberData);
        sortGuildMemList();
        var me = Guilds.getGuildMyInfo();
        m_MemInfoText.Text = GuildEmblem.MembersOf(Guilds.myGuildData?.memberCnt ?? m_sortMemberList.Count);
        m_wspCntText.Text = $"{Guilds.WspCnt}";
        var shade = Guilds.WspCnt < 1 ? Theme.Secondary : Theme.Text;
        (m_wspCntText.FontColorTop, m_wspCntText.FontColorBottom) = (shade, shade);
        // One button serves two uses: the deputies' rights for the master, and taking over for
        // others while the master is long absent.
        m_SubmasterAuthSetBtn.Node.SetActive(me is { gudClass: GuildClass.Marster } || MasterSevenDays);
        m_GuildOutBtn.Node.SetActive(me != null && Guilds.ChackAuth(me.gudClass, GuildAuth.GuildOut));
        m_setClassBtn.Node.SetActive(me != null && Guilds.ChackAuth(me.gudClass, GuildAuth.ClassPosition));
        m_wspNewObj.SetActive(Guilds.WspCnt > 0);
        m_advGudMemBtn.Node.SetActive(Guilds.checkGudAdBtnOn);
        // A master with members wears the lock of the notice a press gives, before it is pressed.
        m_LeaveBtn.SetLocked(MustHandOver ? new EntryLock(Texts.GuildPop.HandOverFirst) : null);
    }

    /// <summary>A master who has members hands the guild over before leaving it.</summary>
    bool MustHandOver =>
        m_sortMemberList.Count > 1 && Guilds.myGuildData?.guildMasterUserID == UserMain.instance.UserID;

    public bool LeaveShut => m_LeaveBtn.IsLocked;

    /// <summary>By contribution, most first, or by the last login, most recent first.</summary>
    void sortGuildMemList()
    {
        // Login values sort ascending, contributions descending by swapping a and b: with a = 500
        // and b = 800 the comparison is positive, so 800 comes first. List.Sort is not stable, so
        // members with equal values may change places.
        if (m_nSortType == GudMemberViewType.LgnTime)
            m_sortMemberList.Sort((a, b) => a.sortVal(m_nSortType).CompareTo(b.sortVal(m_nSortType)));
        else
            m_sortMemberList.Sort((a, b) => b.sortVal(m_nSortType).CompareTo(a.sortVal(m_nSortType)));
        m_Scroll.init(m_sortMemberList.Count, make_MemberListItem, set_MemberListItem);
    }

    /// <summary>
    /// Tops the pool up to the count and does not shrink it: with 8 rows and a count of 10, two are
    /// made. Each row gets the press handler once, here, and passes on whichever member it holds at
    /// the time.
    /// </summary>
    void make_MemberListItem(int count)
    {
        while (m_GuildMemIconList.Count < count)
        {
            var row = GuildMemListIcon.Make(m_Scroll.Content);
            row.initUnitIcon(TouchMemberBtn);
            m_GuildMemIconList.Add(row);
        }
    }

    void set_MemberListItem(int row, int index)
    {
        var item = m_GuildMemIconList[row];
        // Rows beyond the end of the list are hidden and keep their old member, so they must not
        // be read as shown.
        item.Node.SetActive(index < m_sortMemberList.Count);
        if (index >= m_sortMemberList.Count)
            return;
        // The member is bound before the calls below, which read it from the row.
        item.Set_UserData(m_sortMemberList[index]);
        item.setViewType(m_nSortType);
        // The gift call goes first because it sets the label for every row, turning it off outside
        // gift mode. The later calls run only while the earlier mode is off: in rank mode,
        // setGuildOutMode(false) would hide the label that setClassMode had just shown.
        item.setGiftMode(m_bSendGifMode);
        if (!m_bSendGifMode)
        {
            item.setClassMode(m_bSetClassMode);
            if (!m_bSetClassMode)
                item.setGuildOutMode(m_bGuildOutMode);
        }
        item.setPos = m_Scroll.get_ListItemPos(index);
    }

    /// <summary>
    /// Draws the rows from the list as it stands, without reading or sorting again, which is enough
    /// when just the mode has changed.
    /// </summary>
    void Redraw() => m_Scroll.init(m_sortMemberList.Count, make_MemberListItem, set_MemberListItem);

    void TouchSortDropBtn()
    {
        m_nSortType = (GudMemberViewType)m_SortDrop.Index;
        sortGuildMemList();
    }

    /// <summary>One mode at a time: a toggle turned on while another mode is on turns back off. Gifts need some left.</summary>
    void TouchWspBtn(Toggle toggle)
    {
        if (toggle.IsOn && Guilds.WspCnt < 1)
        {
            m_wspBtn.SetSilently(false);
            PopUpManager.instance.addTimePopDialog(Texts.GuildPop.NoGiftsLeft);
            return;
        }
        // The mode already on wins and the new toggle goes back. Turning a toggle off passes this
        // check and leads to no mode at all.
        if (toggle.IsOn && (m_bSetClassMode || m_bGuildOutMode))
        {
            m_wspBtn.SetSilently(false);
            return;
        }
        // False for the other two loses nothing: they were just found off when this one turns on,
        // and were already off while it was on.
        SetModes(gift: toggle.IsOn, rank: false, expel: false);
    }

    void TouchSetListClassBtn(Toggle toggle)
    {
        if (toggle.IsOn && (m_bSendGifMode || m_bGuildOutMode))
        {
            m_setClassBtn.SetSilently(false);
            return;
        }
        SetModes(gift: false, rank: toggle.IsOn, expel: false);
    }

    void TouchGuildOutBtn(Toggle toggle)
    {
        if (toggle.IsOn && (m_bSendGifMode || m_bSetClassMode))
        {
            m_GuildOutBtn.SetSilently(false);
            return;
        }
        SetModes(gift: false, rank: false, expel: toggle.IsOn);
    }

    public (bool Gift, bool Rank, bool Expel) Modes => (m_bSendGifMode, m_bSetClassMode, m_bGuildOutMode);

    void SetModes(bool gift, bool rank, bool expel)
    {
        (m_bSendGifMode, m_bSetClassMode, m_bGuildOutMode) = (gift, rank, expel);
        // Set silently, since these toggles' handlers call this method themselves.
        m_wspBtn.SetSilently(gift);
        m_setClassBtn.SetSilently(rank);
        m_GuildOutBtn.SetSilently(expel);
        Redraw();
    }

    /// <summary>
    /// The whole row takes the press, even where no action label is shown, so each mode asks again
    /// whether this member allows the action. With no mode on, a press opens the profile, except on
    /// the player's own row.
    /// </summary>
    void TouchMemberBtn(GuildMemData member)
    {
        m_pSelectMemData = member;
        if (m_bSendGifMode)
        {
            if (Guilds.checkGiftEnable(member.userID))
                Net.SendGiftGuildMem(member.primaryKey, reciveGiftData);
        }
        else if (m_bSetClassMode)
        {
            if (MayActOn(member))
                PopUpManager.instance.addPopDialog(
                    PopUpUI.ClassChangePop,
                    new ClassChangeArgs(member) { Answered = ClassSettingPopDel }
                );
        }
        else if (m_bGuildOutMode)
        {
            if (MayActOn(member))
                PopUpManager.instance.addPopDialog(
                    PopUpUI.ChangeGuildMasterPop,
                    new GuildMemberChangeArgs(member, OutPopType.GuildOut) { Answered = ClassSettingPopDel }
                );
        }
        else if (member.userID != UserMain.instance.UserID)
            openDetailUserInfoUI();
    }

    void openDetailUserInfoUI()
    {
        if (m_pSelectMemData is not { } member)
            return;
        // A profile already held on the member opens without asking the server. Otherwise the
        // reply is stored on it first; the lambda keeps its own member, so a press on another row
        // in the meantime does not change whose profile opens.
        if (member.userInfoData != null)
            UIManager.instance.openOtherUserInfoUI(UserType.Guild, member);
        else
            Net.GetUserInfo(
                member.userID,
                reply =>
                {
                    member.updateUserInfoData(reply);
                    UIManager.instance.openOtherUserInfoUI(UserType.Guild, member);
                }
            );
    }

    void ClassSettingPopDel(PopResult result, object? _)
    {
        // Goes on for two answers: No in rank mode, because the rank popup makes its changes while
        // open and is then closed, and Yes in expel mode. Other answers leave the list as it is.
        if (!(result == PopResult.No && m_bSetClassMode || result == PopResult.Yes && m_bGuildOutMode))
            return;
        var me = Guilds.getGuildMyInfo();
        // The viewer's own rank may have changed through the popup, for instance by handing the
        // guild over, so a mode stays on only while they still hold its right.
        var rank = m_bSetClassMode && me != null && Guilds.ChackAuth(me.gudClass, GuildAuth.ClassPosition);
        var expel = m_bGuildOutMode && me != null && Guilds.ChackAuth(me.gudClass, GuildAuth.GuildOut);
        (m_bSetClassMode, m_bGuildOutMode) = (rank, expel);
        m_setClassBtn.SetSilently(rank);
        m_GuildOutBtn.SetSilently(expel);
        UIManager.instance.BringIn_UI();
        init();
    }

    /// <summary>A gift's reply, from the member list or a member's profile: the player's guild day, and what went.</summary>
    public static void GiftSent(JsonMap reply, GuildMemData? to)
    {
        Guilds.updateUserGuildData(reply);
        var items = reply
            .Rows(JsonKey.ItemLst)
            .Select(row => new ItemData((ItemDBType)row.Int(0), row.Int(1), row.Long(2)))
            .ToList();
        // With no items in the reply, or no receiver, the manager is still updated but no popup
        // opens.
        if (items.Count > 0 && to != null)
            PopUpManager.instance.addPopDialog(
                PopUpUI.TimeItemPop,
                new TimeItemArgs(Texts.GuildPop.GiftSent(to.playerNickName), items)
            );
    }

    void reciveGiftData(JsonMap reply)
    {
        // Comes first because it gives the reply to the manager, whose gift count the next two
        // lines read.
        GiftSent(reply, m_pSelectMemData);
        Refresh();
        // Gift mode stays on for further gifts and ends when the count reaches 0, which also takes
        // the labels off the rows.
        SetModes(gift: Guilds.WspCnt > 0 && m_bSendGifMode, rank: false, expel: false);
        UIManager.instance.refreshMenuControl();
    }

    void Touch_GuildOutBtn()
    {
        var guild = Guilds.myGuildData;
        if (MustHandOver)
        {
            PopUpManager.instance.addPopDialog(
                PopUpUI.NormalPop,
                new PopupData
                {
                    oriType = PopupType.Notice,
                    title = Texts.UIGuild.CannotLeave,
                    subtext = Texts.GuildPop.HandOverFirst,
                }
            );
            return;
        }
        var warning = $"<color=#ff0000ff>{Texts.GuildPop.LeaveWarning}</color>";
        // The list includes the player, so a count of 1 means they are alone and the question is
        // about disbanding.
        var question =
            m_sortMemberList.Count > 1 ? Texts.GuildPop.LeaveAsk(guild?.name ?? "") : Texts.GuildPop.DisbandAsk;
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData
            {
                oriType = PopupType.Choise,
                title = Texts.UIGuild.Leave,
                subtext = $"{question}\n\n{warning}",
                YesTxtName = Texts.UIGuild.LeaveYes,
                del = outPopResultDel,
            }
        );
    }

    void outPopResultDel(PopResult result, object? _)
    {
        if (result == PopResult.Yes)
            Net.GudLeave(Guilds.guildIDX, GudLeaveDel);
    }

    static void GudLeaveDel(JsonMap reply)
    {
        // Runs on the server's reply, so the local guild data is kept until the server has
        // answered, and is dropped before the lobby opens.
        NetSocketManager.instance.SendGuildLeave();
        Guilds.Left();
        UIManager.instance.release_UI();
        UIManager.instance.LobbyUIMenu();
    }

    void ChangeSubMasterBtn()
    {
        // Other viewers get the take-over look even when the master is not absent; Refresh then
        // hides the button.
        var master = Guilds.getGuildMyInfo() is { gudClass: GuildClass.Marster };
        m_SubmasterAuthSetBtn.Face.SetSprite(master ? Skin.Normal : Skin.Primary);
        m_SubmasterAuthSetBtn.Caption.Text = master ? Texts.UIGuild.DeputyRights : Texts.UIGuild.TakeOver;
    }

    void Touch_SubmasterAuthBtn()
    {
        // The rank is asked at the press. A viewer who is neither master nor has an absent one to
        // replace gets no popup.
        if (Guilds.getGuildMyInfo() is { gudClass: GuildClass.Marster })
            PopUpManager.instance.addPopDialog(PopUpUI.SubmasterAuthSettingPop, new SubMasterAuthArgs());
        else if (m_pMaster != null)
            PopUpManager.instance.addPopDialog(
                PopUpUI.ChangeGuildMasterPop,
                new GuildMemberChangeArgs(m_pMaster, OutPopType.DismissalMaster) { Answered = ChangeMasterPopDel }
            );
    }

    void ChangeMasterPopDel(PopResult result, object? _)
    {
        if (result != PopResult.Yes)
            return;
        // A take-over changes the viewer's rank, so init runs in full to work out the absence, the
        // button's look and the rights again.
        UIManager.instance.BringIn_UI();
        init();
    }

    void TouchAdvGudMemBtn()
    {
        Guilds.setAdvGudMember();
        // Hidden at once, without waiting for an answer; the next Refresh sets it by
        // checkGudAdBtnOn.
        m_advGudMemBtn.Node.SetActive(false);
    }

    static void TouchWspHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData
            {
                oriType = PopupType.Notice,
                title = Texts.PopUp.GiftHelpTitle,
                subtext = Texts.PopUp.GiftHelp,
            }
        );
}
