/*
 * Holds the player's amounts of money, tickets, event cash and entry tickets, the virtual
 * counters, and the times that go with them. A server reply enters through updateUserGoods, which
 * overwrites amounts with the totals it lists, reports the differences to the callback and
 * refreshes the player info once at the end. Packed item codes are split by ItemCode into a kind
 * and an id, and the id serves as the array index or enum value. The cost checks only compare and
 * open dialogs; they spend nothing. Between replies stamina is worked out from WtBellatime and
 * maxWtBellPoint, so both must be set before it is read through the timer.
 */
namespace Vantorel.Client.Player;

partial class UserMain
{
    readonly long[] m_PlayerPoint = new long[(int)PointType.Max];
    readonly int[] m_PlayerTicket = new int[(int)TicketType.Max];
    readonly int[] m_PlayerEvCash = new int[(int)EvCashType.Max];
    /// <summary>
    /// Filled as replies list entry tickets; a kind not yet listed has no entry and reads as null.
    /// </summary>
    readonly Dictionary<EnterTkType, GoodsData> enterTk = [];

    /// <summary>Counters that are no goods: free summons, advert counts, tutorial bits.</summary>
    public Dictionary<VirtualType, long> virtualDList { get; } = [];

    /// <summary>The day on which the virtual counters were loaded (<see cref="TimeManager.DayNumber"/>).</summary>
    public int virtualMoneyTypeSaveDayNum { get; set; }

    /// <summary>The stamina up to which it recharges at the player's level.</summary>
    public int maxWtBellPoint { get; private set; }

    /// <summary>When stamina will be full again.</summary>
    public DateTime WtBellatime { get; private set; }
    /// <summary>
    /// This and the next two times stay at the default DateTime until SetGoodsTime finds the
    /// matching virtual counter in a reply.
    /// </summary>
    public DateTime AdUnitTime { get; private set; }
    public DateTime AdBoxTime { get; private set; }
    public DateTime AdSweepTicketTime { get; private set; }

    /// <summary>Mileage is held in hundredths.</summary>
    public long playerPoint(PointType type) => m_PlayerPoint[(int)type];

    public int playerTicket(TicketType type) => m_PlayerTicket[(int)type];

    public int playerEvCash(EvCashType type) => m_PlayerEvCash[(int)type];

    public GoodsData? playerEnterTk(EnterTkType type) => enterTk.GetValueOrDefault(type);

    public int getVirtualCount(VirtualType type) => (int)virtualDList.GetValueOrDefault(type);

    /// <summary>
    /// Kinds outside the four cases, virtual counters among them, answer 0 whatever is held.
    /// Mileage comes back in hundredths.
    /// </summary>
    public long get_ItemCount(int packedIndex)
    {
        var id = ItemCode.Id(packedIndex);
        return ItemCode.DBType(packedIndex) switch
        {
            ItemDBType.Money => playerPoint((PointType)id),
            ItemDBType.Ticket => playerTicket((TicketType)id),
            ItemDBType.EvCash => playerEvCash((EvCashType)id),
            ItemDBType.EnterTk => playerEnterTk((EnterTkType)id)?.ItNum ?? 0,
            _ => 0,
        };
    }

    /// <summary>Like the other cost checks, this tells the player what is missing before it answers false.</summary>
    public bool check_havegoods(ItemDBType dbType, int subIdx, int cost) =>
        dbType switch
        {
            ItemDBType.EnterTk => CheckEntryTickets((EnterTkType)subIdx, cost),
            ItemDBType.Money => checkPlayerPoint((PointType)subIdx, cost),
            _ => true,
        };

    /// <summary>
    /// A true answer proves there is enough only for entry tickets and money. Other kinds pass
    /// without a comparison; ordinary tickets are compared by checkPlayerTicket.
    /// </summary>
    public bool check_havegoodsByItemIdx(int packedIndex, int cost) =>
        check_havegoods(ItemCode.DBType(packedIndex), ItemCode.Id(packedIndex), cost);

    public bool checkPlayerPoint(PointType type, long cost)
    {
        // With a cost of 300 and 120 held, 180 is missing and goes to the dialog; holding exactly
        // 300 leaves 0 and passes. A mileage cost must be in hundredths, like the stored amount.
        var missing = cost - playerPoint(type);
        if (missing > 0)
            PopUpManager.instance.addPointBuyPopDialog(type, (int)missing);
        return missing <= 0;
    }

