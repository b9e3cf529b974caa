/*
 * Lets members with the right turn gold bars into guild coins, and lists past sharings. BringIn
 * asks for the history; the reply, in recive_GobaDivideHis, sets the day's cap and the bars
 * already used, and until then no bar can be chosen. Buttons and slider change the count through
 * SetCount, which clamps it and calls refreshValue to work out shares, lock and slider anew. Share
 * goes through a confirm dialog to the server, and DivGovaDel then clears the choice and asks for
 * the history again. Both scroll lists reuse rows made on demand.
 */
using Vantorel.Client.Guild.Home;

namespace Vantorel.Client.Guild.Sharing;

/// <summary>One sharing out of gold bars.</summary>
public sealed class GudDivGobaHisLst(JsonList row)
{
    public int GuildmemIndex { get; } = row.Int(0);
    public long UserID { get; } = row.Long(1);
    public int DivideType { get; } = row.Int(2);
    /// <summary>
    /// Sorted as plain text and also parsed to a date, so its format must put later times later in
    /// ordinal order.
    /// </summary>
    public string Time { get; } = row.Text(3);
    public int DivideValue { get; } = row.Int(4);
}

/// <summary>
/// Turns the guild's gold bars into guild coins for its members, for those with the right, and shows every member what
/// has been shared lately.
/// </summary>
public sealed partial class GuildGoldBarDivideUI : UIBase
{
    const float HoldBeforeRepeat = 0.5f;

    /// <summary>
    /// 0 until the history reply, which keeps Available and with it the count at 0.
    /// </summary>
    public int MaxTodayGobaValue { get; private set; }
    public int OnePersonValue { get; private set; }
    public int LossCoin { get; private set; }
    public int m_nGoldBarCount { get; private set; }
    public int m_nUseGoldBarCount { get; private set; }
    int m_nSelectType;
    GudMemberViewType m_nMemSortType;
    int BtnType = -1;
    float TouchTime;
    readonly List<GudDivGobaHisLst> m_HistoryListData = [];
    /// <summary>
    /// Runs parallel to m_MemSelectDataList: the same position holds the same member, so both must
    /// change together.
    /// </summary>
    readonly List<GuildMemData> m_MemDataList = [];
    readonly List<int> m_MemSelectDataList = [];
    readonly List<GuildMemData> m_sortedMembers = [];
    readonly List<GoldBarDivideListItem> m_historyRows = [];
    readonly List<GuildMemListIcon> m_GuildMemIconList = [];

    static GuildManager Guilds => GuildManager.instance;

    public override string? BarTitle => Texts.UIGuild.ShareTitle;

    public IReadOnlyList<GudDivGobaHisLst> History => m_HistoryListData;

    [EntryRule]
    static EntryLock? MayEnter() => GuildManager.LevelLock();

    public static string KindName(int index) =>
        index switch
        {
            0 => $"{Texts.UIGuild.Equally} ({Texts.UIGuild.ActiveNote})",
            1 => $"{Texts.UIGuild.ByContribution} ({Texts.UIGuild.ActiveNote})",
            _ => Texts.UIGuild.AmongChosen,
        };

    public override void BringIn()
    {
        base.BringIn();
        // Turned away by LeftForEntry, the screen stays uninitialised, so a later BringIn tries
        // again.
        if (m_bInit || UI_GuildMain.LeftForEntry())
            return;
        m_bInit = true;
        var tomorrow = TimeManager.instance.Now.Date.AddDays(1);
        m_ResetText.Text = Texts.UIGuild.NextShareDay + TimeManager.instance.getCountDownText(tomorrow);
        m_EmptyText.Text = Texts.Gloval.None;
        m_Picker.SetActive(false);
        var right = Guilds.getGuildMyInfo() is { } me && Guilds.ChackAuth(me.gudClass, GuildAuth.GuildGoldShare);
        m_Controls.SetActive(right);
        m_Mask.SetActive(!right);
        NetManager.instance.GudDivGobaHis(recive_GobaDivideHis);
        refreshValue();
    }

    protected override void OnEnable()
    {
        m_KindDrop.Changed += TouchSelectDropBtn;
        m_SortDrop.Changed += TouchSortDropBtn;
        m_CountBar.Scrolled += countOnScroll;
    }

