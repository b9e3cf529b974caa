/*
 * Draws two pass slots side by side and switches the same widgets between the monthly passes
 * (init) and the action-point passes (ActionInit). Make builds the widgets into per-slot arrays,
 * so it must run before either opening. Each opening lets go of the old background, finds its shop
 * rows, writes the texts and leaves ShowDays to choose between buy button and days left.
 * ShowsActionPasses records the last opening, and TouchBuyBtn reads it to pick the row and the way
 * of paying. A finished purchase runs the matching opening again to redraw the slots.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>The package shop's page of passes: the two monthly passes, or the two action-point passes.</summary>
public sealed class MonthPackageView : InnerUIBase
{
    const int Slots = 2;
    const int PassDays = 30;
    const int MonthPass1 = 1;
    const int MonthPass2 = 2;
    /// <summary>
    /// Looked up in the cash shop's Package list, which also holds monthly passes 1 and 2, so the
    /// three numbers must stay distinct.
    /// </summary>
    const int ActionPass2 = 20;
    /// <summary>
    /// Shares the value 1 with MonthPass1 without a clash, because it is matched against the
    /// MonthPackage shop table and sent with that shop type.
    /// </summary>
    const int ActionPass1 = 1;

    readonly AssetHold m_background = new();
    TextureSprite m_uiBackSprite = null!;
    const string EventIconText = "Event_icon{0}";

    /// <summary>
    /// These arrays start empty and gain one entry with each MakeSlot call, so entry i of each
    /// belongs to slot i.
    /// </summary>
    RPGTextMesh[] m_packageTitle = [],
        m_packageInfoText = [],
        m_AllCountText = [],
        m_buyText = [],
        m_buyNowDiaCntText = [],
        m_priceText = [],
        m_MileageText = [],
        m_leftDayInfoText = [];
    Node[] m_buyEnableObjs = [],
        m_dDayInfoObjs = [],
        m_MileageObj = [],
        m_BuyNow1Obj = [],
        m_BuyNow2Obj = [],
        m_PayNumBack = [],
        m_DiamondSign = [];
    UIBtn[] m_buyBtn = [];
    Sprite[] m_PackageImg = [];

    /// <summary>
    /// An entry is null when the table has no row for that pass, and a press on its buy button then
    /// does nothing.
    /// </summary>
    readonly DiaShopTableData?[] m_pCashShopData = new DiaShopTableData?[Slots];
    ShopItemData? m_pShopActionData;
    DiaShopTableData? m_pCashShopActionData;

    /// <summary>
    /// Entries 0 and 1 colour the monthly titles, 2 and 3 the action-point titles, so both arrays
    /// need four entries in the same order.
    /// </summary>
    readonly string[] topColor = ["F4F8F7FF", "FAFE5FFF", "FEB144FF", "FBF85FFF"];
    readonly string[] botColor = ["A4C0C1FF", "FFDF01FF", "E76923FF", "D5943AFF"];

    /// <summary>Which passes are shown: the action-point passes after <see cref="ActionInit"/>.</summary>
    public bool ShowsActionPasses { get; private set; }

    /// <summary>The name of the background picture held, if any.</summary>
    public string? m_bannerName => m_background.Name;

    /// <summary>
    /// The monthly passes' pictures, which the package shop's first opening shows, set on the views of its template
    /// built out of sight for the title's rehearsal.
    /// </summary>
    public static void PicturesAhead(Node stage)
    {
        // Inactive views are searched too, because the stage is built out of sight. The names are
        // the ones init sets again later.
        foreach (var view in stage.GetAllInChildren<MonthPackageView>(includeInactive: true))
            for (int i = 0; i < Slots; i++)
                view.m_PackageImg[i].SetSprite(TextData.getSpriteName(EventIconText, i + 1));
    }

    public override void init()
    {
        // Both kinds of pass use the same hold and sprite, so the previous opening's picture is
        // let go before another is shown.
        Release();
        ShowsActionPasses = false;
        m_background.ShowTexture(m_uiBackSprite, TextData.TextureAssetPath(SpAssetType.UIBG, (int)UIBGType.Packages));

        // A missing list counts as empty. Rows with other numbers, such as 20 for an action-point
        // pass, are passed over, and if a number occurs twice the later row wins.
        foreach (var product in TableDataManager.Instance.get_CashShopTableDataList(CashShopType.Package) ?? [])
        {
            if (product.shopNum == MonthPass1)
                m_pCashShopData[0] = product;
            else if (product.shopNum == MonthPass2)
                m_pCashShopData[1] = product;
        }
        m_packageInfoText[0].Text = Texts.EventText.PassDailyDiamonds(DefineClass.MonthPay1RewardNum);
        m_packageInfoText[1].Text = Texts.EventText.PassDailyDiamonds(DefineClass.MonthPay2RewardNum);
        ShowDecorations(monthly: true);

        for (int i = 0; i < Slots; i++)
        {
            m_packageTitle[i].Text = TextData.GradientText(
                topColor[i],
                botColor[i],
                i == 0 ? Texts.EventText.KeepersPass : Texts.EventText.WardensPass
            );
            m_PackageImg[i].SetSprite(TextData.getSpriteName(EventIconText, i + 1));
            m_buyText[i].Text = Texts.ShopUI.Buy;
            // Without a row the slot still gets its title, picture and Buy caption, but the
            // figures that come from the product are not written.
            if (m_pCashShopData[i] is not { } product)
                continue;
            m_buyNowDiaCntText[i].Text = Texts.EventText.DiamondsAtOnce(product.productData.itemCount);
            m_priceText[i].Text = product.localPriceText;
            m_MileageObj[i].SetActive(product.Mileage > 0);
            m_MileageText[i].Text = TextData.FormatText(TextForm.Plus, product.Mileage);
        }
        // ActionInit turns on the sign of slot 0 on these same widgets, so it has to be turned off
        // again here.
        foreach (var sign in m_DiamondSign)
            sign.SetActive(false);
        ShowDays(
            UserMain.instance.playerEvCash(EvCashType.MonthPay1),
            UserMain.instance.playerEvCash(EvCashType.MonthPay2)
        );
    }

    public void ActionInit()
    {
        Release();
        ShowsActionPasses = true;
        m_background.ShowTexture(
            m_uiBackSprite,
            TextData.TextureAssetPath(SpAssetType.UIBG, (int)UIBGType.StaminaPasses)
        );

        // Wraps the first row numbered 1. With no such row this is null, the price is left blank
        // and a press sends nothing.
        m_pShopActionData = TableDataManager
            .Instance.get_ShopTableList(ShopType.MonthPackage)
            .Where(entry => entry.shopNum == ActionPass1)
            .Select(entry => new ShopItemData(entry))
            .FirstOrDefault();
        m_pCashShopActionData = TableDataManager
            .Instance.get_CashShopTableDataList(CashShopType.Package)
            ?.LastOrDefault(product => product.shopNum == ActionPass2);
        ShowDecorations(monthly: false);

        var stamina = TextData.get_goodsText(PointType.ActionPoint);
        for (int a = 0; a < Slots; a++)
        {
            // The reward table needs an entry for both slots. The total written below is this
            // figure times PassDays: 50 a day would give 1500.
            var daily = DefineClass.MonthActionPayRewardNum[a];
            m_packageInfoText[a].Text = Texts.EventText.PassDailyStamina(daily);
            m_packageTitle[a].Text = TextData.GradientText(
                topColor[a + 2],
                botColor[a + 2],
                TextData.FormatText(TextForm.Joined, TextData.get_goodsText(ItemDBType.EvCash, 3), a + 1)
            );
            // Continues the numbering of the monthly pictures: slots 0 and 1 take pictures 3 and
            // 4.
            m_PackageImg[a].SetSprite(TextData.getSpriteName(EventIconText, a + 3));
            m_buyText[a].Text = Texts.ShopUI.Buy;
            m_AllCountText[a].Text = Texts.EventText.PassTotal(TextData.get_CountComma(daily * PassDays), stamina);
            m_MileageObj[a].SetActive(a == 1);
        }
        // The first stamina pass is paid in diamonds, the second at the store's price.
        m_priceText[0].Text = m_pShopActionData?.price ?? "";
        m_DiamondSign[0].SetActive(true);
        m_DiamondSign[1].SetActive(false);
        if (m_pCashShopActionData is { } product)
        {
            m_priceText[1].Text = product.localPriceText;
            m_MileageText[1].Text = TextData.FormatText(TextForm.Plus, product.Mileage);
        }
        ShowDays(
            UserMain.instance.playerEvCash(EvCashType.ActionMonthPay1),
            UserMain.instance.playerEvCash(EvCashType.ActionMonthPay2)
        );
    }

    public override void Release()
    {
        // The sprite drops its image before the hold is released, so it is not left pointing at a
        // picture that has been let go.
        m_uiBackSprite.SetImage(null);
        m_uiBackSprite.Node.SetActive(false);
        m_background.Release();
    }

    public void TouchBuyBtn(UIBtn pressed)
    {
        // The slot is found from the button itself, since m_buyBtn is filled in slot order. A
        // button that is not in the array gives -1 and is ignored.
        var slot = Array.IndexOf(m_buyBtn, pressed);
        if (slot < 0)
            return;
        if (!ShowsActionPasses)
        {
            if (m_pCashShopData[slot] is { } pass)
                EventManager.instance.buyInAppProduct(pass, buyEndDel);
        }
        else if (slot == 0)
        {
            // The diamonds are checked before anything is sent: with no price, or too few
            // diamonds, no request goes out.
            if (
                m_pShopActionData?.priceData is { } price
                && UserMain.instance.checkPlayerPoint(PointType.Dia, price.itemCount)
            )
                NetManager.instance.SendBuyItem(ShopType.MonthPackage, ActionPass1, 1, BuyItemDel);
        }
        else if (m_pCashShopActionData is { } pass)
            EventManager.instance.buyInAppProduct(pass, AfterActionPass);
    }

    void buyEndDel()
    {
        // The store answers through this callback, when the view may already be gone, so its
        // widgets are touched only after this check.
        if (this == null)
            return;
        init();
        UIManager.instance.refreshMenuControl();
    }

    void BuyItemDel(Reply reply)
    {
        // Shown before the check below, so the player learns of the delivery even if the page has
        // gone.
        PopUpManager.instance.addTimePopDialog(Texts.PopUp.SentToMailbox);
        if (this == null)
            return;
        ActionInit();
        UIManager.instance.refreshMenuControl();
    }

    void AfterActionPass()
    {
        if (this != null)
            ActionInit();
    }

    /// <summary>
    /// The at-once plate and the total plate of a slot lie at the same spot, so one must go off as
    /// the other comes on. The glow behind the daily amount is lit only for the first action-point
    /// pass.
    /// </summary>
    void ShowDecorations(bool monthly)
    {
        foreach (var (i, first) in m_BuyNow1Obj.Index())
        {
            first.SetActive(monthly);
            m_BuyNow2Obj[i].SetActive(!monthly);
            m_PayNumBack[i].SetActive(!monthly && i == 0);
        }
        foreach (var line in m_buyNowDiaCntText)
            line.Node.SetActive(monthly);
        foreach (var line in m_AllCountText)
            line.Node.SetActive(!monthly);
    }

    /// <summary>
    /// Needs one figure for each slot. ShowDays(0, 12) gives slot 0 its buy box and slot 1 the line
    /// for 12 days left; a negative figure would show neither box.
    /// </summary>
    void ShowDays(params int[] days)
    {
        for (int i = 0; i < Slots; i++)
        {
            m_buyEnableObjs[i].SetActive(days[i] == 0);
            m_dDayInfoObjs[i].SetActive(days[i] > 0);
            m_leftDayInfoText[i].Text = days[i] >= 1 ? Texts.EventText.PassDaysLeft(days[i]) : "";
        }
    }

    public static MonthPackageView Make() => new MonthPackageView().Layout();

    MonthPackageView Layout()
    {
        // MakeSlot must run for 0 and then 1, as it appends to the arrays and reads back at [i].
        // Starting with 1 would read past the end of arrays holding one entry.
        Piece[] slots = Kit.Each(out Node[] panels, Slots, i => MakeSlot(i));
        var node = Kit.Box(
            (900, 540),
            (m_uiBackSprite = Kit.Picture((920, 570))).Node.Hidden(),
            Kit.Row(24, slots).At(-20, -6)
        );
        _ = panels;
        node.Add(this);
        return this;
    }

    Node MakeSlot(int i)
    {
        Grow(ref m_packageTitle, Kit.Title(width: 400).Sized(28));
        Grow(ref m_packageInfoText, Kit.Label(width: 400));
        Grow(ref m_AllCountText, Kit.Caption(width: 400).Colored(Theme.Accent));
        Grow(ref m_buyNowDiaCntText, Kit.Caption(width: 400).Colored(Theme.Accent));
        Grow(ref m_PackageImg, Kit.Icon("", 120));
        Grow(ref m_leftDayInfoText, Kit.Heading(width: 360).Colored(Theme.Good));
        Grow(ref m_MileageText, Kit.Label(width: 100, align: Align.Start));
        var button = Kit.PrimaryButton(width: 220).Named($"BuyPass{i + 1}");
        button.set_Btn(() => TouchBuyBtn(button));
        Grow(ref m_buyBtn, button);
        Grow(ref m_buyText, Kit.Caption(width: 200).Sized(15));
        // The price is written on the button's own caption, which is why the word Buy has a text
        // of its own, placed above it.
        Grow(ref m_priceText, button.Caption);
        Grow(ref m_DiamondSign, Kit.Icon(Icons.Diamond, 28).Node.Anchor(Edge.Left, Theme.Margin).Hidden());
        button.Node.Holding(m_DiamondSign[i]);

        Grow(ref m_MileageObj, Kit.Row(8, Kit.Icon(Icons.Mileage, 28), m_MileageText[i]));
        Grow(ref m_BuyNow1Obj, Kit.Plate(Skin.Pill, (380, 36), m_buyNowDiaCntText[i]).Node);
        Grow(ref m_BuyNow2Obj, Kit.Plate(Skin.Pill, (380, 36), m_AllCountText[i]).Node);
        Grow(ref m_PayNumBack, Kit.Plate(Skin.Glow, (380, 60)).Tinted(Theme.Accent.WithAlpha(0.25f)).Node);
        Grow(
            ref m_buyEnableObjs,
            Kit.Box(
                (420, 150),
                m_MileageObj[i].Anchor(Edge.Top, y: 0),
                button.Node.Holding(m_buyText[i].At(0, 44)).Anchor(Edge.Bottom, y: 8)
            )
        );
        // Has the size and anchor of the buy box, so ShowDays can put one in the place of the
        // other.
        Grow(ref m_dDayInfoObjs, Kit.Box((420, 150), m_leftDayInfoText[i]).Hidden());

        return Kit.Panel(
            (430, 480),
            m_packageTitle[i].Node.Anchor(Edge.Top, y: 18),
            m_PackageImg[i].Node.At(0, 110),
            m_PayNumBack[i].At(0, 20).Hidden(),
            m_packageInfoText[i].Node.At(0, 20),
            m_BuyNow1Obj[i].At(0, -28),
            m_BuyNow2Obj[i].At(0, -28).Hidden(),
            m_buyEnableObjs[i].Anchor(Edge.Bottom, y: 12),
            m_dDayInfoObjs[i].Anchor(Edge.Bottom, y: 12)
        );
    }

    /// <summary>
    /// Replaces the caller's array with a copy one entry longer, hence the ref. Two calls on an
    /// empty array leave the items at 0 and 1.
    /// </summary>
    static void Grow<T>(ref T[] array, T item) => array = [.. array, item];
}