    public bool checkPlayerTicket(TicketType type, int count)
    {
        // No lock means that enough tickets are held; otherwise the lock's own message is shown,
        // so both paths word the shortage alike.
        if (TicketLock(type, count) is not { } shortage)
            return true;
        Notify(shortage.Message);
        return false;
    }

    /// <summary>
    /// Shut while a currency that no shop sells is short of <paramref name="cost"/>; a short currency that can be bought
    /// leaves the way open, as its press offers the shop.
    /// </summary>
    public EntryLock? PointLock(PointType type, long cost) =>
        playerPoint(type) < cost && PopUpManager.UnsoldShortage(type) is { } why ? new(why, Alert: true) : null;

    /// <summary>Shut while fewer than <paramref name="count"/> tickets of the kind are held.</summary>
    public EntryLock? TicketLock(TicketType type, int count) =>
        playerTicket(type) < count ? new(Texts.PopUp.NotEnoughItem(TextData.get_goodsText(type))) : null;

    public void updateMaxWtBellPoint()
    {
        ReadMaxStamina();
        UIManager.instance.UpdatePlayerInfo();
    }

    /// <summary>Works stamina out from the moment it will be full. Stamina above the maximum is left alone.</summary>
    public void WtBellTimeCheck(int stamina)
    {
        if (stamina >= maxWtBellPoint)
            return;
        var remaining = (WtBellatime - TimeManager.instance.Now).TotalSeconds;
        // The point now charging still counts as missing, hence the + 1. With a maximum of 50, 300
        // seconds per point and 700 seconds left, 700 / 300 gives 2, so 3 are missing and stamina
        // is 47.
        var charged =
            remaining <= 0 ? maxWtBellPoint : maxWtBellPoint - ((int)(remaining / DefineClass.WTBELL_CHARGE_SEC) + 1);
        // Without a change the player info is not redrawn, which matters because each WtBellTimer
        // call passes through here.
        if (charged == stamina)
            return;
        m_PlayerPoint[(int)PointType.ActionPoint] = charged;
        UIManager.instance.UpdatePlayerInfo();
    }

    /// <summary>The countdown to the next point of stamina; empty while it is full.</summary>
    public string WtBellTimer()
    {
        // Brings the stored stamina up to date first, since the count of missing points below is
        // read from it.
        WtBellTimeCheck((int)playerPoint(PointType.ActionPoint));
        var missing = maxWtBellPoint - playerPoint(PointType.ActionPoint);
        if (missing <= 0)
            return "";
        // The next point comes (missing - 1) charges before stamina is full. With 300 seconds per
        // point, 700 seconds left and 3 missing, the wait is 700 - 600 = 100 seconds, shown as
        // 01:40.
        var wait = WtBellatime - TimeManager.instance.Now.AddSeconds((missing - 1) * DefineClass.WTBELL_CHARGE_SEC);
        return $"{wait.Minutes:D2}:{wait.Seconds:D2}";
    }

    /// <summary>Applies the goods section of a reply. Money and tickets report every change, entry tickets only gains.</summary>
    public void updateUserGoods(JsonMap goods, ItemDataDel? onItem = null, bool bInit = false)
    {
        foreach (var (code, total) in goods.Numbered(JsonKey.MoneyLst))
            SetMoney(code, total, onItem);

        foreach (var (code, total) in goods.Numbered(JsonKey.TicketLst))
        {
            // The ref local points into the array, so the difference is taken from the old count
            // before the new one replaces it. Going from 5 to 8 reports 3, and from 8 to 5 reports
            // -3.
            ref var held = ref m_PlayerTicket[ItemCode.Id(code)];
            onItem?.Invoke(new ItemData(code, 0, JsonValues.ToInt(total) - held));
            held = JsonValues.ToInt(total);
        }

        foreach (var entry in goods.Rows(JsonKey.DungeonTicketLst))
            SetEntryTickets(entry, onItem);

        foreach (var (code, value) in goods.Numbered(JsonKey.EventCash))
            if (IsKnown(code, m_PlayerEvCash))
                m_PlayerEvCash[ItemCode.Id(code)] = JsonValues.ToInt(value);

        // Must follow the entry ticket section: a time for a kind that has no entry yet is
        // dropped.
        foreach (var entry in goods.Rows(JsonKey.ItemTimeLst))
            SetGoodsTime(entry.Int(0), TimeManager.ParseExact(entry.Text(1)));

        // The initial reply replaces the virtual counters and stamps their day; later replies
        // change only the counters they list.
        if (bInit)
        {
            virtualDList.Clear();
            virtualMoneyTypeSaveDayNum = TimeManager.instance.DayNumber;
        }
        foreach (var entry in goods.Rows(JsonKey.VirtualLst))
            virtualDList[(VirtualType)ItemCode.Id(entry.Int(0))] = entry.Long(1);

        foreach (var entry in goods.Rows(JsonKey.ShopItLst))
            m_ShopFreeResetCount[(ShopFreeResetCountType)ItemCode.Id(entry.Int(0))] = entry.Int(1);

        UIManager.instance.UpdatePlayerInfo();
    }