    /// <summary>
    /// Removes exactly what OnEnable adds; otherwise enabling again would run each handler twice.
    /// </summary>
    protected override void OnDisable()
    {
        m_KindDrop.Changed -= TouchSelectDropBtn;
        m_SortDrop.Changed -= TouchSortDropBtn;
        m_CountBar.Scrolled -= countOnScroll;
    }

    public override void refreshValue()
    {
        base.refreshValue();
        m_CountText.Text = UtilMain.NumAddComma(m_nGoldBarCount);
        set_GuildCoinValue();
        set_Progressbar();
    }

    static List<GuildMemData> Active => Guilds.myGuildMemberSevenDaysInLoginData;

    /// <summary>Gold bars that can go out now.</summary>
    public int Available =>
        GoldBarShare.Available(Guilds.getGuildPoint(GuildItemType.GoldBar), MaxTodayGobaValue, m_nUseGoldBarCount);

    void set_GuildCoinValue()
    {
        m_TotalCoinText.Text = UtilMain.NumAddComma(m_nGoldBarCount * GoldBarShare.CoinsPerBar);
        // Ten bars make 20 coins. Equal shares among 3 give 6 each; by contributions of 1 and 2
        // the shares are 6 and 13, shown as an average of 9.
        int[] contributions = [.. Active.Select(member => member.seasonContribution)];
        (OnePersonValue, LossCoin) = GoldBarShare.Coins(
            m_nSelectType,
            m_nGoldBarCount,
            contributions,
            m_MemSelectDataList.Count
        );
        m_PerCaption.Text =
            m_nSelectType == 1 ? $"{Texts.UIGuild.PerMember} {Texts.Gloval.Average}" : Texts.UIGuild.PerMember;
        m_PerCoinText.Text = UtilMain.NumAddComma(OnePersonValue);
        m_LossText.Text = Texts.UIGuild.LostCoins(LossCoin);
        // Nothing to share, or no coin for anyone: the button is shut and says why.
        IdleReason =
            OnePersonValue > 0
                ? null
                : GoldBarShare.Idle(m_nSelectType, m_nGoldBarCount, contributions, m_MemSelectDataList.Count)
                    ?? Texts.UIGuild.TooFewBars;
        m_ShareBtn.SetLocked(IdleReason == null ? null : new EntryLock(IdleReason));
    }

    /// <summary>Why Share would give no one a coin as the screen stands, or null when it can go.</summary>
    public string? IdleReason { get; private set; }

    void set_Progressbar()
    {
        var available = Available;
        // The guard avoids dividing by zero. Five bars of 20 put the slider at 0.25, and
        // SetSilently is used since a Scrolled event would lead through SetCount back here.
        m_CountBar.SetSilently(available == 0 ? 0 : Math.Clamp((float)m_nGoldBarCount / available, 0, 1));
    }

    /// <summary>The count never passes what can go out now.</summary>
    void SetCount(int count)
    {
        // Available is negative once more was shared than the cap allows, say 50 - 60, and
        // Math.Clamp throws when its upper bound is below the lower.
        m_nGoldBarCount = Math.Clamp(count, 0, Math.Max(0, Available));
        refreshValue();
    }

    /// <summary>
    /// A new press steps once at once and restarts the timer; after half a second of holding, each
    /// update steps again. With both buttons down plus wins, and a change from one to the other
    /// counts as a new press.
    /// </summary>
    protected override void OnUpdate()
    {
        var held =
            m_PlusBtn.uiBtn.IsPressed ? 1
            : m_MinusBtn.uiBtn.IsPressed ? 0
            : -1;
        if (held != BtnType)
        {
            (BtnType, TouchTime) = (held, 0);
            if (held >= 0 && Guilds.getGuildPoint(GuildItemType.GoldBar) > 0)
                SetCount(m_nGoldBarCount + (held == 1 ? 1 : -1));
            return;
        }
        if (held < 0)
            return;
        TouchTime += Time.Delta;
        if (TouchTime >= HoldBeforeRepeat)
            SetCount(m_nGoldBarCount + (held == 1 ? 1 : -1));
    }

