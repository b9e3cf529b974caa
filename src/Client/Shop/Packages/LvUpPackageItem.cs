/*
 * Draws a chain of level quests as a scrolling list, headed in the paid case by the diamonds that
 * come with the purchase. set_QuestData does all the drawing from the chain's first row, and is
 * run again after a purchase. Buying goes from TouchBuyBtn to the store, back through
 * Result_CashBuyItem, and on to UiRefresh, which redraws after a short delay. Rows are created
 * once per chain number and reused when another package is shown.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>One chain of a level-up package: the free one, or the paid one with its buy button.</summary>
public sealed class LvUpPackageItem : Behaviour
{
    const float RowPitch = 80;
    const float FirstRowY = 120;
    const float RefreshDelay = 0.1f;

    /// <summary>What the paid chain's text says it is worth, in per cent: the first package more.</summary>
    const int FirstPackageWorth = 3300;
    const int LaterPackageWorth = 5600;

    RPGTextMesh m_packageTitle = null!,
        m_packageInfoText = null!,
        m_buyText = null!,
        m_priceText = null!,
        m_leftDayInfoText = null!,
        CashRightRwdText = null!,
        CashRightRwdNumText = null!;
    Node m_buyEnableObjs = null!,
        CashRightRwdObj = null!;
    UIBtn m_buyBtn = null!;
    ScrollArea scroll = null!;
    /// <summary>
    /// Keyed by chain number, not by quest, so step 3 of one package reuses the row of step 3 of
    /// another.
    /// </summary>
    readonly Dictionary<int, LvUpPgkListItem> PkgList = [];
    bool m_initFlg;
    QuestTableData? quest;

    public void set_QuestData(QuestTableData first)
    {
        quest = first;
        m_buyText.Text = Texts.ShopUI.Buy;
        // The handler is attached on the first call only, as set_QuestData runs again for other
        // packages and after purchases.
        if (!m_initFlg)
        {
            m_buyBtn.set_Btn(() => TouchBuyBtn(m_buyBtn));
            m_initFlg = true;
        }
        // Hides the rows first, so that a shorter chain does not leave steps of a longer one on
        // view; the loop below shows again those it fills.
        foreach (var row in PkgList.Values)
            row.Node.SetActive(false);

        var paid = first.questType == QuestType.LevelUpPay;
        CashRightRwdObj.SetActive(paid);
        int slot;
        long total;
        // Stays false for the free chain and for a paid one without a store row; the buy box is
        // then hidden and the steps are drawn as ordinary quests.
        var unbought = false;
        if (paid && get_ShopTableData() is { } product)
        {
            var diamonds = product.productData.itemCount;
            CashRightRwdText.Text = Texts.EventText.RightAway;
            CashRightRwdNumText.Text = Texts.EventText.DiamondCount(diamonds);
            m_priceText.Text = product.localPriceText;
            unbought = !UserMain.instance.chk_BuyLvUpPkg(product.shopNum);
            m_buyEnableObjs.SetActive(unbought);
            (slot, total) = (1, diamonds);
        }
        else
        {
            m_buyEnableObjs.SetActive(false);
            (slot, total) = (0, 0);
        }

        // Walks the chain numbers upward from the first row and stops at the first one missing, so
        // a chain's steps must be numbered without gaps.
        for (
            var chain = first.questChainNum;
            TableDataManager.Instance.get_QuestTableData(first.questType, first.questNum, chain) is { } step
                && step.questType == first.questType
                && step.questNum == first.questNum;
            chain++
        )
        {
            if (!PkgList.TryGetValue(chain, out var row))
            {
                row = Resources.Instantiate<LvUpPgkListItem>(LvUpPgkListItem.Path, scroll.Content);
                row.Node.Named($"Step{chain}");
                row.NameButton($"Claim{(first.questType == QuestType.LevelUpPay ? "Paid" : "Free")}{chain}");
                PkgList[chain] = row;
            }
            // Slot 0 is at y = 120, slot 1 at 40 and slot 2 at -40. A paid chain with a store row
            // starts at slot 1, because the plate with the purchase's diamonds occupies slot 0.
            row.Node.LocalPosition = new(0, FirstRowY - RowPitch * slot, -1);
            row.Node.SetActive(true);
            row.set_QuestData(step, unbought);
            slot++;
            // Counts the first reward item only, so a step must have at least one. With 500
            // diamonds on purchase and three steps of 200, the total comes to 1100.
            total += step.rewardItem[0].itemCount;
        }
        // By now slot includes the diamond plate: ten paid steps end at 11 and give a length of
        // 880.
        scroll.ContentLength = slot * RowPitch;

        if (paid)
        {
            m_packageTitle.Text = Texts.BotUI.LevelPackage;
            m_packageInfoText.Text = Texts.EventText.LevelPackageInfo(
                first.questNum == 1 ? FirstPackageWorth : LaterPackageWorth,
                total
            );
        }
        else
        {
            m_packageTitle.Text = Texts.EventText.LevelGift;
            m_packageInfoText.Text = Texts.EventText.LevelGiftInfo;
        }
        m_leftDayInfoText.Text = unbought ? "" : Texts.EventText.ChainUnlocked;
    }

    /// <summary>The store row of the paid chain's package: the package's place among the level-up products.</summary>
    public DiaShopTableData? get_ShopTableData() =>
        quest is { } first
            ? TableDataManager
                .Instance.get_CashShopTableDataList(CashShopType.LvPackage)
                ?.ElementAtOrDefault(first.questNum - 1)
            : null;

    public void TouchBuyBtn(UIBtn _)
    {
        // Without a store row the click does nothing. The row is found by position: package number
        // 3 takes the third level-up product.
        if (get_ShopTableData() is { } product)
            EventManager.instance.buyInAppProduct(product, Result_CashBuyItem);
    }

    public void Result_CashBuyItem()
    {
        // The panel may be gone by the time the purchase completes, and a routine must not be
        // started on it then.
        if (this != null)
            StartRoutine(UiRefresh());
    }

    public IEnumerator<Wait> UiRefresh()
    {
        yield return Wait.Seconds(RefreshDelay);
        // Reads quest after the wait, so the package shown at that moment is the one redrawn.
        // Going through set_QuestData checks the purchase again, which hides the buy box and
        // changes the steps' status.
        if (quest is { } first && TableDataManager.Instance.get_QuestTableData(first.questIndex) is { } again)
            set_QuestData(again);
    }

    public void Release()
    {
        // Releases the rows' icons; the rows themselves stay in PkgList for the next
        // set_QuestData.
        foreach (var row in PkgList.Values)
            row.Release();
    }

    public static LvUpPackageItem Make(bool paid) => new LvUpPackageItem().Layout(paid);

    LvUpPackageItem Layout(bool paid)
    {
        var node = Kit.Panel(
            (430, 540),
            (m_packageTitle = Kit.Title(width: 400).Sized(26)).Node.Anchor(Edge.Top, y: 14),
            (m_packageInfoText = Kit.Body(wrap: 400, lines: 2)).Node.Anchor(Edge.Top, y: 58),
            (scroll = Kit.Scroll((410, 320))).Node.At(0, -20),
            (m_leftDayInfoText = Kit.Heading(width: 380).Colored(Theme.Good)).Node.Anchor(Edge.Bottom, y: 30),
            (
                m_buyEnableObjs = Kit.Box(
                    (430, 80),
                    (m_buyBtn = Kit.PrimaryButton(width: 240)).Node.Named(paid ? "BuyLevelPackage" : "BuyFree"),
                    (m_buyText = Kit.Caption(width: 100).Sized(15)).Node.At(-180, 0)
                )
            ).Anchor(Edge.Bottom, y: 10)
        );
        m_priceText = m_buyBtn.Caption;
        CashRightRwdObj = Kit.Plate(
            Skin.Well,
            (LvUpPgkListItem.Width, LvUpPgkListItem.Height),
            (CashRightRwdText = Kit.Heading(width: 180, align: Align.Start)).Node.Anchor(Edge.Left, 16),
            Kit.Icon(Icons.Diamond, 40).Node.At(40, 0),
            (CashRightRwdNumText = Kit.Label(width: 140, align: Align.End).Colored(Theme.Accent)).Node.Anchor(
                Edge.Right,
                16
            )
        ).Node;
        // Placed inside the scroll content so that it moves together with the steps below it.
        CashRightRwdObj.SetParent(scroll.Content);
        CashRightRwdObj.LocalPosition = new(0, FirstRowY, -1);
        node.Add(this);
        return this;
    }
}
