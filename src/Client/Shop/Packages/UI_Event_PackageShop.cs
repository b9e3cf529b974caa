/*
 * Runs the package shop: it builds a list of category buttons from tables, the player's state and
 * the clock, and shows one of three page views for the button selected. BringIn does the one-time
 * setup and calls init, which fills two parallel lists, lays the buttons out and ends in
 * selectCategory; touches on the buttons go to selectCategory as well. m_PreSelectTable carries
 * the chosen package row over a rebuild, since positions may shift. OnUpdate watches for a new day
 * and requests the purchase counts, and the reply runs init again.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>The package shop, opened at the category of one package (0 for the first category).</summary>
public sealed record PackageShopArgs(int PackageIdx) : ScreenArgs(UI_InfoType.UI_Event_PackageShop);

/// <summary>
/// Store packages, passes, the stage package and the free packages, in categories down the left; the right shows the
/// chosen category's page.
/// </summary>
[Opens(Opening.Linked)]
public sealed partial class UI_Event_PackageShop : UIBase<PackageShopArgs>
{
    public const int FreeCategory = -1;
    public const int StageCategory = -2;

    enum Category
    {
        Stage,
        MonthPasses,
        ActionPasses,
        Group,
        Single,
        RemoveAds,
        Free,
    }

    /// <summary>
    /// Runs parallel to m_categoryKinds: the same index means the same category in both, so they
    /// are filled and cleared together.
    /// </summary>
    readonly List<EventCategoryBtnListItem> m_categoryBtnList = [];
    readonly List<Category> m_categoryKinds = [];
    /// <summary>
    /// Starts at -1, before anything is selected; Stage and Free put their negative markers here
    /// instead of a position, so check the sign before using it as an index.
    /// </summary>
    int m_nSelCategory = -1;
    float m_fRunTime;
    readonly float m_fCheckTime = 60;
    int m_nCheckDay;
    /// <summary>
    /// The row named by the arguments, later the row of the last Group, Single or RemoveAds
    /// category shown; the two pass categories clear it. init looks for it to choose the category
    /// to open.
    /// </summary>
    PackageShopTableData? m_PreSelectTable;
    StagePackageTableData? m_stagePackageTable;

    public override ScreenFrame Frame => new(TopUIType.None, false);
    protected override PackageShopArgs Defaults => new(0);

    static TableDataManager Tables => TableDataManager.Instance;
    static UserMain Player => UserMain.instance;
    static DateTime Now => TimeManager.instance.Now;

    /// <summary>The category shown: its button's position, <see cref="FreeCategory"/> or <see cref="StageCategory"/>.</summary>
    public int SelectedCategory => m_nSelCategory;

    [Sample]
    static PackageShopArgs Sample() => new(0);

    public override void BringIn()
    {
        base.BringIn();
        // The setup below runs once; coming back to a screen that is already set up only repeats
        // the base call.
        if (m_bInit)
            return;
        m_title.Text = Texts.EventText.Packages;
        m_closeBtn.set_Btn(TouchClose);
        m_nCheckDay = TimeManager.instance.DayNumber;
        m_MailBtn.set_Btn(Touch_MailBtn);
        if (Args.PackageIdx != 0)
            m_PreSelectTable = Tables.PackageShopTableDataList.Find(row => row.chPkgIdx == Args.PackageIdx);
        init(bRefresh: false);
        m_bInit = true;
        m_categoryScroll.set_SelectListScrollValue(Math.Max(0, m_nSelCategory));
        InAppManager.instance.CheckConsumPayment();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        m_NewMailIcon.SetActive(Player.isNewPost);
        if (Player.playerLv >= DefineClass.getFreePackLv(1))
            RefreshFreeMark();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        m_pMonthPkgView.Release();
        m_pPkgShopView.Release();
        m_pGroubPkgShopView.Release();
    }

    void init(bool bRefresh)
    {
        if (bRefresh)
        {
            foreach (var button in m_categoryBtnList)
                Destroy(button.Node);
            m_categoryBtnList.Clear();
            m_categoryKinds.Clear();
        }

        // Kept in a field because the Stage page needs the row later, even after the player's
        // offer is gone.
        m_stagePackageTable = OpenStageOffer();
        if (m_stagePackageTable is { } stage)
            makeCategoryBtn(Category.Stage, stage.titleText, null);
        makeCategoryBtn(Category.MonthPasses, TextData.get_goodsText(ItemDBType.EvCash, 1), null);
        makeCategoryBtn(Category.ActionPasses, TextData.get_goodsText(ItemDBType.EvCash, 3), null);

        var packages = Tables.PackageShopTableDataList;
        var groups = new HashSet<int>();
        // Walks the table from its end, so the last open and sellable row of a group stands for
        // the whole group. The title's number counts the buttons made: if group 7 is met first and
        // group 3 next, they become 1 and 2.
        for (int i = packages.Count - 1; i >= 0; i--)
        {
            var row = packages[i];
            if (row.packageGroub > 0 && row.isOpen(Now) && !groups.Contains(row.packageGroub) && Sells(row))
            {
                groups.Add(row.packageGroub);
                makeCategoryBtn(
                    Category.Group,
                    TextData.FormatText(TextForm.Joined, Texts.EventText.Bundle, groups.Count),
                    row
                );
            }
        }
        for (int i = packages.Count - 1; i >= 0; i--)
        {
            var row = packages[i];
            if (row.packageGroub < 1 && row.bannerURL != TextData.ZeroText && row.isOpen(Now) && Sells(row))
                makeCategoryBtn(Category.Single, row.titleText, row);
        }
        if (
            !GoogleDeviceUtilities.PCBuild
            && packages.FindLast(row => row.cashShopType == CashShopType.RemoveAds) is { } ads
        )
            makeCategoryBtn(Category.RemoveAds, ads.titleText, ads);
        // Free has to be the last button added, since RefreshFreeMark looks for it only at the end
        // of the lists.
        if (Player.playerLv >= DefineClass.getFreePackLv(1))
        {
            makeCategoryBtn(Category.Free, Texts.ShopUI.FreePackages, null);
            RefreshFreeMark();
        }

        m_categoryScroll.init(m_categoryBtnList.Count);
        // Positions come from the scroll once it has the final count, and they must be set before
        // selectCategory, which places the select icon on the chosen button.
        foreach (var (index, button) in m_categoryBtnList.Index())
            button.Node.LocalPosition = m_categoryScroll.get_ListItemPos(index);

        // The search starts at index 1 because the first button, Stage or MonthPasses, has no
        // package row to match. FindIndex still returns a position in the whole list, or -1 when
        // the row has no button.
        var again = m_PreSelectTable is { } before
            ? m_categoryBtnList.FindIndex(Math.Min(1, m_categoryBtnList.Count), button => button.objData == before)
            : -1;
        // Nothing found gives -1, raised to 0 for the first category. bRefresh is true because the
        // page must be drawn even if the position equals the one selected before the rebuild.
        selectCategory(Math.Max(again, 0), bRefresh: true);

        m_GetPostInfoText.Text = Texts.PopUp.PassRewardsByMail;
        m_NewMailIcon.SetActive(Player.isNewPost);
    }

    static bool Sells(PackageShopTableData row) => Tables.get_CashStopTable(CashShopType.Package, row.chPkgIdx) != null;

    /// <summary>The stage package on offer, when its row, its time and its store row are all there.</summary>
    static StagePackageTableData? OpenStageOffer() =>
        Player.stagePackageData is { } offer
        && Tables.StagePackageTableDataList.ElementAtOrDefault(offer.pkgIdx - 1) is { } row
        && row.isOpen(Now)
        && Tables.get_CashStopTable(CashShopType.StagePackage, row.chPkgIdx) != null
            ? row
            : null;

    /// <summary>
    /// A category button and the monthly passes' pictures, built out of sight for the title's rehearsal: the code makes
    /// the buttons and chooses the pictures, which the rehearsal of the template alone does not reach.
    /// </summary>
    public static void AddedAhead(Node stage)
    {
        Resources.Instantiate<EventCategoryBtnListItem>(
            TextData.getUIListItemText(nameof(EventCategoryBtnListItem)),
            stage
        );
        MonthPackageView.PicturesAhead(stage);
    }

    /// <summary>
    /// Adds one button at the end of the list. Colours repeat when they run out: with 4 colours,
    /// position 5 takes colour 1. row is null for categories that have no package row.
    /// </summary>
    EventCategoryBtnListItem makeCategoryBtn(Category kind, string title, PackageShopTableData? row)
    {
        var position = m_categoryBtnList.Count;
        var button = Resources.Instantiate<EventCategoryBtnListItem>(
            TextData.getUIListItemText(nameof(EventCategoryBtnListItem)),
            m_categoryScroll.Content
        );
        button.setCategroyBtn(
            row,
            DefineClass.EventMenuColor[position % DefineClass.EventMenuColor.Length],
            title,
            TouchCategoryBtn
        );
        button.Node.Named($"Category{position + 1}");
        button.setNew(false);
        m_categoryBtnList.Add(button);
        m_categoryKinds.Add(kind);
        return button;
    }

    void selectCategory(int nSelect, bool bRefresh)
    {
        // The && binds before the ||, so a bad index is refused even when bRefresh is set. That
        // covers the -1 that IndexOf gives for a button not in the list. Stage and Free store
        // negative markers, so touching them again draws their page again.
        if (nSelect == m_nSelCategory && !bRefresh || nSelect < 0 || nSelect >= m_categoryBtnList.Count)
            return;
        m_nSelCategory = nSelect;
        var place = m_categoryBtnList[nSelect].Node.LocalPosition;
        m_selectIcon.LocalPosition = place with { Z = place.Z - 0.5f };

        var kind = m_categoryKinds[nSelect];
        m_pKrCashInfoObj.SetActive(Main.Instance.Language == SupportLanguage.ko && kind != Category.Free);
        m_GetPostInfoText.Node.SetActive(kind is Category.MonthPasses or Category.ActionPasses);
        m_pMonthPkgView.Node.SetActive(kind is Category.MonthPasses or Category.ActionPasses);
        m_pPkgShopView.Node.SetActive(kind is Category.Stage or Category.Single or Category.RemoveAds);
        m_pGroubPkgShopView.Node.SetActive(kind is Category.Group or Category.Free);

        var row = m_categoryBtnList[nSelect].objData as PackageShopTableData;
        switch (kind)
        {
            case Category.MonthPasses:
                m_PreSelectTable = null;
                m_pMonthPkgView.init();
                break;
            case Category.ActionPasses:
                m_PreSelectTable = null;
                m_pMonthPkgView.ActionInit();
                break;
            case Category.Stage:
                m_nSelCategory = StageCategory;
                // Bought while the screen stayed open, it shows as bought until the categories are built again.
                m_pPkgShopView.init(m_stagePackageTable!, bought: Player.stagePackageData is null);
                break;
            case Category.Free:
                m_nSelCategory = FreeCategory;
                m_pGroubPkgShopView.init();
                break;
            case Category.Group:
                m_PreSelectTable = row;
                m_pGroubPkgShopView.init(row!);
                break;
            default:
                m_PreSelectTable = row;
                m_pPkgShopView.init(row!);
                break;
        }
    }

    /// <summary>The free packages' category is last, and marked while one of them waits to be claimed.</summary>
    void RefreshFreeMark()
    {
        // The player may reach the level after the list was built, and then there is no Free
        // button yet; without this test another category's button would get the mark.
        if (m_categoryKinds.Count == 0 || m_categoryKinds[^1] != Category.Free)
            return;
        var waiting = Tables
            .get_questTypeList(QuestType.FreePackage)
            .Exists(row =>
                QuestManager.instance.get_QuestData(row.questIndex).questState == QuestState.Clear
                && Player.playerLv >= DefineClass.getFreePackLv(row.questNum)
            );
        m_categoryBtnList[^1].setNew(waiting);
    }

    void TouchClose()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    void TouchCategoryBtn(EventCategoryBtnListItem button) =>
        selectCategory(m_categoryBtnList.IndexOf(button), bRefresh: false);

    void Touch_MailBtn()
    {
        m_NewMailIcon.SetActive(false);
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.Replace(UI_InfoType.UI_Post);
    }

    /// <summary>Once a minute: a new day reloads the packages' counts and builds the categories again.</summary>
    protected override void OnUpdate()
    {
        if (!m_bInit || (m_fRunTime += Time.Delta) < m_fCheckTime)
            return;
        // Subtracting keeps the part over, so the checks don't drift: 60.02 leaves 0.02.
        m_fRunTime -= m_fCheckTime;
        if (TimeManager.instance.DayNumber == m_nCheckDay)
            return;
        // Stored before the request goes out, so a slow reply doesn't cause a second request a
        // minute later.
        m_nCheckDay = TimeManager.instance.DayNumber;
        NetManager.instance.SendShopCntLst(ReceiveShopCntLst);
    }

    void ReceiveShopCntLst(JsonMap reply)
    {
        // The counts go to the player even if the screen has closed by the time the reply comes.
        // They are stored before the rebuild, so the pages are drawn after the new counts are in.
        Player.set_CashShopBuyCnt(reply, true);
        if (this != null)
            init(bRefresh: true);
    }
}
