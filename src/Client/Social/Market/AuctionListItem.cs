/*
 * Draws one market row from an AuctionItemData. Make and MakeMine create rows from two templates,
 * and set_ListData fills either kind: it stores the listing and click callback, draws the item and
 * the time left, then overwrites time and price when the row belongs to a history. Whether
 * m_TransNum is null tells the two templates apart throughout. The icon object is made on the
 * first fill, reused on later ones and released with the row. A press hands the stored listing to
 * the callback.
 */
namespace Vantorel.Client.Social.Market;

/// <summary>How a listing row is shown: in a history, or as a listing that can be chosen.</summary>
public enum HISTORYSTATE
{
    BUY,
    SELL,
    /// <summary>
    /// Not a history: the select button shows and the time column counts the hours left.
    /// </summary>
    NONE,
}

public delegate void AuctionItem_ClickDel(AuctionItemData listing);

/// <summary>
/// One listing, own listing or history entry: the item with its refine level, how long it has left or when it sold, and
/// its price. The buy list's rows show the transcendence tier; the own listings' rows have none and caption their
/// button by the listing's time instead.
/// </summary>
public sealed partial class AuctionListItem : Behaviour
{
    public const string Path = "UI/ListItem/AuctionListItem";
    public const string MyPath = "UI/ListItem/AuctionMyListItem";

    AuctionItemData? _pAuctionItemData;
    ItemIconObj? m_itemIconObj;
    /// <summary>
    /// May be null, in which case a press does nothing.
    /// </summary>
    AuctionItem_ClickDel? m_del;

    /// <summary>
    /// Built from the table row in ShowItem to feed the icon, so it describes the kind of item;
    /// refine level and relics reach the icon separately.
    /// </summary>
    public ItemData? ItemData { get; private set; }
    public AuctionItemData? Listing => _pAuctionItemData;
    public string TimeText => m_leftTime.Text;
    public string PriceText => m_ItemPrice.Text;
    public string FinalPriceText => m_finalPrice.Text;

    static DateTime Now => TimeManager.instance.Now;

    public static AuctionListItem Make(Node parent) => Resources.Instantiate<AuctionListItem>(Path, parent);

    public static AuctionListItem MakeMine(Node parent) => Resources.Instantiate<AuctionListItem>(MyPath, parent);

    public void set_Data(AuctionItemData listing, AuctionItem_ClickDel? del) =>
        (_pAuctionItemData, m_del) = (listing, del);

    /// <summary>
    /// The order matters. The default caption goes in before ShowTime, which may replace it on own
    /// rows, and the history texts come last because they overwrite what ShowTime and the plain
    /// price wrote.
    /// </summary>
    public void set_ListData(AuctionItemData listing, HISTORYSTATE state, AuctionItem_ClickDel? del)
    {
        set_Data(listing, del);
        Node.Name = $"Listing{listing.auctionIdx}";
        m_selectBtn.Caption.Text = Texts.Gloval.CallFriend;
        ShowItem(listing);
        ShowTime(listing);
        m_ItemPrice.Text = TextData.Shown($"{listing.price}");

        var history = state != HISTORYSTATE.NONE;
        m_selectBtn.Node.SetActive(!history);
        m_finalPriceObj.SetActive(state == HISTORYSTATE.SELL);
        m_leftTime.Node.LocalPosition = history ? DateColumn : TimeColumn;
        m_priceObj.LocalPosition = state == HISTORYSTATE.BUY ? PaidColumn : PriceColumn;
        if (!history)
            return;
        // Times from the server are in its clock; the player reads them in the device's.
        m_leftTime.Text = TimeManager.DateTimeText(listing.registerTime.AddSeconds(-TimeManager.instance.timeGapSec));
        if (state == HISTORYSTATE.SELL)
        {
            m_finalPrice.Text = TextData.Shown($"{listing.price}");
            // A sale shows two prices: the final price is what the buyer paid, this one what
            // remains after the market's cut. Were the cut 0.05, a price of 1000 would read 950
            // here.
            m_ItemPrice.Text = TextData.Shown($"{(1 - DefineClass.AuctionFeesMile) * listing.price:0.##}");
        }
    }

