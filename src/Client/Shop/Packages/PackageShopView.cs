/*
 * Shows one package for sale with its banner, contents, price, limit and time left, and starts its
 * purchase. Layout builds the widgets, including those PackageOffer declares, and must run before
 * an init. Each init stores its table row, looks up the store product and redraws everything from
 * those fields. PackageOffer then rewrites the time left each minute, through
 * Refresh_RemainTimeText, while the sale has an end. ClickBuyBtn checks the offer again and hands
 * the product to the store, whose answer comes back to BuyEndDel.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>The package shop's page for one package: the stage package, an ungrouped package or the ad removal.</summary>
public sealed class PackageShopView : PackageOffer
{
    const string SetLine = "Set_Line";
    const float ItemListHeight = 110;
    const float ItemListMargin = 12;

    TextureSprite m_URLImg = null!;
    Node m_RemainTimePlate = null!,
        m_itemListTr = null!,
        m_RemoveAdsObj = null!;
    RPGTextMesh m_PriceText = null!,
        m_RemainTimeText = null!,
        m_packageNameText = null!,
        m_RemoveAdsInfoText = null!;
    SlicedSprite m_itemListBackSp = null!;

    /// <summary>
    /// Each init sets one of these two rows and clears the other. Which one is set decides the
    /// branch taken for the time, the limit, the contents and the purchase.
    /// </summary>
    PackageShopTableData? m_packageShopTable;
    StagePackageTableData? m_stagePackageTable;
    DiaShopTableData? m_CashShopTable;
    float m_itemListPos_x,
        m_itemListPos_y,
        m_itemListPos_z;
    /// <summary>
    /// The step from one icon to the next, and also each icon's share of the plate's width.
    /// </summary>
    readonly float m_itemListWid = 105;

    /// <summary>True once the stage package shown here has been bought: the view has let go of its row.</summary>
    bool StageBought => m_packageShopTable is null && m_stagePackageTable is null;

    /// <summary>
    /// False while no package row is held, as for a stage package, because a null type equals no
    /// shop type.
    /// </summary>
    bool IsRemoveAds => m_packageShopTable?.cashShopType == CashShopType.RemoveAds;

    static DateTime Now => TimeManager.instance.Now;

    public void init(StagePackageTableData stage)
    {
        m_RemoveAdsObj.SetActive(false);
        // Compared before the field is overwritten. Icons are reused from the front, so going from
        // five items to three without this would leave the last two showing.
        if (stage != m_stagePackageTable)
            ReleaseItemList();
        m_packageShopTable = null;
        m_stagePackageTable = stage;
        m_CashShopTable = TableDataManager.Instance.get_CashStopTable(CashShopType.StagePackage, stage.chPkgIdx);
        m_bIsEndless = stage.isEndless;
        m_RemainTimePlate.SetActive(!m_bIsEndless);
        // The calls from here on read the rows, the product and m_bIsEndless, so those have to be
        // set first.
        Refresh_RemainTimeText();
        refresh_BuyCnt();
        updateItemList();
        m_PriceText.Text = m_CashShopTable?.localPriceText ?? "";
        m_packageNameText.Text = stage.replacementTitle;
        ShowBanner(stage.bannerURL);
    }

    /// <summary>A stage package that was <paramref name="bought"/> shows as bought, and cannot be bought again.</summary>
    public void init(StagePackageTableData stage, bool bought)
    {
        init(stage);
        if (!bought)
            return;
        // Cleared only after the full init, which needs the row for the contents and the time.
        // With both rows null, refresh_BuyCnt reads one bought of one and shuts the button.
        m_stagePackageTable = null;
        refresh_BuyCnt();
    }

    public void init(PackageShopTableData package)
    {
        m_RemoveAdsObj.SetActive(false);
        if (package != m_packageShopTable)
            ReleaseItemList();
        m_packageShopTable = package;
        m_stagePackageTable = null;
        m_CashShopTable = TableDataManager.Instance.get_CashStopTable(package.cashShopType, package.chPkgIdx);
        if (IsRemoveAds)
        {
            // Ad removal shows no sale period whatever its row says; being endless also keeps the
            // minute refresh in PackageOffer off.
            m_bIsEndless = true;
            m_RemoveAdsObj.SetActive(true);
            m_RemoveAdsInfoText.Text = Texts.EventText.NoAdsInfo;
        }
        else
            m_bIsEndless = package.isEndless;
        m_RemainTimePlate.SetActive(!m_bIsEndless);
        Refresh_RemainTimeText();
        // Must come before refresh_BuyCnt, which replaces the price with a countdown while ad
        // removal is running.
        m_PriceText.Text = m_CashShopTable?.localPriceText ?? "";
        refresh_BuyCnt();
        updateItemList();
        m_packageNameText.Text = package.replacementTitle;
        ShowBanner(package.bannerURL);
    }

    public override void Refresh_RemainTimeText()
    {
        // With neither row held, as after a stage package is bought, the text is left as it was.
        if (m_stagePackageTable is { } stage)
            m_RemainTimeText.Text = TimeManager.instance.GetEventRemainTimeString(Now, stage.endTime);
        else if (m_packageShopTable is { } package)
            m_RemainTimeText.Text = TimeManager.instance.GetEventRemainTimeString(package.startTime, package.endTime);
    }

    public void refresh_BuyCnt()
    {
        if (IsRemoveAds)
        {
            var active = UserMain.instance.removeAdsEndTime > Now;
            // Ad removal can be bought again once it has run out, so it never wears the ribbon;
            // the button is only shut while the time runs.
            m_CompletImg.SetActive(false);
            ShowBuyButton(shut: active);
            m_BuyCntText.Text = active ? Texts.Time.TimeLeft : Texts.ShopUI.Buy;
            if (active)
                m_PriceText.Text = TimeManager.instance.getCountDownText(UserMain.instance.removeAdsEndTime);
        }
        else if (m_packageShopTable is { } package)
        {
            PackageLimit.LogPeriod(package);
            ShowLimit(PackageLimit.Of(package, m_CashShopTable));
        }
        else
            ShowLimit((PackageLimit.CountText(StageBought ? 1 : 0, 1, ShopResetType.None, StageBought), StageBought));
    }

    public void updateItemList()
    {
        (m_itemListPos_x, m_itemListPos_y, m_itemListPos_z) = (0, 0, 0);
        // Counts the icons placed so far, giving each the next free index whichever of the
        // optional ones are present.
        var k = 0;
        if (IsRemoveAds)
            makeItemIcon(k++, new ItemData(ItemDBType.RemoveAds, 0, 0));
        if (m_CashShopTable is { } product)
        {
            if (product.Mileage > 0)
                makeItemIcon(k++, new ItemData(PointType.Mileage, product.Mileage * 100));
            if (product.productData.itemCount > 0)
                makeItemIcon(k++, product.productData);
        }
        // The stage row's items come first in the choice, then the package row's; with neither row
        // there are none to add.
        foreach (var item in m_stagePackageTable?.itemList ?? m_packageShopTable?.itemList ?? [])
            makeItemIcon(k++, item);

        // With three icons the plate is 12 + 105 * 3 = 327 wide and the row moves to x = 105. The
        // icons, at 0, -105 and -210 within the row, then stand at 105, 0 and -105 about the
        // middle.
        m_itemListBackSp.Size = new(ItemListMargin + m_itemListWid * k, ItemListHeight);
        // The icons run leftwards from the first; the row stands in the middle of its plate.
        m_itemListTr.LocalPosition = new(m_itemListWid * (k - 1) / 2, 0, m_itemListTr.LocalPosition.Z);
    }

    public void makeItemIcon(int n, ItemData item)
    {
        // At most one icon is made in a call, so n must run up from 0 without gaps; a larger jump
        // would index past the list.
        if (n >= m_itemList.Count)
        {
            var made = UIManager.instance.MakeItemIconObj(m_itemListTr).Named($"Content{n + 1}");
            m_itemList.Add(made);
            // The line effect is added only when an icon is made, so reused icons do not gather
            // more of them. It is scaled to match the row.
            var line = EffectManager.instance.addUIOneShotEffect(SetLine, made.Node, DefineClass.gUIZFrontPos);
            if (line != null)
                UtilMain.ParticleScaleChange(line, m_itemListTr.LocalScale.X);
        }
        var icon = m_itemList[n];
        icon.Node.SetActive(true);
        icon.set_IconData(item);
        icon.setNumText(item.itemCount);
        m_itemListPos_x = -m_itemListWid * n;
        icon.Node.LocalPosition = new(m_itemListPos_x, m_itemListPos_y, m_itemListPos_z);
    }

    /// <summary>
    /// The icons are hidden and kept in the list, so a later init can use them again.
    /// </summary>
    public void Release()
    {
        m_URLImg.SetTexture(null);
        ReleaseItemList();
    }

    /// <summary>Available to the layout; nothing calls it.</summary>
    public void reset_Data() => m_RemoveAdsObj.SetActive(false);

    /// <summary>
    /// The offer is judged again at the press, since time may have run out or the count changed
    /// since the page was drawn.
    /// </summary>
    public void ClickBuyBtn()
    {
        if (IsRemoveAds)
        {
            if (UserMain.instance.removeAdsEndTime >= Now)
                return;
        }
        else if (m_packageShopTable is { } package)
        {
            if (PackageLimit.IsBoughtUp(package, m_CashShopTable))
                return;
        }
        else if (m_stagePackageTable is not { } stage || !stage.isOpen(Now))
            return;

        // Without a store product there is nothing to charge for, and the press ends here.
        if (m_CashShopTable is { } product)
            EventManager.instance.buyInAppProduct(product, BuyEndDel);
    }

    public void LoadImage(string url, Texture texture)
    {
        // A picture may arrive after the page has moved on. If A's banner was asked for and B is
        // now shown, A's address no longer matches and its picture is dropped.
        if (this == null || url != (m_packageShopTable?.bannerURL ?? m_stagePackageTable?.bannerURL))
            return;
        m_URLImg.Node.SetActive(true);
        m_URLImg.SetTexture(texture);
    }

    public void BuyEndDel()
    {
        // The row is cleared before refresh_BuyCnt so that the stage package reads as bought.
        // Other packages keep their row and take the new count from UserMain.
        if (m_stagePackageTable != null)
        {
            UserMain.instance.stagePackageData = null;
            m_stagePackageTable = null;
            GameData.OpenStagePackage = false;
        }
        refresh_BuyCnt();
        UIManager.instance.refreshMenuControl();
    }

    void ShowBanner(string url)
    {
        // Hidden first, so the last package's banner does not stand over this one while its own
        // loads. With an empty or ZeroText address it stays hidden.
        m_URLImg.Node.SetActive(false);
        if (url is not ("" or TextData.ZeroText))
            TextureCacheManager.instance.GetTexture(url, LoadImage);
    }

    public static PackageShopView Make() => new PackageShopView().Layout();

    PackageShopView Layout()
    {
        var node = Kit.Box(
            (900, 540),
            (m_packageNameText = Kit.Title(width: 700)).Node.Anchor(Edge.Top, y: 8),
            (
                m_RemainTimePlate = Kit.Plate(
                    Skin.Pill,
                    (420, 40),
                    m_RemainTimeText = Kit.Label(width: 400).Colored(Theme.Accent)
                ).Node
            ).Anchor(Edge.Top, y: 64),
            (m_URLImg = Kit.Picture((600, 180))).Node.At(0, 90).Hidden(),
            (m_itemListBackSp = Kit.Plate(Skin.Well, (ItemListMargin + 105, ItemListHeight))).Node.At(0, 0),
            Kit.Slot().At(0, 0).Keep(out m_itemListTr),
            (m_RemoveAdsObj = Kit.Box((700, 60), m_RemoveAdsInfoText = Kit.Body(wrap: 680))).At(0, -96).Hidden(),
            (m_BuyCntText = Kit.Label(width: 600).Colored(Theme.Secondary)).Node.Anchor(Edge.Bottom, y: 96),
            (m_BuyBtn = Kit.PrimaryButton(width: 240)).Node.Named("BuyPackage").Anchor(Edge.Bottom, y: 24),
            (
                m_CompletImg = Kit.Plate(
                    Skin.Ribbon,
                    (260, Theme.ButtonHeight + 8),
                    Kit.Row(8, Kit.Icon(Icons.Check, 28).Tinted(Theme.Good), Kit.Label(Texts.Gloval.Completed, 240))
                ).Node
            )
                .Anchor(Edge.Bottom, y: 20)
                .Hidden()
        );
        // PackageOffer's ShowBuyButton changes this face, so it must be taken from the button
        // before the first init. The price is the button's caption.
        m_buyBtnSprite = m_BuyBtn.Face;
        m_PriceText = m_BuyBtn.Caption;
        m_BuyBtn.set_Btn(ClickBuyBtn);
        node.Add(this);
        return this;
    }
}
