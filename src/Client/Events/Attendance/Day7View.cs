/*
 * Shows an attendance event in seven fixed day tiles, or a purchase offer with picture and price
 * in the same space. Make builds both panels, and init then loads the event into m_Days and turns
 * one of them on. The shared EventDays object holds the event, the player's progress and the
 * countdown, so init must run before the panels are filled. Claims go through m_Days and return to
 * Day7CheckEffect, while a purchase returns to BuyEndDel, which runs init again.
 */
using Extent = (float Width, float Height);

namespace Vantorel.Client.Events.Attendance;

/// <summary>An attendance event of up to seven days; a paid one that is not bought shows its offer instead.</summary>
public sealed class Day7View : AttendanceView
{
    const int Days = 7;
    const int MonthsCountedDown = 3;
    static readonly (Vector3 Place, Extent Size) DayPlate = (new(0, 205, -0.1f), (900, 60));
    static readonly (Vector3 Place, Extent Size) OfferPlate = (new(0, 227, -0.1f), (900, 40));

    RPGTextMesh m_RemainTimeText = null!,
        m_MileageText = null!,
        m_PriceText = null!,
        m_BuyText = null!;
    Day7ListItem[] m_Day7ListItem = [];
    SlicedSprite m_TimeTextBackImg = null!;
    TextureSprite m_URLImg = null!;
    UIBtn m_BuyBtn = null!,
        m_RewardBtn = null!;
    Node m_BuyObj = null!,
        m_DayCheckObj = null!;
    EventDays m_Days = null!;
    DiaShopTableData? m_CashShopTable;

    public GameEventTypeData? m_EventTypeData => m_Days.m_EventTypeData;

