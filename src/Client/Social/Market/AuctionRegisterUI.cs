using System.Globalization;

namespace Vantorel.Client.Social.Market;

/// <summary>
/// Where the chosen item gets its asking price: its name, options or effect, the gold fee the price costs and, on
/// request, what such items sold for lately. A registration keeps the panel open and empty for the next item.
/// </summary>
public sealed partial class AuctionRegisterUI : InnerUIBase
{
    public const string Path = "UI/Auction/AuctionRegisterUI";
    const int RecentRows = 5;

    /// <summary>The price travels as a 32-bit float, which holds every whole number up to this one exactly.</summary>
    public const int HighestPrice = 16_777_216;

    AuctionSellListUI? m_pSellListUI;
    ItemIconObj? m_pItemIconObj;
    int m_nRegisterMile;

    static AuctionManager Market => AuctionManager.instance;

    public string FeeText => m_FeesNum.Text;
    public string PriceInput => UiTextInput.Text;
    public string ItemName => m_itemName.Text;
    public string? OkLockMessage => m_okBtn.LockMessage;

    public static AuctionRegisterUI Make() => Resources.Instantiate<AuctionRegisterUI>(Path);

    /// <summary>Builds the panel once for its tab; afterwards only redraws it.</summary>
    public void init(AuctionSellListUI sellTab)
    {
        if (!m_bInit)
        {
            m_bInit = true;
            m_pSellListUI = sellTab;
            m_FeesInfoText.Text = Texts.ShopUI.MarketCut(
                TextData.UI_Orange(TextData.Shown($"{DefineClass.AuctionFeesMile * 100:0.##}"))
            );
            m_itemName.Text = "";
            m_pItemIconObj = UIManager.instance.MakeItemIconObj(m_itemIconTr);
            m_pItemIconObj.Node.SetActive(false);
            m_pItemIconObj.set_ColliderOn(false);
            Market.SelectItemChanged += Redraw;
        }
        init();
    }

    protected override void OnDestroy()
    {
        Market.SelectItemChanged -= Redraw;
        if (m_pItemIconObj != null)
            m_pItemIconObj.Release();
    }

    void Redraw() => init();

    /// <summary>Draws the panel for the chosen item, with no price yet.</summary>
    public override void init()
    {
        foreach (var row in m_OptionRows)
            row.Node.SetActive(false);
        m_runeInfoText.Node.SetActive(false);
        var item = Market.SelectItem;
        if (m_pItemIconObj != null)
        {
            m_pItemIconObj.Node.SetActive(item != null);
            if (item != null)
                m_pItemIconObj.set_IconData(item, showCount: false);
        }
        m_itemName.Text = item == null ? "" : NameOf(item);
        if (item?.getEquipData() is { } piece && item.itemType == ItemType.Equip)
            for (var slot = 0; slot < m_OptionRows.Length; slot++)
            {
                var stat = piece.opTypeList[slot];
                if (stat == StatType.None)
                    continue;
                m_OptionRows[slot].Node.SetActive(true);
                m_OptionRows[slot]
                    .Show(
                        TextData.StatType[(int)stat],
                        TextData.UI_White(EquipmentData.StatValueText(stat, piece.get_SumupOptionValue(slot)))
                    );
            }
        else if (item is { itemType: ItemType.Rune })
        {
            m_runeInfoText.Node.SetActive(true);
            m_runeInfoText.Text = item.get_ItemInfoText(bSetInfo: true);
        }
        m_recentlyBtn.Node.SetActive(true);
        m_recentlyItemInfoObj.SetActive(false);
        UiTextInput.Text = "";
        UiTextInput.Placeholder = "0";
        m_FeesNum.Text = "0";
        m_nRegisterMile = 0;
        ShowOk();
    }

    static string NameOf(ItemData item)
    {
        var name = item.get_ItemName();
        if (item.getEquipData() is { } piece && item.itemType == ItemType.Equip)
        {
            var level = piece.isTransState ? piece.equipTransRefNum : piece.equipRefNum;
            return level == 0
                ? name
                : name
                    + TextData.getEquipmentGradeName(
                        piece.equipGrade,
                        TextData.FormatText(TextForm.Plus, level),
                        piece.isTransState
                    );
        }
        if (item.getRuneData() is { runeRef: > 0 } rune)
            return name
                + TextData.getEquipmentGradeName(
                    (EquipmentGrade)rune.grade,
                    TextData.FormatText(TextForm.Plus, rune.runeRef)
                );
        return name;
    }