    static void Notify(string text) => PopUpManager.instance.addTimePopDialog(text);

    /// <summary>
    /// Keeps an id past the end of the array from throwing: the entry is logged and skipped, and
    /// the rest of the reply still applies.
    /// </summary>
    static bool IsKnown(int code, Array amounts)
    {
        var known = ItemCode.Id(code) < amounts.Length;
        if (!known)
            Log.Warning($"The server sent goods {code}, which this version does not know.");
        return known;
    }

    /// <summary>
    /// A level without a table row keeps the previous maximum.
    /// </summary>
    void ReadMaxStamina() => maxWtBellPoint = Store.get_ExpTableData(playerLv)?.maxActionPoint ?? maxWtBellPoint;

    bool CheckEntryTickets(EnterTkType type, int cost)
    {
        // A kind that has no entry answers false without opening a dialog.
        if (playerEnterTk(type) is not { } tickets)
            return false;
        if (tickets.ItNum >= cost)
            return true;

        // The purchase count matters only while buyLeftFlag is set. Otherwise a dialog offers to
        // buy, chosen by the enum's order: kinds before MazeTk get the ticket dialog, so
        // reordering EnterTkType changes which one opens.
        if (tickets is { buyLeftFlag: true, buyLeftCount: < 1 })
            Notify(Texts.PopUp.NoPurchasesLeft);
        else
            PopUpManager.instance.addPopDialog(
                type < EnterTkType.MazeTk ? PopUpUI.BuyTicketAskPop : PopUpUI.BuyAskPop,
                new BuyAskArgs(PopupType.Choise, 0, ItemCode.Of(type), cost)
            );
        return false;
    }

    void SetMoney(int code, object? amount, ItemDataDel? onItem)
    {
        if (!IsKnown(code, m_PlayerPoint))
            return;
        var type = (PointType)ItemCode.Id(code);
        // The server sends mileage as a decimal, so 12.34 is stored as 1234. Rounding is needed
        // because 1.15 * 100 falls just below 115 in a double, and a plain cast would cut it to
        // 114.
        var total =
            type == PointType.Mileage ? (long)Math.Round(JsonValues.ToDouble(amount) * 100) : JsonValues.ToLong(amount);
        var gain = total - playerPoint(type);
        // Reported before the total is stored, so a callback that reads playerPoint still sees the
        // old amount.
        onItem?.Invoke(new ItemData(code, 0, gain));
        m_PlayerPoint[(int)type] = total;
        if (type == PointType.Dia && gain != 0)
            ThirdPartyManager.instance.send_UserEvent(FB_Event_Type.Dia, (int)gain);
    }

    void SetEntryTickets(JsonList entry, ItemDataDel? onItem)
    {
        var code = entry.Int(0);
        var type = (EnterTkType)ItemCode.Id(code);
        // An existing entry is refilled rather than replaced, so its count must be read before
        // set_serverListData overwrites it.
        var tickets = enterTk[type] = playerEnterTk(type) ?? new GoodsData(code);
        var before = tickets.ItNum;
        tickets.set_serverListData(entry);
        if (tickets.ItNum > before)
            onItem?.Invoke(new ItemData(code, 0, tickets.ItNum - before));
    }

    void SetGoodsTime(int code, DateTime time)
    {
        // Matches on kind and id together; a time for any other pair is ignored. The ActionPoint
        // time is the one that WtBellTimeCheck counts back from.
        switch (ItemCode.DBType(code), ItemCode.Id(code))
        {
            case (ItemDBType.EnterTk, var id):
                playerEnterTk((EnterTkType)id)?.set_Timer(time);
                break;
            case (ItemDBType.Money, (int)PointType.ActionPoint):
                WtBellatime = time;
                break;
            case (ItemDBType.Virtual, (int)VirtualType.AdUnitRewardCount):
                AdUnitTime = time;
                break;
            case (ItemDBType.Virtual, (int)VirtualType.AdEquipMatBoxRewardCount):
                AdBoxTime = time;
                break;
            case (ItemDBType.Virtual, (int)VirtualType.AdSweepTicketRewardCount):
                AdSweepTicketTime = time;
                break;
        }
    }
}
