/*
 * Draws one offer as a column in either of two modes, chosen by which init runs: a free package
 * backed by a quest, or a paid package backed by a table row. An init sets one of m_pQuestData and
 * m_packageShopTable and nulls the other, and the later methods branch on which is set. Layout has
 * to run first, since it fills the node and text fields that both inits write to. A click goes to
 * ClickBuyBtn, which sends a reward claim or starts a store purchase; the matching callback then
 * redraws the count and refreshes the menu.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>One package of a group, or one free package, as a column of the package list.</summary>
public sealed class GroubPackageListItem : PackageOffer
{
    public const string Name = "GroubPackageListItem";
    public const float Width = 284;
    public const float Height = 520;
    const int Columns = 3;
    const float IconScale = 0.8f;
    const int DailyFree = 1;
    const int WeeklyFree = 2;
    const int MonthlyFree = 3;

    Node m_pSaleObjs = null!,
        m_itemListTr = null!,
        m_LockObj = null!,
        m_RemainTimePlate = null!,
        m_SaleBadge = null!;
    RPGTextMesh m_closeText = null!,
        m_PriceText = null!,
        m_RemainTimeText = null!,
        m_packageNameText = null!,
        m_salePerText = null!,
        m_requireLvTxt = null!;

    PackageShopTableData? m_packageShopTable;
    /// <summary>
    /// Set by init(PackageShopTableData) and left as it is by init(QuestData), so it may belong to
    /// an earlier package. Read it only where m_packageShopTable is known to be set, as the methods
    /// below do.
    /// </summary>
    DiaShopTableData? m_CashShopTable;
    QuestData? m_pQuestData;
    float m_itemListPos_x,
        m_itemListPos_y,
        m_itemListPos_z;
    /// <summary>
    /// Measured inside the icon slot, which Layout scales by IconScale: 110 comes to 88 in the
    /// column, so three icons across take 264 of its 284 width.
    /// </summary>
    readonly float m_itemListWid = 110;

    static DateTime Now => TimeManager.instance.Now;

    public void init(QuestData quest)
    {
        // The comparison must come before m_pQuestData is overwritten. Showing the same quest
        // again skips the release, and makeItemIcon then refills the existing icons by index.
        if (quest != m_pQuestData)
            ReleaseItemList();
        // Cleared before updateItemList runs, because a package left here would take precedence
        // over the quest's rewards.
        m_packageShopTable = null;
        m_pQuestData = quest;
        m_bIsEndless = true;
        updateItemList();

        var row = quest.questTableData;
        m_PriceText.Text = Texts.ShopUI.Free;
        m_closeText.Node.SetActive(false);
        m_pSaleObjs.SetActive(true);
        if (row?.questTitle is { } title)
            m_packageNameText.Text = title.titleText;

        // A missing table row gives 0, which matches none of the three kinds: no level is asked
        // for, and FreeResetAt answers with today's date.
        var number = row?.questNum ?? 0;
        if (number is WeeklyFree or MonthlyFree)
        {
            var level = DefineClass.getFreePackLv(number);
            m_requireLvTxt.Text = Texts.PopUp.RequiredLevel(level);
            // Reaching the level exactly is enough: with a required level of 30, a player at 29
            // sees the lock and a player at 30 does not.
            m_LockObj.SetActive(UserMain.instance.playerLv < level);
        }
        m_RemainTimePlate.SetActive(true);
        m_RemainTimeText.Text = TimeManager.instance.GetEventRemainTimeString(Now, FreeResetAt(number, Now));
        m_salePerText.Text = TextData.FormatText(TextForm.Percent, 100);
        m_SaleBadge.SetActive(true);
        refresh_BuyCnt();
    }

    public void init(PackageShopTableData package)
    {
        if (package != m_packageShopTable)
            ReleaseItemList();
        m_LockObj.SetActive(false);
        m_packageShopTable = package;
        m_pQuestData = null;
        // Looked up before the open check because the price, the item list and the purchase limit
        // below all read it. It can be null, and the price text is then empty.
        m_CashShopTable = TableDataManager.Instance.get_CashStopTable(CashShopType.Package, package.chPkgIdx);

        var open = package.isOpen(Now);
        m_pSaleObjs.SetActive(open);
        m_closeText.Node.SetActive(!open);
        if (open)
        {
            // Set ahead of the time plate, which is shown only for a package with an end. Counting
            // reads the same flag.
            m_bIsEndless = package.isEndless;
            m_RemainTimePlate.SetActive(!m_bIsEndless);
            Refresh_RemainTimeText();
            refresh_BuyCnt();
            updateItemList();
            m_PriceText.Text = m_CashShopTable?.localPriceText ?? "";
            m_salePerText.Text = TextData.FormatText(TextForm.Percent, package.salePer);
            // A package sold at its full price wears no sale badge.
            m_SaleBadge.SetActive(package.salePer > 0);
        }
        else
        {
            // Keeps Counting false, so a closed package is not treated as one with a running
            // clock.
            m_bIsEndless = true;
            m_closeText.Text = Texts.EventText.NotOnSale;
        }
        m_packageNameText.Text = package.titleText;
    }

    /// <summary>When a free package can be claimed again: the next midnight, Monday or first of the month.</summary>
    public static DateTime FreeResetAt(int number, DateTime now)
    {
        var today = now.Date;
        // The weekly sum stays between 1 and 7 days. Sunday (0) gives (1 - 0 + 6) % 7 + 1 = 1,
        // Saturday (6) gives 2, and Monday (1) gives 7, so on a Monday the answer is the following
        // Monday and not the day itself. Adding 6 before the remainder keeps the operand from
        // going negative.
        return number switch
        {
            DailyFree => today.AddDays(1),
            WeeklyFree => today.AddDays(((int)DayOfWeek.Monday - (int)today.DayOfWeek + 6) % 7 + 1),
            MonthlyFree => new DateTime(today.Year, today.Month, 1).AddMonths(1),
            _ => today,
        };
    }

    public override void Refresh_RemainTimeText()
    {
        // Does nothing for a free package, whose text init(QuestData) has already written.
        if (m_packageShopTable is { } package)
            m_RemainTimeText.Text = TimeManager.instance.GetEventRemainTimeString(package.startTime, package.endTime);
    }

    public void refresh_BuyCnt()
    {
        if (m_pQuestData is { } quest)
        {
            // A free package is claimed once per period, so its count is 1 or 0 straight from the
            // quest state; without a table row the limit falls back to 1.
            var claimed = quest.questState == QuestState.Complete;
            var limit = quest.questTableData?.endCount ?? 1;
            ShowLimit((PackageLimit.CountText(claimed ? 1 : 0, limit, ShopResetType.None, claimed), claimed));
        }
        else if (m_packageShopTable is { } package)
        {
            PackageLimit.LogPeriod(package);
            ShowLimit(PackageLimit.Of(package, m_CashShopTable));
        }
    }

    /// <summary>
    /// Builds the list from the quest's rewards, or from the package's items followed by the store
    /// product's own item and its mileage, the last two only when above zero. Four package items
    /// with both extras make six icons, numbered 0 to 5.
    /// </summary>
    public void updateItemList()
    {
        (m_itemListPos_x, m_itemListPos_y, m_itemListPos_z) = (0, 0, 0);
        IEnumerable<ItemData> items = m_pQuestData?.questTableData?.rewardItem ?? [];
        if (m_packageShopTable is { } package)
        {
            items = package.itemList;
            if (m_CashShopTable is { } product)
            {
                if (product.productData.itemCount > 0)
                    items = items.Append(product.productData);
                // The mileage is multiplied by 100 for the icon: a product with Mileage 5 passes
                // 500.
                if (product.Mileage > 0)
                    items = items.Append(new ItemData(PointType.Mileage, product.Mileage * 100));
            }
        }
        var n = 0;
        foreach (var item in items)
            makeItemIcon(n++, item);
    }

    public void makeItemIcon(int n, ItemData item)
    {
        // Icons are created on demand and reused by index, so n may be at most the current count;
        // updateItemList satisfies this by counting up from 0.
        if (n >= m_itemList.Count)
            m_itemList.Add(UIManager.instance.MakeItemIconObj(m_itemListTr).Named($"Content{n + 1}"));
        var icon = m_itemList[n];
        icon.Node.SetActive(true);
        icon.set_IconData(item);
        icon.setNumText(item.itemCount);
        // Columns 0, 1 and 2 land at x = -110, 0 and 110, centred on the slot. Icon 4 has 4 % 3 =
        // 1, so it sits at x = 0 in the lower row, where y is 0 instead of 100.
        m_itemListPos_x = m_itemListWid * (n % Columns) - m_itemListWid;
        m_itemListPos_y = n < Columns ? 100 : 0;
        icon.Node.LocalPosition = new(m_itemListPos_x, m_itemListPos_y, m_itemListPos_z);
    }

    public void Release() => ReleaseItemList();

    /// <summary>Tells the buttons of the columns apart: the n-th column's is "BuyRow" and n.</summary>
    public void NameButton(int n) => m_BuyBtn.Node.Named($"BuyRow{n}");

    public void ClickBuyBtn()
    {
        if (m_pQuestData is { } quest)
        {
            // Only a quest in the Clear state is claimed; one still in progress or already
            // Complete ignores the click.
            if (quest.questState == QuestState.Clear)
                NetManager.instance.SendRwdQst(quest.questIndex, Receive_RwdQst);
            return;
        }
        if (m_packageShopTable is not { } package || PackageLimit.IsBoughtUp(package, m_CashShopTable))
            return;
        if (m_CashShopTable is { } product)
            EventManager.instance.buyInAppProduct(product, BuyEndDel);
    }

    void Receive_RwdQst(Reply reply)
    {
        // Handled before the null test, so the quest manager gets the reply even when the column
        // is gone, and before refresh_BuyCnt, which reads the quest's state.
        QuestManager.instance.Receive_RwdQst(reply);
        if (this == null)
            return;
        refresh_BuyCnt();
        UIManager.instance.refreshMenuControl();
    }

    public void BuyEndDel()
    {
        // The purchase can finish after the column has been destroyed; its texts must not be
        // touched then.
        if (this == null)
            return;
        refresh_BuyCnt();
        UIManager.instance.refreshMenuControl();
    }

    /// <summary>A free package's time left is written as it is shown, and not counted down.</summary>
    protected override bool Counting => m_packageShopTable is not null && !m_bIsEndless;

    [Template("UI/ListItem/" + Name)]
    Node Layout()
    {
        var node = Kit.Panel(
            (Width, Height),
            (m_packageNameText = Kit.Heading(width: Width - 24)).Node.Anchor(Edge.Top, y: 14),
            Kit.Slot().At(0, 60).Scaled(IconScale).Keep(out m_itemListTr),
            (
                m_pSaleObjs = Kit.Box(
                    (Width, Height),
                    (
                        m_SaleBadge = Kit.Plate(
                            Skin.Lozenge,
                            (92, 34),
                            m_salePerText = Kit.Label(width: 80).Sized(16)
                        ).Node
                    ).Anchor(Edge.Bottom, y: 196),
                    (
                        m_RemainTimePlate = Kit.Plate(
                            Skin.Pill,
                            (Width - 24, 36),
                            m_RemainTimeText = Kit.Caption(width: Width - 40).Colored(Theme.Accent)
                        ).Node
                    ).Anchor(Edge.Bottom, y: 150),
                    (m_BuyCntText = Kit.Caption(width: Width - 24).Colored(Theme.Secondary)).Node.Anchor(
                        Edge.Bottom,
                        y: 108
                    )
                )
            ),
            (m_closeText = Kit.Label(width: Width - 24).Colored(Theme.Secondary)).Node.At(0, -60).Hidden(),
            (m_BuyBtn = Kit.PrimaryButton(width: Width - 48)).Node.Named("BuyOrClaim").Anchor(Edge.Bottom, y: 24),
            (
                m_CompletImg = Kit.Plate(
                    Skin.Ribbon,
                    (Width - 24, Theme.ButtonHeight + 8),
                    Kit.Row(
                        8,
                        Kit.Icon(Icons.Check, 28).Tinted(Theme.Good),
                        Kit.Label(Texts.Gloval.Completed, Width - 48)
                    )
                ).Node
            )
                .Anchor(Edge.Bottom, y: 20)
                .Hidden(),
            (
                m_LockObj = Kit.Box(
                    (Width, Height),
                    Kit.Fill(Theme.Ink.WithAlpha(0.7f), (Width, Height)),
                    // Between the contents and the sale badge, on neither.
                    Kit.Icon(Icons.Lock, 56).Node.At(0, 70),
                    (m_requireLvTxt = Kit.Label(width: Width - 24)).Node.At(0, 20)
                )
            ).Hidden()
        );
        m_buyBtnSprite = m_BuyBtn.Face;
        // The price has no node of its own: it is the buy button's caption, so both inits write
        // "free" or the store price onto the button.
        m_PriceText = m_BuyBtn.Caption;
        m_BuyBtn.set_Btn(ClickBuyBtn);
        return node;
    }
}
