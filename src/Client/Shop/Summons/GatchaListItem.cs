namespace Vantorel.Client.Shop.Summons;

public delegate void GatchaTableDel(GatchaTableData table, int drawCount);

/// <summary>A row of the summon shop's list: a banner of a summon event, or an offer priced in tickets, friend points or an advert.</summary>
public sealed partial class GatchaListItem : Behaviour
{
    public enum GatchaDivisionType
    {
        Ticket,
        Benner,
    }

    const int AdvertId = (int)VirtualType.AdUnitRewardCount;

    GatchaTableData? m_GatchaTable;
    GameEventTypeData? m_EventData;
    GatchaTableDel? m_Del;
    Action<int>? m_BannerDel;
    string m_BannerURL = "";

    /// <summary>The advert has been watched; the row takes no more taps.</summary>
    public bool m_bGatcha { get; set; }

    static UserMain Player => UserMain.instance;

    bool IsAdvert => m_GatchaTable?.gatChaType == GatChaType.AD;

    public int evtIdx => m_EventData?.eventIdx ?? -1;

    public static GatchaListItem Make(Node list)
    {
        var row = new GatchaListItem();
        list.With(row.Layout().Add(row).Node);
        row.m_BuyBtn1.Caption.Text = Texts.ShopUI.DrawCount(1);
        row.m_BuyBtn10.Caption.Text = Texts.ShopUI.DrawCount(10);
        row.m_UnitSummonText.Text = Texts.ShopUI.HeroSummon;
        return row;
    }

    /// <summary>
    /// A row for each money and one for the advert, built out of sight for the title's rehearsal: the icon that a row of
    /// offers shows is the code's choice, by what the row is priced in.
    /// </summary>
    public static void IconsAhead(Node stage)
    {
        for (var money = PointType.Dia; money < PointType.Max; money++)
            Make(stage).m_Icon.TrySetSprite(TextData.get_spriteGoodsName(ItemDBType.Money, (int)money));
        Make(stage).m_Icon.TrySetSprite("FreeAd_1_i");
    }

    public void init(ItemDBType dbType, int id, long held, GatchaTableData table, GatchaTableDel draw)
    {
        Set_DivisionObj(GatchaDivisionType.Ticket);
        (m_Del, m_GatchaTable) = (draw, table);
        // Each goods row has a name of its own, as the banners do.
        m_Division[0].Name = $"{dbType}{id}";
        if (dbType == ItemDBType.Money && id == AdvertId)
        {
            m_Icon.SetSprite("FreeAd_1_i");
            m_Title.Text = Texts.ShopUI.AdvertSummon;
            m_BuyBtn1.Node.LocalPosition = m_BuyBtn10.Node.LocalPosition;
            m_BuyBtn10.Node.SetActive(false);
            m_bGatcha = false;
            ShowAdvertWait();
            return;
        }
        m_Icon.SetSprite(TextData.get_spriteGoodsName(dbType, id));
        m_Title.Text = TextData.get_goodsText(dbType, id);
        // Grouped as the top bar shows the same goods beside it.
        var count = UtilMain.NumAddComma(held);
        m_HeldText.Text = Texts.ShopUI.Held(
            id == (int)PointType.FriendPoint && dbType == ItemDBType.Money
                ? TextData.FormatText(TextForm.Fraction, count, table.priceItemData.itemCount)
                : count
        );
    }

    public void init(GameEventTypeData summonEvent, GatChaRewardType reward, Action<int> onBanner)
    {
        Set_DivisionObj(GatchaDivisionType.Benner);
        m_BannerDel = onBanner;
        if (summonEvent != m_EventData && summonEvent.eventIdx > 0)
        {
            m_BannerImg.Node.SetActive(false);
            m_BannerURL = summonEvent.bannerImgURL;
            TextureCacheManager.instance.GetTexture(m_BannerURL, LoadImage);
        }
        m_EventData = summonEvent;
        var placeholder = summonEvent.eventIdx == -1;
        // Each summon event's row has a name of its own beside the plain summon's.
        m_Division[1].Name = placeholder ? "Banner" : $"Banner{summonEvent.eventIdx}";
        m_UnitSummonText.Node.SetActive(placeholder);
        m_FreeSummonText.Text = Texts.ShopUI.FreeSummonMark;
        m_FreeSummonText.Node.SetActive(placeholder && Player.get_FreeGatchaCount((int)reward) > 0);
    }

    /// <summary>Shuts each draw button of a goods row by the shop's rule, with its reason on it.</summary>
    public void ShowLocks(Func<GatchaTableData, int, EntryLock?> lockOf)
    {
        if (m_GatchaTable == null || IsAdvert)
            return;
        m_BuyBtn1.SetLocked(lockOf(m_GatchaTable, 1));
        m_BuyBtn10.SetLocked(lockOf(m_GatchaTable, 10));
    }

    public void Set_SelectBorder(bool on) => m_SelectBorder.SetActive(on);

    public void Set_DivisionObj(GatchaDivisionType division)
    {
        m_Division[(int)GatchaDivisionType.Ticket].SetActive(division == GatchaDivisionType.Ticket);
        m_Division[(int)GatchaDivisionType.Benner].SetActive(division == GatchaDivisionType.Benner);
    }

    public void LoadImage(string url, Texture texture)
    {
        if (this == null || url != m_BannerURL)
            return;
        m_BannerImg.SetTexture(texture);
        m_BannerImg.Node.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (IsAdvert && Player.getVirtualCount(VirtualType.AdUnitRewardCount) == 0)
            ShowAdvertWait();
    }

    void ShowAdvertWait()
    {
        var count = Player.getVirtualCount(VirtualType.AdUnitRewardCount);
        var wait = Player.AdUnitTime - TimeManager.instance.Now;
        var waiting = count == 0 && wait > TimeSpan.Zero;
        m_BuyBtn1.Node.SetActive(count == 1 || !waiting);
        m_HeldText.Node.SetActive(waiting);
        if (waiting)
            m_HeldText.Text =
                $"{Texts.ShopUI.NextAdvertIn} {(int)wait.TotalHours:D2}:{wait.Minutes:D2}:{wait.Seconds:D2}";
    }

    void BuyBtnTouch1()
    {
        if (IsAdvert && m_bGatcha)
            return;
        if (m_Del != null && m_GatchaTable != null)
            m_Del(m_GatchaTable, 1);
    }

    void BuyBtnTouch10()
    {
        if (m_Del != null && m_GatchaTable != null)
            m_Del(m_GatchaTable, 10);
    }

    void TouchBanner()
    {
        if (m_BannerDel != null && m_EventData != null)
            m_BannerDel(m_EventData.eventIdx);
    }

    public void Release() { }
}