    /// <summary>
    /// Rounds up, so a small move off zero already gives a bar: 0.01 of 20 is 0.2, hence 1.
    /// </summary>
    void countOnScroll(Scrollbar bar) => SetCount((int)Math.Ceiling(bar.Value * Available));

    /// <summary>
    /// The third kind opens the picker, and opening it empties the earlier choice; the type is set
    /// first because ClearChosen already recomputes the shares. The other kinds hide the picker but
    /// leave the choice stored, where Coins ignores it.
    /// </summary>
    void TouchSelectDropBtn()
    {
        var index = m_KindDrop.Index;
        m_nSelectType = index;
        if (index == 2)
        {
            if (!m_Picker.IsActiveSelf)
            {
                m_Picker.SetActive(true);
                ClearChosen();
            }
            m_nMemSortType = (GudMemberViewType)m_SortDrop.Index;
            sortGuildMemList();
        }
        else
        {
            m_Picker.SetActive(false);
            m_EmptyText.Node.SetActive(m_HistoryListData.Count == 0);
        }
        refreshValue();
    }

    void TouchSortDropBtn()
    {
        m_nMemSortType = (GudMemberViewType)m_SortDrop.Index;
        sortGuildMemList();
    }

    void sortGuildMemList()
    {
        m_sortedMembers.Clear();
        // Takes in the guild's member list, not just the active members that the first two kinds
        // count.
        m_sortedMembers.AddRange(Guilds.myGuildMemberData.OrderBy(member => member.sortVal(m_nMemSortType)));
        m_PickerEmpty.Node.SetActive(m_sortedMembers.Count == 0);
        m_PickerScroll.init(m_sortedMembers.Count, MakeIcons, SetIcon);
    }

    void MakeIcons(int count)
    {
        while (m_GuildMemIconList.Count < count)
        {
            var icon = GuildMemListIcon.Make(m_PickerScroll.Content);
            icon.initUnitIcon(TouchMemIcon);
            icon.Node.LocalScale = new(IconScale, IconScale, 1);
            icon.Node.SetActive(false);
            m_GuildMemIconList.Add(icon);
        }
    }

    /// <summary>
    /// row is the reused icon, index the member it now stands for. The check mark is set again each
    /// time, because the icon may have shown someone else.
    /// </summary>
    void SetIcon(int row, int index)
    {
        var icon = m_GuildMemIconList[row];
        icon.Node.SetActive(index < m_sortedMembers.Count);
        if (index >= m_sortedMembers.Count)
            return;
        var member = m_sortedMembers[index];
        icon.Set_UserData(member);
        icon.setViewType(m_nMemSortType);
        icon.setGiftMode(false);
        icon.setCheckIcon(m_MemSelectDataList.Contains(member.primaryKey));
        icon.Node.LocalPosition = m_PickerScroll.get_ListItemPos(index);
    }

    /// <summary>
    /// A second touch on a member takes the choice back, at one position in both lists.
    /// </summary>
    void TouchMemIcon(GuildMemData member)
    {
        var at = m_MemSelectDataList.IndexOf(member.primaryKey);
        if (at >= 0)
        {
            m_MemSelectDataList.RemoveAt(at);
            m_MemDataList.RemoveAt(at);
        }
        else
        {
            m_MemSelectDataList.Add(member.primaryKey);
            m_MemDataList.Add(member);
        }
        CheckMemIcon();
    }

    /// <summary>
    /// Icons that hold no member yet are passed over. The refresh is needed because the number
    /// chosen divides the coins.
    /// </summary>
    void CheckMemIcon()
    {
        foreach (var icon in m_GuildMemIconList)
            if (icon.getMemData is { } shown)
                icon.setCheckIcon(m_MemSelectDataList.Contains(shown.primaryKey));
        m_ChosenText.Text = string.Join(", ", m_MemDataList.Select(member => member.playerNickName));
        refreshValue();
    }

    void ClearChosen()
    {
        m_MemDataList.Clear();
        m_MemSelectDataList.Clear();
        CheckMemIcon();
    }

