/*
 * Lists the level-up packages as category buttons and shows the chosen one in a single shared
 * view. The first BringIn makes the buttons from the quest tables, places them and selects the
 * first. Presses go through TouchCategoryBtn to selectCategory, which redraws the view and moves
 * the marker. Positions count from 0 and package numbers from 1, so table lookups add 1.
 */
namespace Vantorel.Client.Shop.Packages;

/// <summary>The level-up packages: each a free chain of level rewards and a paid one, bought once through the store.</summary>
[Opens(Opening.Linked)]
public sealed partial class UI_Event_LvPackage : UIBase
{
    const int MostPackages = 10;
    const float MarkerDepth = 0.5f;

    readonly List<EventCategoryBtnListItem> m_categoryBtnList = [];
    /// <summary>
    /// Starts at -1 so that the first selectCategory(0) is not taken for a repeat and skipped.
    /// </summary>
    int m_nSelCategory = -1;

    public override ScreenFrame Frame => new(TopUIType.None, false);

    static TableDataManager Tables => TableDataManager.Instance;

    public override void BringIn()
    {
        base.BringIn();
        // The buttons are made once; opening again with m_bInit set must not append a second set.
        if (m_bInit)
            return;
        m_title.Text = Texts.BotUI.LevelPackage;
        m_closeBtn.set_Btn(TouchClose);
        // Stops at the first number without a free level-up row, so packages must be numbered
        // without gaps: with 1, 2 and 4 in the table, only 1 and 2 get buttons.
        for (
            var number = 1;
            number <= MostPackages
                && Tables.get_QuestTableData(QuestType.LevelUPFree, number, 1) is { questType: QuestType.LevelUPFree };
            number++
        )
            makeCategoryBtn(number - 1, TextData.FormatText(TextForm.Pair, Texts.BotUI.LevelGifts, number));
        // The scroll is told the count before it is asked for positions, and the buttons are
        // placed before selectCategory copies a position for the marker.
        m_categoryScroll.init(m_categoryBtnList.Count);
        foreach (var (index, button) in m_categoryBtnList.Index())
            button.Node.LocalPosition = m_categoryScroll.get_ListItemPos(index);
        selectCategory(0);
        m_pKrCashInfoObj.SetActive(Main.Instance.Language == SupportLanguage.ko);
        GameData.OpenLvUpPackage = true;
        m_bInit = true;
    }

    public override void refreshValue()
    {
        base.refreshValue();
        foreach (var (position, button) in m_categoryBtnList.Index())
            if (Tables.get_QuestTableData(QuestType.LevelUPFree, position + 1, 1) != null)
                button.setNew(Tables.Check_newLvUpPackage(position + 1));
    }

    public override void backPopUp()
    {
        base.backPopUp();
        m_pMonthPkgView.Release();
    }

    EventCategoryBtnListItem makeCategoryBtn(int position, string title)
    {
        var button = Resources.Instantiate<EventCategoryBtnListItem>(
            TextData.getUIListItemText(nameof(EventCategoryBtnListItem)),
            m_categoryScroll.Content
        );
        button.setCategroyBtn(
            DefineClass.EventMenuColor[position % DefineClass.EventMenuColor.Length],
            title,
            TouchCategoryBtn
        );
        button.Node.Named($"LevelPackage{position + 1}");
        button.setNew(Tables.Check_newLvUpPackage(position + 1));
        m_categoryBtnList.Add(button);
        return button;
    }

    void selectCategory(int position)
    {
        // Also turns away the -1 that IndexOf gives for an unknown button, and position 0 when
        // there are no packages.
        if (position == m_nSelCategory || position < 0 || position >= m_categoryBtnList.Count)
            return;
        m_nSelCategory = position;
        m_pMonthPkgView.set_MenuDraw(position);
        var place = m_categoryBtnList[position].Node.LocalPosition;
        m_selectIcon.LocalPosition = place with { Z = place.Z - MarkerDepth };
    }

    void TouchClose()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    void TouchCategoryBtn(EventCategoryBtnListItem button) => selectCategory(m_categoryBtnList.IndexOf(button));
}
