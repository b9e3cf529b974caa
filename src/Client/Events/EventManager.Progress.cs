/*
 * Merges what the server reports about the player into the lists held here, and derives from them
 * which events have a reward to collect. Quest progress goes in by category before the quests'
 * states are updated, and those states set the mark on each event and the overall one. A claim
 * only raises a flag, which the next progress update uses to redraw the menu. A purchase runs as a
 * chain of callbacks: payment, the server's grant, then consumption and display.
 */
namespace Vantorel.Client.Events;

// The player's attendance and event quests, and the rewards and packages that come of them.
public sealed partial class EventManager
{
    readonly Dictionary<int, UserEventQuestData> userQuestEventList = [];
    bool m_bNew;
    bool m_refreshUI;

    public List<UserEventData> userFreeAttendanceEventList { get; } = [];

    /// <summary>The attendance packages that the player has bought.</summary>
    public List<UserEventData> userInAppAttendanceEventList { get; } = [];

    /// <summary>Whether an event quest has a reward waiting.</summary>
    public bool isNew() => m_bNew;

    public UserEventQuestData? get_UserEventQuestData(int key) => userQuestEventList.GetValueOrDefault(key);

    public void updateEventProgressData(JsonMap data)
    {
        // A reply without progress leaves here with the redraw flag still up, so the redraw waits
        // for one that has it.
        if (data.OptionalList(JsonKey.EvQstLst) is not { } progress)
            return;
        foreach (var row in progress.Rows())
        {
            // Add throws on a key already held, so a known category is updated in place, which
            // also keeps its set of rewarded quests.
            if (get_UserEventQuestData(row.Int(0)) is { } known)
                known.updateEventQuestData(row);
            else
                userQuestEventList.Add(row.Int(0), new(row));
        }

        // Runs before the day reward is looked at, since it overwrites the mark that the reward
        // may then set on the first event.
        foreach (var quests in qusetEventList)
            quests.isNew = UpdateQuests(quests);
        var dayReward = m_pEvtDayQuestReward != null && UpdateQuests(m_pEvtDayQuestReward);
        if (dayReward && qusetEventList is [var dayQuests, ..])
            dayQuests.isNew = true;
        // The day reward counts by itself, so it still shows when there is no quest event to carry
        // its mark.
        m_bNew = dayReward || qusetEventList.Exists(quests => quests.isNew);

        if (m_refreshUI)
            UIManager.instance.refreshMenuControl();
        m_refreshUI = false;
    }

    /// <summary>The marks and the screen follow with the progress update that every reply ends with.</summary>
    public void clearEventQuest(Reply reply)
    {
        checkUpdateUserItem(reply);
        m_refreshUI = true;
    }

    public void set_AttendanceEvent(JsonMap data)
    {
        foreach (var row in data.Rows(JsonKey.EvLgnLst))
        {
            if (get_UserEventData(paid: false, row.Int(0)) is { } known)
                known.updateEventData(row);
            else
                userFreeAttendanceEventList.Add(new(row));
        }
        if (data.OptionalList(JsonKey.EvLgnPkgLst) is { } bought)
            userInAppAttendanceEventList.Refill(bought.Rows().Select(row => new UserEventData(row)));
    }

    public UserEventData? get_UserEventData(bool paid, int eventIdx) =>
        (paid ? userInAppAttendanceEventList : userFreeAttendanceEventList).Find(days => days.evtNo == eventIdx);

    public bool isBuyAttendanceEvent(int eventIdx) => get_UserEventData(paid: true, eventIdx) != null;

    public bool isAttendanceNew(bool free)
    {
        var now = TimeManager.instance.Now;
        // A package not yet bought is passed over once its sale ends; a bought one stays until the
        // event ends.
        var shown = free
            ? freeAttendanceEventList.FirstOrDefault()
            : inAppAttendanceEventList.Find(package => package.isOpen(now, isBuyAttendanceEvent(package.eventIdx)));
        return shown != null && isNewAttendEventData(shown);
    }

    /// <summary>
    /// A day can be collected when it is reached but not yet rewarded: with clearCount 3 and
    /// rewardedCount 2 only day 3 qualifies, and with 3 and 3 none does. Without a row for the
    /// player the answer is false.
    /// </summary>
    public bool isNewAttendEventData(GameEventTypeData attendance) =>
        get_UserEventData(attendance.cashopIdx != 0, attendance.eventIdx) is { } days
        && attendance.eventBaseDataList.Exists(day => day.evtNo <= days.clearCount && day.evtNo > days.rewardedCount);

    /// <summary>Pays at the store, has the server check the receipt and grant the goods, then calls back.</summary>
    public void buyInAppProduct(DiaShopTableData product, Delegate_Void? granted)
    {
        InAppManager.instance.requestPayment(product.ChPdtId, inAppPaymentResult);

        void inAppPaymentResult(bool paid, string? receipt)
        {
            if (!paid)
                return;
            var price = InAppManager.instance.getPriceInfoList(product.ChPdtId);
            NetManager.instance.CashBuyItem(product.ChGoBellIdx, receipt ?? "", price, Receive_CashBuyItem);
        }

        void Receive_CashBuyItem(Reply data)
        {
            // The purchase is consumed only here, once the server has replied to the receipt.
            InAppManager.instance.requestConsumeProduct();
            if (PlatformManager.instance.isGuestMode)
                PopUpManager.instance.addPopDialog(PopUpUI.GuestAccBindingPop);
            checkUpdateUserItem(data);
            granted?.Invoke();
        }
    }

    public void checkUpdateUserItem(Reply reply) => UIManager.instance.ShowGainsOrMailed(reply);

    /// <returns>Whether one of them has a reward waiting.</returns>
    static bool UpdateQuests(GameEventTypeData quests)
    {
        var waiting = false;
        // The |= does not short-circuit, so every quest's state is updated even after one is found
        // waiting.
        foreach (var quest in quests.eventBaseDataList)
            waiting |= quest.updateEventState() == QuestState.Clear;
        return waiting;
    }
}