    void TouchDivideBtn()
    {
        if (OnePersonValue == 0)
        {
            PopUpManager.instance.addTimePopDialog(IdleReason ?? Texts.UIGuild.TooFewBars);
            return;
        }
        // Only the third kind sends members; the copy keeps the dialog's list apart from later
        // touches.
        List<int> members = m_nSelectType == 2 ? [.. m_MemSelectDataList] : [];
        PopUpManager.instance.addPopDialog(
            PopUpUI.GuildGobaDivideConfirmPop,
            new GuildGobaDivideArgs(m_nGoldBarCount, m_nSelectType, LossCoin, members)
            {
                Answered = DivideConfirmPopDel,
            }
        );
    }

    void DivideConfirmPopDel(PopResult result, object? members)
    {
        // Sends the kind one higher, as the records count it: by contribution goes out as 2.
        if (result == PopResult.Yes && members is List<int> chosen)
            NetManager.instance.DivGova(m_nSelectType + 1, m_nGoldBarCount, [.. chosen], DivGovaDel);
    }

    /// <summary>
    /// The stock is updated first, since the refreshes below read it through Available. The new
    /// history then brings the day's used bars up to date.
    /// </summary>
    void DivGovaDel(Reply reply)
    {
        Guilds.updateUserGuildData(reply);
        m_nGoldBarCount = 0;
        ClearChosen();
        NetManager.instance.GudDivGobaHis(recive_GobaDivideHis);
        refreshValue();
    }

    /// <summary>
    /// A reply without the list changes nothing. The bars used and the cap must be set before
    /// SetCount at the end, which clamps the count against both.
    /// </summary>
    public void recive_GobaDivideHis(JsonMap reply)
    {
        if (reply.OptionalList(JsonKey.GudDivGobaHisLst) is not { } rows)
            return;
        m_HistoryListData.Clear();
        m_HistoryListData.AddRange(rows.Rows().Select(row => new GudDivGobaHisLst(row)));
        m_EmptyText.Node.SetActive(m_HistoryListData.Count == 0);
        m_HistoryListData.Sort((a, b) => string.CompareOrdinal(b.Time, a.Time));
        var now = TimeManager.instance.Now;
        // DivideValue is in coins: entries of 30 and 10 today make 20 bars used.
        m_nUseGoldBarCount = GoldBarShare.UsedToday(
            m_HistoryListData.Select(entry => (TimeManager.ParseExact(entry.Time), entry.DivideValue)),
            now
        );
        var active = Active.Count;
        // The mark shows when what is left of the cap is no more than one bar per active member:
        // with a cap of 50 and 10 active, at 40 used but not at 39. On a day without sharing the
        // figure is 0.
        var limit = m_nUseGoldBarCount != 0 ? m_nUseGoldBarCount + active : 0;
        // Unknown guild data counts as 0 members, which halves the cap.
        MaxTodayGobaValue = GoldBarShare.DailyCap(
            active,
            Guilds.myGuildData?.memberCnt ?? 0,
            DefineClass.GUD_TODAY_MAX_GOBA
        );
        m_LimitMark.SetActive(limit >= MaxTodayGobaValue);
        m_HistoryScroll.init(m_HistoryListData.Count, MakeRows, SetRow);
        SetCount(m_nGoldBarCount);
    }

    void MakeRows(int count)
    {
        while (m_historyRows.Count < count)
        {
            var row = GoldBarDivideListItem.Make(m_HistoryScroll.Content);
            row.Node.SetActive(false);
            m_historyRows.Add(row);
        }
    }

    void SetRow(int row, int index)
    {
        var item = m_historyRows[row];
        item.Node.SetActive(index < m_HistoryListData.Count);
        if (index >= m_HistoryListData.Count)
            return;
        item.Set_Data(m_HistoryListData[index]);
        item.Node.LocalPosition = m_HistoryScroll.get_ListItemPos(index);
    }

    /// <summary>
    /// Only hides the panel; kind and chosen members stay, so Share still works on them.
    /// </summary>
    void TouchPickerClose()
    {
        if (m_Picker.IsActiveSelf)
            m_Picker.SetActive(false);
    }

    static void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.UIGuild.ShareHelp,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "GuildDistributionHelp")
            )
        );

    [Sample]
    static StagedSample Sample() =>
        GuildSamples.InRealGuild(
            () => UIManager.instance.Replace(UI_InfoType.GuildGoldBarDivideUI),
            goldBars: SampleGoldBars.BoughtAndShared
        );
}
