/*
 * Runs the screen where members donate gold bars and upgrade guild buildings. BringIn leads to
 * refreshValue, which redraws the counters, buttons and building list from GuildManager. Free bars
 * are sent at once, while bought ones first pass through GudDonationConfirmPop; both requests end
 * in DonationDel, which stores the reply before redrawing. The building rows are kept in
 * m_buildItemList and reused, and each reports upgrades back through HaveGobaValueRefresh.
 */
using System.Globalization;
using Vantorel.Client.Guild.Home;

namespace Vantorel.Client.Guild.Development;

/// <summary>Where members give the guild gold bars and raise its buildings; it leads to the histories and the sharing.</summary>
public sealed partial class GudDevelopUI : UIBase
{
    public override string? BarTitle => Texts.UIGuild.Development;

    public const int PaidBarsADay = 100;
    public const int GoldPerBar = 1000;
    public const int SmallBatch = 10;

    /// <summary>
    /// Indexed by the scroll's row number, not by building; make_BuildItem only ever adds to it.
    /// </summary>
    readonly List<GudBuildListItem> m_buildItemList = [];

    static GuildManager Guilds => GuildManager.instance;

    public override CountedGoods[] Goods => [PointType.Gold];

    [EntryRule]
    static EntryLock? MayEnter() => GuildManager.LevelLock();

