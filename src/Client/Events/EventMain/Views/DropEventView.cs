namespace Vantorel.Client.Events.EventMain.Views;

/// <summary>
/// The stage-drop event: the item that drops and how many the player holds, the exchange shop that takes it, the bonuses
/// that raise the rate and where it drops.
/// </summary>
public sealed partial class DropEventView : InnerUIBase
{
    const string DropEventRule = "DropEventRule";
    const float m_itemListWid = 110;

    /// <summary>Added to an item's id, the number of its picture.</summary>
    const int EtcPictures = 10000;

    readonly List<ItemIconObj> m_pItemList = [];
    GameEventTypeData? m_pEventData;
    EventBaseData? m_pEventBaseData;
    GameEventTypeData? m_pLinkShopEventData;
    Vector3 m_itemListPos;
    string? m_itemSprites;

    ItemData? DropItem => m_pEventBaseData?.evtItemData;
    DropEventRateData? Rates => m_pEventBaseData?.dropEventRateData;

    public override void setEvent(GameEventTypeData pData)
    {
        m_pEventData = pData;
        m_pEventBaseData = pData.getEventBaseData(pData.eventIdx);
        m_pLinkShopEventData = DropItem is { } item ? EventManager.instance.findExchageShopEventData(item) : null;
        init();
        Refresh();
    }

    /// <summary>Once per view; a later event keeps what the first one set up.</summary>
    public override void init()
    {
        if (m_bInit)
            return;
        m_bInit = true;
        m_helpBtn.set_Btn(TouchHelpBtn);
        m_evtShopBtn.Caption.Text = Texts.EventText.ToStall;
        m_evtShopBtn.set_Btn(Touch_ShopBtn);
        m_dgnEnterBtn.Caption.Text = Texts.DgnUI.Go;
        m_dgnEnterBtn.set_Btn(Touch_DgnBtn);
        m_evtShopInfoTitle.Text = Texts.EventText.TradeFinds;
        m_evtBuffInfoTitle.Text = Texts.EventText.Bonuses;
        m_evtDgnInfoTitle.Text = Texts.EventText.WhereItDrops;

        // Without a shop that takes the item, or without its entry, the view shows only its titles.
        var shown = m_pLinkShopEventData != null && m_pEventBaseData != null;
        m_shopPart.SetActive(shown);
        m_infoPart.SetActive(shown);
        m_noShopText.Node.SetActive(!shown);
        if (!shown)
            return;
        var shop = m_pLinkShopEventData!;

        // A stall sent without an end never closes: it shows no closing time.
        m_evtShopTimeInfo.Node.SetActive(shop.endTime != default);
        if (shop.endTime != default)
            m_evtShopTimeInfo.Text = Texts.EventText.StallClosesIn(
                TimeManager.getCountDownText(shop.endTime - TimeManager.instance.Now)
            );

        m_itemListPos = m_firstItemPos;
        foreach (var (i, (icon, text)) in m_priceIconList.Zip(m_priceText).Index())
        {
            var sold = i < shop.shopEventItemList.Count;
            icon.Node.SetActive(sold);
            text.Node.SetActive(sold);
            if (!sold)
                continue;
            var goods = shop.shopEventItemList[i];
            var made = UIManager.instance.MakeItemIconObj(m_evtShopListTr, m_itemListPos);
            made.Node.Named($"Goods{i + 1}");
            if (goods.productData is { } product)
                made.ShowAmount(product);
            m_pItemList.Add(made);
            text.Text = goods.price;
            CentrePrice(i);
            m_itemListPos.X += m_itemListWid;
        }

        m_itemSprites = AssetManager.instance.LoadSpriteCollection(SpAssetType.EtcIt, spriteLoadCompDel);

        var rates = Rates!;
        foreach (
            var (k, (kind, index, rate)) in new[]
            {
                (rates.BnsCon1Tp, rates.BnsCon1Idx, rates.BnsCon1R),
                (rates.BnsCon2Tp, rates.BnsCon2Idx, rates.BnsCon2R),
            }.Index()
        )
        {
            var on = kind > DropEventBonusType.None;
            m_buffIconList[k].Node.SetActive(on);
            m_buffText[k].Node.SetActive(on);
            if (!on)
                continue;
            if (TextData.getDropEventBonusIcon(kind, index) is { } sprite)
                m_buffIconList[k].TrySetSprite(sprite);
            m_buffText[k].Text = TextData.FormatText(TextForm.NameGainPercent, BonusName(kind), rate);
        }
        m_dgnText.Text = TextData.EventText[(int)rates.DgnEvTp + DungeonTexts];
    }

    /// <summary>The bonus kinds' names follow this entry, and the dungeon kinds' this one.</summary>
    const int BonusTexts = 60;
    const int DungeonTexts = 69;

    public static string BonusName(DropEventBonusType kind) => TextData.EventText[(int)kind + BonusTexts];

    public override void Refresh()
    {
        if (DropItem is { } item)
            m_dropItemHaveCnt.Text = TextData.Shown(
                $"{UserMain.instance.getItemTypeCount(item.itemType, item.itemID)}"
            );
    }

    public void Touch_ShopBtn() => UIManager.instance.Open_EventShopUI(m_pLinkShopEventData);

    public void Touch_DgnBtn()
    {
        if (Rates?.DgnEvTp is DropEventDgnType.StoryMode_ALL or DropEventDgnType.StoryMode_Boss)
            UIManager.instance.moveStoryBtn();
    }

    public void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.EventText.DropEventTitle,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, DropEventRule)
            )
        );

    /// <summary>The drop item, and every price slot, shown or not, for the shop takes it as its currency.</summary>
    public void spriteLoadCompDel(string collection)
    {
        if (this == null || DropItem is not { } item)
            return;
        var name = $"{item.itemID + EtcPictures}";
        foreach (var sprite in m_priceIconList.Prepend(m_dropItemIcon))
        {
            if (!AssetManager.instance.setAssetSprite(collection, sprite, name))
                AssetManager.instance.setAssetSprite(collection, sprite, $"{item.itemID}");
        }
    }

    protected override void OnDestroy()
    {
        if (m_itemSprites != null && AssetManager.Exists)
            AssetManager.instance.ReleaseAsset(m_itemSprites);
        foreach (var icon in m_pItemList)
            icon.Release();
    }
}
