namespace Vantorel.Client.Lobby.TopBar;

/// <summary>One goods counter: the amount that the player holds, the time to the next refill, and the way to more.</summary>
public sealed partial class TopUIGoodListItem : Behaviour
{
    /// <summary>Plus the id of a miscellaneous item, the number of its picture.</summary>
    const int EtcItemPictures = 10000;

    readonly AssetHold itemPicture = new();
    CountedGoods goods;
    Node? m_pSpriteEffect;
    GameEventTypeData? m_pEventData;
    float UpdateTimeTier;

    static UserMain Player => UserMain.instance;

    public static TopUIGoodListItem Make(Node row, float x) =>
        Resources.Instantiate<TopUIGoodListItem>(Path, row).At(x, 0);

    /// <summary>
    /// A counter's sign for each money, built out of sight for the title's rehearsal: which of them a bar shows is the
    /// screen's choice, which its template does not tell.
    /// </summary>
    public static void MoneyAhead(Node stage)
    {
        for (var money = PointType.Dia; money < PointType.Max; money++)
            Make(stage, 0).Img_MoneyIcon.TrySetSprite(TextData.get_spriteGoodsName(ItemDBType.Money, (int)money));
    }

    /// <summary>Does nothing for the goods that it shows already.</summary>
    public void set_Data(CountedGoods shown)
    {
        if (shown == goods)
            return;

        (goods, m_pEventData) = (shown, null);
        Node.Name = goods.Name;
        set_Icon();
        set_Data();
        OfferPurchase(goods.CanBeBought);
    }

    /// <summary>Shows the amount and the timer as they are now.</summary>
    public void set_Data()
    {
        Text_TimeLeft.Text = TimeLeft();
        Text_HaveCount.DrawSize = new(CountRoom(), 0);
        Text_HaveCount.Text = Amount() ?? Text_HaveCount.Text;
    }

    /// <summary>The amount's width: beside a running timer it starts past the timer's last letter, and shrinks to fit.</summary>
    float CountRoom()
    {
        float widest = Width - CountStart - CountEnd;
        if (string.IsNullOrEmpty(Text_TimeLeft.Text))
            return widest;
        float timer = MathF.Min(Text_TimeLeft.TextSize.X, TimerWidth);
        return widest - timer - TimerGap;
    }

    /// <summary>Makes the buy button lead to an event's page.</summary>
    public void setEventInfo(GameEventTypeData? leadsTo)
    {
        m_pEventData = leadsTo;
        OfferPurchase(leadsTo != null);
    }

    protected override void OnUpdate()
    {
        if ((UpdateTimeTier += Time.Delta) < 1)
            return;

        // Reading a timer is what refills the goods, so the amount follows it.
        UpdateTimeTier = 0;
        set_Data();
    }

    protected override void OnDestroy() => itemPicture.Release();

    void set_Icon()
    {
        Destroy(m_pSpriteEffect);
        itemPicture.Release();
        Img_ItemIcon.Node.SetActive(false);
        Img_MoneyIcon.Node.SetActive(goods.DBType != ItemDBType.Item);
        if (goods.DBType != ItemDBType.Item)
        {
            Img_MoneyIcon.SetSprite(TextData.get_spriteGoodsName(goods.DBType, goods.Id));
            m_pSpriteEffect = EffectManager.instance.addItemIconEffect(goods.DBType, goods.Id, Img_MoneyIcon.Node);
        }
        else if (goods.ItemType is ItemType.Epb or ItemType.EtcIt)
            itemPicture.ShowSprite(
                Img_ItemIcon,
                SpAssetType.EtcIt,
                goods.Id + (goods.ItemType == ItemType.EtcIt ? EtcItemPictures : 0)
            );
    }

    /// <summary>Goods that no shop of the bar sells keep a grey, deaf button: there is nothing that would open it.</summary>
    void OfferPurchase(bool offered) => Btn_BuyIcon.SetAvailableElseSilent(offered);

    string? Amount() =>
        goods switch
        {
            { Currency: PointType.Mileage } => UtilMain.NumAddComma(Player.playerPoint(PointType.Mileage) / 100d),
            { Currency: PointType.ActionPoint } =>
                $"{Player.playerPoint(PointType.ActionPoint)}/{Player.maxWtBellPoint}",
            { DBType: ItemDBType.Money } => UtilMain.NumAddComma(Player.playerPoint(goods.Currency)),
            { DBType: ItemDBType.Item } => $"{Player.getItemTypeCount(goods.ItemType, goods.Id)}",
            { DBType: ItemDBType.EnterTk } => $"{Player.playerEnterTk(goods.Ticket)?.ItNum ?? 0}",
            { DBType: ItemDBType.ETC, Id: (int)ETCType.GuildWarAtkTicket } =>
                $"{GuildManager.instance.UserGudWarAtkTk}",
            { DBType: ItemDBType.ETC, Id: (int)ETCType.GuildRaidTicket } => $"{GuildManager.instance.partiposs}",
            { DBType: ItemDBType.ETC } => "0",
            _ => null,
        };

    string TimeLeft() =>
        goods switch
        {
            { Ticket: EnterTkType.ArnTk or EnterTkType.RumbleTk } => Player
                .playerEnterTk(goods.Ticket)
                ?.get_TimeLeftUI()
                ?? "",
            { Currency: PointType.ActionPoint } => Player.WtBellTimer(),
            _ => "",
        };

    void Touch_goodsBuy()
    {
        if (m_pEventData is { } page)
            UIManager.instance.addLinkUIMenu(new EventMainArgs(page.eventType, page.eventIdx));
        else if (goods.Ticket != EnterTkType.None)
            BuyTicket(goods.Ticket);
        else if (goods == CountedGoods.SweepTicket) // sold on the shelf of the stamina and the gold
            UIManager.instance.Open_ShopUI(PointType.Gold);
        else if (goods.Currency == PointType.ActionPoint)
            PopUpManager.instance.Ask(
                Texts.PopUp.StaminaInShop,
                () => PopUpManager.VisitShop(PointType.ActionPoint),
                PopUpUI.ActionPointPop
            );
        else
            UIManager.instance.Open_ShopUI(goods.Currency);
    }

    static void BuyTicket(EnterTkType ticket)
    {
        if (Player.playerEnterTk(ticket) is not { } held)
            return;

        if (held is { buyLeftFlag: true, buyLeftCount: < 1 })
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.NoPurchasesLeft);
        else
            PopUpManager.instance.addPopDialog(
                ticket == EnterTkType.RumbleTk ? PopUpUI.BuyAskPop : PopUpUI.BuyTicketAskPop,
                new BuyAskArgs(PopupType.Choise, 0, ItemCode.Of(ticket), 0)
            );
    }
}