    public override void BringIn()
    {
        base.BringIn();
        // Leaving here keeps m_bInit unset on a first visit, so the tutorial check still runs on a
        // later entry.
        if (UI_GuildMain.LeftForEntry())
            return;
        if (!m_bInit)
        {
            m_bInit = true;
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_GudDevelop);
        }
        refreshValue();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        // The free allowance depends on the member's guild class; without member information or a
        // class row it counts as 0.
        var free = Guilds.getGuildMyInfo() is { } me ? Guilds.getClassTable(me.gudClass)?.maxFreeGold ?? 0 : 0;
        m_FreeText.Text = $"{Texts.UIGuild.FreeToday} : {Used(free - Guilds.FreeDonaGoba, free)}";
        // DonaGoba counts what is left, not what was given: with 70 left the line reads 30/100.
        m_PaidText.Text = $"{Texts.UIGuild.GoldDonations} : {Used(PaidBarsADay - Guilds.DonaGoba, PaidBarsADay)}";
        HaveGobaValueRefresh();
        ShowDonationButtons();
        m_FreeNewImg.SetActive(Guilds.FreeDonaGoba > 0);
        m_BuildScroll.init(GuildBuildings.Kinds.Length, make_BuildItem, set_BuildItem);
        UIManager.instance.setUIBack(UIBGType.Guild);
    }

    /// <summary>"used/limit", in red once nothing is left.</summary>
    static string Used(int used, int limit)
    {
        var pair = string.Create(CultureInfo.InvariantCulture, $"{used}/{limit}");
        // Equality means the allowance is used up, which also holds for a limit of 0, so 0/0 is
        // red.
        return used == limit ? TextData.UI_Red(pair) : pair;
    }

    public void HaveGobaValueRefresh() =>
        m_GobaValue.Text = Guilds.getGuildPoint(GuildItemType.GoldBar).ToString(CultureInfo.InvariantCulture);

    static string Amount(int bars) => string.Create(CultureInfo.InvariantCulture, $"+{bars}");

    /// <summary>
    /// Widened to long before multiplying, so a large count can't overflow int; 10 bars give 10000.
    /// </summary>
    static string Gold(int bars) => UtilMain.NumAddComma((long)bars * GoldPerBar);

    /// <summary>The free bars first; then a batch of ten, or whatever is left of the day's bought ones.</summary>
    public static (string Amount, string Cost) SmallDonation()
    {
        var label = Texts.UIGuild.DonateBars;
        var (free, paid) = (Guilds.FreeDonaGoba, Guilds.DonaGoba);
        if (free > 0)
            return ($"{label} {Amount(free)}", "0");
        if (paid <= 0)
            return ($"{label} {Amount(0)}", Texts.UIGuild.NoneLeftToday);
        // With 40 left the button offers 10, the same amount TouchSmallDonationBtn asks to
        // confirm.
        if (paid >= SmallBatch)
            return ($"{label} {Amount(SmallBatch)}", Gold(SmallBatch));
        // Reached only with 1 to 9 bought bars left: 7 left are offered together for 7000 gold.
        return ($"{Amount(paid)} {label}", Gold(paid));
    }

    void ShowDonationButtons()
    {
        var (free, paid) = (Guilds.FreeDonaGoba, Guilds.DonaGoba);
        (m_SmallBtn.Caption.Text, m_SmallCost.Text) = SmallDonation();
        ((Button)m_SmallBtn).SetLocked(SmallLock);
        // A negative counter is shown as +0.
        m_AllBtn.Caption.Text = $"{Texts.UIGuild.DonateBars} {Amount(Math.Max(paid, 0))}";
        m_AllCost.Text = paid < 1 ? Texts.UIGuild.NoneLeftToday : Gold(paid);
        ((Button)m_AllBtn).SetLocked(AllLock);
    }

    // The day's counters are told by the grey buttons and their reasons under the pointer, not by a message: a press on
    // a shut one does nothing.

    /// <summary>Shut once nothing is left to give today, free or bought.</summary>
    static EntryLock? SmallLock =>
        Guilds.FreeDonaGoba > 0 || Guilds.DonaGoba > 0 ? null : new(Texts.UIGuild.AllBarsGivenToday);

    /// <summary>Shut while the free bars wait to be given, and once nothing is left to buy today.</summary>
    static EntryLock? AllLock =>
        Guilds.FreeDonaGoba != 0 ? new(Texts.UIGuild.FreeBarsFirst)
        : Guilds.DonaGoba == 0 ? new(Texts.UIGuild.AllBarsGivenToday)
        : null;

    /// <summary>
    /// Reads the lock last set by ShowDonationButtons, so it is as current as the latest refresh.
    /// </summary>
    public bool SmallShut => ((Button)m_SmallBtn).IsLocked;

    public bool AllShut => ((Button)m_AllBtn).IsLocked;

    void TouchSmallDonationBtn()
    {
        // Read at the press, not taken from the caption. A count of 0 in the request stands for
        // giving the free bars; a bought donation sends its number.
        var (free, paid) = (Guilds.FreeDonaGoba, Guilds.DonaGoba);
        if (free > 0)
            NetManager.instance.DonaGoba(0, DonationDel);
        else if (paid > 0)
            Confirm(Math.Min(paid, SmallBatch));
    }

    void TouchAllDonationBtn()
    {
        // AllLock is null for any nonzero counter once the free bars are gone, so the second test
        // keeps a negative count out of the popup.
        if (AllLock == null && Guilds.DonaGoba > 0)
            Confirm(Guilds.DonaGoba);
    }

    void Confirm(int bars) =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.GudDonationConfirmPop,
            new GudDonationConfirmArgs(bars) { Answered = ConfirmDel }
        );

    /// <summary>
    /// The popup answers Yes with the count only after its gold check; a No, or an answer without
    /// an int, sends nothing.
    /// </summary>
    void ConfirmDel(PopResult result, object? bars)
    {
        if (result == PopResult.Yes && bars is int count)
            NetManager.instance.DonaGoba(count, DonationDel);
    }

    void DonationDel(Reply reply)
    {
        // The reply has to be stored first, because refreshValue reads the counters and the bar
        // total from GuildManager.
        Guilds.updateUserGuildData(reply);
        refreshValue();
    }

    static void TouchDonationHistoryBtn() =>
        PopUpManager.instance.addPopDialog(PopUpUI.ChargeDonationListPop, new PopupData());

    static void TouchBuildingHistoryBtn() =>
        PopUpManager.instance.addPopDialog(PopUpUI.GuildBuildingUpgradeHistoryPop, new PopupData());

    /// <summary>Those who may share leave this screen for it; the others read its history over this one.</summary>
    static void TouchDivideBtn()
    {
        // Dismissing comes before adding, so that this screen is the one that closes and not the
        // sharing screen.
        if (Guilds.getGuildMyInfo() is { } me && Guilds.ChackAuth(me.gudClass, GuildAuth.GuildGoldShare))
            UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.GuildGoldBarDivideUI);
    }

    static void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.UIGuild.DevelopmentHelp,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "GuildDevelopeRule")
            )
        );

    /// <summary>
    /// Creates only the rows still lacking, so repeated refreshes reuse the old ones. New rows stay
    /// hidden until set_BuildItem binds them.
    /// </summary>
    void make_BuildItem(int count)
    {
        while (m_buildItemList.Count < count)
        {
            var item = GudBuildListItem.Make(m_BuildScroll.Content);
            item.Node.SetActive(false);
            item.Set_refreshDel(HaveGobaValueRefresh);
            m_buildItemList.Add(item);
        }
    }

    /// <summary>
    /// The row picks a pooled item and the index picks the building and its position; an index past
    /// the last kind hides the item.
    /// </summary>
    void set_BuildItem(int row, int index)
    {
        var item = m_buildItemList[row];
        item.Node.SetActive(index < GuildBuildings.Kinds.Length);
        if (index >= GuildBuildings.Kinds.Length)
            return;
        item.Set_ItemData(GuildBuildings.Kinds[index]);
        item.Node.LocalPosition = m_BuildScroll.get_ListItemPos(index);
    }

    /// <summary>
    /// Undoes the guild background that refreshValue sets.
    /// </summary>
    public override void backPopUp() => UIManager.instance.setUIBack(UIBGType.None);

    [Sample]
    static void Sample() => GuildSamples.OpenAsMember(UI_InfoType.GudDevelopUI);
}