    /// <summary>
    /// Reads the price as typed: empty is none; a whole number from 1 to the highest price is the price and shows its
    /// fee; anything else, a negative number or 0 among it, gives way to the last good price.
    /// </summary>
    protected override void OnUpdate()
    {
        ReadTyped();
        ShowOk();
    }

    void ReadTyped()
    {
        var typed = UiTextInput.Text;
        if (typed.Length == 0)
        {
            (m_FeesNum.Text, m_nRegisterMile) = ("0", 0);
            return;
        }
        if (ReadPrice(typed) is { } price)
        {
            m_nRegisterMile = price;
            m_FeesNum.Text = UtilMain.NumAddComma((long)price * DefineClass.AuctionFeesGold);
            return;
        }
        UiTextInput.Text = m_nRegisterMile == 0 ? "" : $"{m_nRegisterMile}";
        m_FeesNum.Text =
            m_nRegisterMile == 0 ? "0" : UtilMain.NumAddComma((long)m_nRegisterMile * DefineClass.AuctionFeesGold);
    }

    /// <summary>
    /// Why OK cannot list now, in the order its press checks: no item chosen, as many listings up as the market allows,
    /// or no price yet. The press on a full market says so; on the others it does nothing.
    /// </summary>
    public EntryLock? OkLock =>
        Market.SelectItem == null ? new(Texts.ShopUI.ChooseItemToList)
        : Market.MyAuctionItemDic.Count >= DefineClass.AuctionMyInvenCnt ? new(Texts.PopUp.ListingsFull)
        : m_nRegisterMile == 0 ? new(Texts.ShopUI.SetPriceFirst)
        : null;

    string? m_shownOkLock;

    /// <summary>OK wears its lock while it cannot list, changed only when its reason changes.</summary>
    void ShowOk()
    {
        // A panel on its way out still updates in the frame that takes its button's parts away.
        if (m_okBtn == null || m_okBtn.Node.Get<ButtonLook>() == null)
            return;
        var shut = OkLock;
        if (shut?.Message == m_shownOkLock && (shut != null) == m_okBtn.IsLocked)
            return;
        m_shownOkLock = shut?.Message;
        m_okBtn.SetLocked(shut);
    }

    /// <summary>A whole number of mileage from 1 to <see cref="HighestPrice"/>, or null.</summary>
    public static int? ReadPrice(string typed) =>
        int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var price)
        && price is >= 1 and <= HighestPrice
            ? price
            : null;

    void TouchOkBtn()
    {
        if (Market.SelectItem == null)
            return;
        if (Market.MyAuctionItemDic.Count >= DefineClass.AuctionMyInvenCnt)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.ListingsFull);
            return;
        }
        var price = m_nRegisterMile;
        if (price == 0)
            return;
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, (long)price * DefineClass.AuctionFeesGold))
            return;
        // The price asked about is the one sent, whatever the field reads by the answer.
        PopUpManager.instance.Ask(
            Texts.PopUp.ConfirmListing,
            () =>
                Market.set_TrscItem(
                    price,
                    () =>
                    {
                        if (m_pSellListUI != null)
                            m_pSellListUI.Refresh();
                        Market.set_ItemData(null);
                        // The panel stays open and empty for the next item: it says that this one went up for sale.
                        PopUpManager.instance.addTimePopDialog(Texts.ShopUI.Listed);
                    }
                )
        );
    }

    static void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData
            {
                oriType = PopupType.Notice,
                title = Texts.ShopUI.ListItem,
                subtext = ResourceManager.instance.LoadLocalText(Main.Instance.Language, "AuctionHelp1"),
            }
        );

    void TouchRecentlyBtn()
    {
        if (Market.SelectItem == null)
            return;
        if (Market.itemPriceInfo.Count > 0)
            ShowRecent();
        else
            Market.get_IvenItemPriceInfo(ShowRecent);
    }

    void ShowRecent()
    {
        var prices = Market.itemPriceInfo;
        m_recentlyBtn.Node.SetActive(false);
        m_recentlyItemInfoObj.SetActive(true);
        m_EmptyText.Node.SetActive(prices.Count == 0);
        for (var row = 0; row < RecentRows; row++)
        {
            var shown = row < prices.Count;
            m_priceInfoObj[row].SetActive(shown);
            if (!shown)
                continue;
            m_recentlyTime[row].Text = TimeManager.DateText(prices[row].time);
            m_recentlyItemPrice[row].Text = TextData.Shown($"{prices[row].price}");
        }
    }

    void TouchCloseBtn()
    {
        Release();
        if (m_pSellListUI != null)
            m_pSellListUI.RegisterClosed();
    }
}