    void ShowItem(AuctionItemData listing)
    {
        if (m_itemIconObj == null)
            m_itemIconObj = UIManager.instance.MakeItemIconObj(m_itemTr);
        var icon = m_itemIconObj;
        icon.Node.SetActive(true);
        // Hidden first, so that a row refilled with a rune does not keep the tier of the equipment
        // it showed before.
        if (m_TransNum != null)
            m_TransNum.Node.SetActive(false);
        // A missing table row fails this test as a wrong type does, and the listing ends in the
        // last branch with no name and no icon.
        if (listing.type == ItemType.Equip && Tables.get_EquipmentTableData(listing.itemIdx) is { } piece)
        {
            var transcended = listing.transCnt > 0;
            // Transcended equipment counts its refine level separately, so level, name and icon
            // all switch to the transcended values together.
            var level = transcended ? listing.transRefNum : listing.refNum;
            var name = transcended ? piece.transName ?? piece.name : piece.name;
            if (listing.refNum != 0)
                name += TextData.FormatText(TextForm.Plus, level);
            m_itemName.Text = TextData.getEquipmentGradeName(piece.grade, name, transcended);
            if (m_TransNum != null)
            {
                m_TransNum.Node.SetActive(true);
                m_TransNum.Text = $"{listing.transCnt}";
            }
            ItemData = new ItemData(piece);
            icon.set_IconData(ItemData, showCount: false);
            if (transcended)
                icon.setEquipTransIcon();
            icon.updateRefData(level, ItemType.Equip, bAuction: true);
            icon.updateRelicInfo(listing.relicsCount);
            icon.set_ColliderOn(false);
        }
        else if (listing.type == ItemType.Rune && Tables.get_RuneTableData(listing.itemIdx) is { } rune)
        {
            // A rune's grades take consecutive item numbers from the table row's ID, so the offset
            // is the grade: with tableID 500, item 503 has grade 3.
            var grade = (RuneGrade)(listing.itemIdx - rune.tableID);
            var name = rune.get_RuneNameAddGrade(grade);
            m_itemName.Text =
                TextData.getEquipmentGradeName((EquipmentGrade)grade, name)
                + (
                    listing.refNum != 0
                        ? TextData.getEquipmentGradeName(
                            (EquipmentGrade)grade,
                            TextData.FormatText(TextForm.Plus, listing.refNum)
                        )
                        : ""
                );
            ItemData = new ItemData(rune, listing.itemIdx);
            icon.set_IconData(ItemData, showCount: false);
            icon.updateRefData(listing.refNum, ItemType.Rune, bAuction: true);
            icon.set_ColliderOn(true);
        }
        else
        {
            m_itemName.Text = "";
            icon.Node.SetActive(false);
        }
    }

    public string TierText => m_TransNum != null && m_TransNum.Node.IsActiveSelf ? m_TransNum.Text : "";

    /// <summary>Whole hours left of the three days; a row without a tier text says on its button what it does.</summary>
    void ShowTime(AuctionItemData listing)
    {
        // Zero hours is the default and stays when less than an hour is left.
        m_leftTime.Text = TextData.UI_White(TextData.FormatText(TextForm.Pair, 0, Texts.Time.HourUnit));
        var ends = listing.registerTime.AddDays(ListingDays);
        if (ends > Now)
        {
            var left = ends - Now;
            // Whole hours, rounded down: 2 days, 5 hours and 40 minutes give 2 * 24 + 5 = 53.
            var hours = left.Days * 24 + left.Hours;
            if (hours != 0)
                m_leftTime.Text = TextData.UI_White(TextData.FormatText(TextForm.Pair, hours, Texts.Time.HourUnit));
            // An own listing that is still running can be cancelled; once expired, its button
            // offers to take the item back.
            if (m_TransNum == null)
                m_selectBtn.Caption.Text = Texts.UnitUI.Cancel;
        }
        else
        {
            m_leftTime.Text = TextData.UI_Red(Texts.ShopUI.Expired);
            if (m_TransNum == null)
                m_selectBtn.Caption.Text = Texts.ShopUI.TakeBack;
        }
    }

    void TouchAuctionItem()
    {
        if (_pAuctionItemData != null)
            m_del?.Invoke(_pAuctionItemData);
    }

    protected override void OnDestroy()
    {
        if (m_itemIconObj != null)
            m_itemIconObj.Release();
    }

    /// <summary>
    /// AuctionManager filters search results with its own constant of the same value; change both
    /// together, or rows would show as expired while still listed, or vanish early.
    /// </summary>
    const int ListingDays = 3;

    static TableDataManager Tables => TableDataManager.Instance;
}