    public void init(GameEventTypeData attendance)
    {
        var bought = !m_Days.isPaid || EventManager.instance.isBuyAttendanceEvent(attendance.eventIdx);
        // Set comes before set_DayCheck and set_PreBuy because both read the event from m_Days. An
        // end more than three months away leaves the countdown hidden.
        m_Days.Set(attendance, EventManager.instance.isBuyAttendanceEvent(attendance.eventIdx), MonthsCountedDown);
        if (m_Days.isPaid)
        {
            // Looked up before the panel is chosen, since set_PreBuy takes its price and mileage
            // from this field.
            m_CashShopTable = TableDataManager.Instance.get_CashStopTable(
                CashShopType.LoginPackage,
                attendance.cashopIdx
            );
            if (bought)
                set_DayCheck();
            else
                set_PreBuy();
            return;
        }

        set_DayCheck();
        // Only the free event with index 1 starts these story checks. With 0 days rewarded the
        // first one runs, even if days are cleared; with 2 rewarded and 3 cleared the second runs;
        // with 3 and 3 neither does.
        if (m_Days.m_UserEventData is { } days && attendance.eventIdx == 1)
        {
            if (days.rewardedCount == 0)
                StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_SevneDay_Enter);
            else if (days.clearCount > days.rewardedCount)
                StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_SevneDay);
        }
    }

    public void set_DayCheck()
    {
        m_DayCheckObj.SetActive(true);
        m_BuyObj.SetActive(false);
        PlaceTimePlate(DayPlate);
        // Day numbers start at 1 and tiles at 0, so day 7 fills tile 6. Numbers outside 1 to 7 are
        // skipped, which keeps the index inside the array.
        foreach (var day in m_EventTypeData!.eventBaseDataList.Where(day => day.evtNo is >= 1 and <= Days))
            m_Day7ListItem[day.evtNo - 1]
                .set_Data(day.evtNo, day.rewardItemList.FirstOrDefault(), m_Days.StateOf(day.evtNo));
        m_RewardBtn.Node.SetActive(m_Days.HasReward);
    }

    public void set_PreBuy()
    {
        m_DayCheckObj.SetActive(false);
        m_BuyObj.SetActive(true);
        m_RewardBtn.Node.SetActive(false);
        PlaceTimePlate(OfferPlate);
        // Hidden before the picture is requested, so that LoadImage can show it even if the
        // callback comes at once.
        m_URLImg.Node.SetActive(false);
        var attendance = m_EventTypeData!;
        TextureCacheManager.instance.GetTexture(attendance.bannerImgURL, LoadImage);
        m_BuyText.Text = Texts.ShopUI.Buy;
        if (m_CashShopTable is { } product)
        {
            // The store's own price text is preferred; if it is null or empty, the table's price
            // is shown as a plain number.
            m_PriceText.Text = InAppManager.instance.getProductPrice(product.ChPdtId) is { Length: > 0 } price
                ? price
                : UtilMain.PlainNumber(product.priceValue);
            m_MileageText.Text = TextData.Shown($"{product.Mileage}");
        }
    }

    public void LoadImage(string url, Texture texture)
    {
        // A picture that arrives after another event was chosen is not this one's.
        if (this == null || url != m_EventTypeData?.bannerImgURL)
            return;
        m_URLImg.SetTexture(texture);
        m_URLImg.Node.SetActive(true);
    }

    public void ClickBuyBtn()
    {
        // Without a product row there is nothing to buy, and while days are being checked off the
        // press is ignored.
        if (m_CashShopTable is { } product && !IsChecking)
            EventManager.instance.buyInAppProduct(product, BuyEndDel);
    }

    public void ClickRewardBtn()
    {
        if (!IsChecking)
            m_Days.Claim(Day7CheckEffect);
    }

    /// <summary>
    /// Loads the same event again, so the purchase state is asked for afresh and the view can
    /// change from the offer to the days.
    /// </summary>
    void BuyEndDel()
    {
        if (m_EventTypeData is { } attendance)
            init(attendance);
    }

    /// <summary>
    /// Takes the rewarded counts before and after the claim. From 2 to 4 gives rows 2 and 3, which
    /// are days 3 and 4. Math.Max turns a count that did not grow into an empty range, because
    /// Range throws on a negative length, and rows past the seventh are dropped.
    /// </summary>
    void Day7CheckEffect(int from, int to, Reply claim) =>
        CheckOneByOne(
            [
                .. Enumerable
                    .Range(from, Math.Max(0, to - from))
                    .Where(row => row < Days)
                    .Select(row => (Action)(() => m_Day7ListItem[row].set_ChangeState(AttendanceItemState.Check))),
            ],
            () => m_RewardBtn.Node.SetActive(m_Days.HasReward),
            claim
        );

    protected override void OnUpdate() => m_Days.Tick(Time.Delta);

    /// <summary>
    /// Return does what the visible panel's button does: it claims on the day panel and buys on the
    /// offer.
    /// </summary>
    public override void TouchKeyboardReturn()
    {
        if (m_DayCheckObj.IsActiveSelf)
            ClickRewardBtn();
        else if (m_BuyObj.IsActiveSelf)
            ClickBuyBtn();
    }

    /// <summary>
    /// The tiles give up their icons but stay in the array, so a later init can fill them again.
    /// </summary>
    public override void Release()
    {
        m_URLImg.SetTexture(null);
        foreach (var row in m_Day7ListItem)
            row.Release();
    }

    void PlaceTimePlate((Vector3 Place, Extent Size) plate)
    {
        m_TimeTextBackImg.Node.LocalPosition = plate.Place;
        m_TimeTextBackImg.Size = new(plate.Size.Width, plate.Size.Height);
    }

    public static Day7View Make() => new Day7View().Layout();

    Day7View Layout()
    {
        // The tiles have to exist before the box is built, because the row inside it takes their
        // nodes.
        m_Day7ListItem =
        [
            .. Enumerable.Range(0, Days).Select(_ => Resources.Instantiate<Day7ListItem>(Day7ListItem.Path)),
        ];
        var node = Kit.Box(
            (900, 540),
            m_TimeTextBackImg = Kit.Plate(Skin.Pill, DayPlate.Size),
            (m_RemainTimeText = Kit.Label(width: 640).Colored(Theme.Accent)).Node.At(0, 205),
            m_DayCheckObj = Kit.Box(
                (900, 540),
                Kit.Row(gap: 8, [.. m_Day7ListItem.Select(row => (Piece)row.Node)]).At(0, DaysMiddle),
                (m_RewardBtn = Kit.PrimaryButton(Texts.Gloval.Claim)).Node.Anchor(Edge.Bottom, y: 24)
            ),
            m_BuyObj = Kit.Box(
                    (900, 540),
                    Kit.Well((600, 240), m_URLImg = Kit.Picture((592, 232))).At(0, 40),
                    Kit.Row(
                            gap: 24,
                            Kit.Row(
                                gap: 8,
                                Kit.Icon(Icons.Diamond, 32),
                                m_MileageText = Kit.Label(width: 120, align: Align.Start)
                            ),
                            (m_BuyBtn = Kit.PrimaryButton()).Node.Holding(
                                m_PriceText = Kit.Caption(width: 160).Sized(15).At(0, -40)
                            )
                        )
                        .Anchor(Edge.Bottom, y: 40)
                )
                .Hidden()
        );
        m_BuyText = m_BuyBtn.Caption;
        m_BuyBtn.set_Btn(ClickBuyBtn);
        m_RewardBtn.set_Btn(ClickRewardBtn);
        // EventDays writes to the time label and hides its plate, so it is made only after the box
        // has assigned both.
        m_Days = new(m_RemainTimeText, m_TimeTextBackImg.Node);
        m_TimeTextBackImg.Node.LocalPosition = DayPlate.Place;
        node.Add(this);
        return this;
    }
}
