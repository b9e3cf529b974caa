namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// The guide book: six pages behind tabs on the left, listing every story chapter, hero, piece of equipment, rune,
/// combination and dedicated piece of the game. The page shown is <see cref="GameData.GuideBookTapNum"/>, which the
/// screens that open the book set first.
/// </summary>
public sealed partial class GuideBookUI : UIBase
{
    /// <summary>The page's window, the item it showed and its second tab, saved across a battle.</summary>
    sealed record PageState(bool BackActive, int ItemIdx, int DetailTapNum);

    public override string BarTitle => Texts.BotUI.Collection;

    public GuideBookDetailUI CurrentPage => m_TabCenterObj[Current];

    public IReadOnlyList<GuideBookDetailUI> Pages => m_TabCenterObj;

    static int Current
    {
        get => Math.Clamp(GameData.GuideBookTapNum, 0, PageCount - 1);
        set => GameData.GuideBookTapNum = value;
    }

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            foreach (var (index, tab) in m_LeftTapBtn.Index())
            {
                tab.set_Btn(() => TouchLeftTap(index));
                m_LeftTapText[index].Text = TextData.GuideBookUI[index];
            }
        }
        Set_CenterObj();
        refreshValue();
    }

    void Set_CenterObj()
    {
        foreach (var (index, page) in m_TabCenterObj.Index())
            page.Node.SetActive(index == Current);
        m_LeftTapBtn.ShowSelected(Current, Skin.Normal, Skin.Quiet);
        CurrentPage.Init();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        m_TapNewImg[1].SetActive(UserMain.instance.isRwdNew());
        CurrentPage.Refresh();
    }

    public void TouchLeftTap(int index)
    {
        if (index == Current)
            return;
        CurrentPage.Release();
        CurrentPage.TouchPopCloseBtn();
        Current = index;
        Set_CenterObj();
    }

    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var page in m_TabCenterObj)
            page.Release();
    }

    public override bool Check_BackKeyEvent() => CurrentPage.Check_BackKeyEvent();

    public override void Save_UI()
    {
        var page = CurrentPage;
        Save(
            new UISaveForm(
                Node.IsActiveSelf,
                uiInfoType,
                page.nSaveTapNum,
                new PageState(page.bBackActive, page.nSaveItemIdx, page.nSaveDetailTapNum)
            )
        );
    }

    public override void Load_UI()
    {
        if (m_SaveFormData.UIObject is not PageState state)
            return;
        var page = CurrentPage;
        page.nSaveTapNum = m_SaveFormData.TabIndex;
        (page.bBackActive, page.nSaveItemIdx, page.nSaveDetailTapNum) = (
            state.BackActive,
            state.ItemIdx,
            state.DetailTapNum
        );
        page.Init();
    }

    [Sample]
    static void Sample()
    {
        GameData.GuideBookTapNum = 0;
        UIManager.instance.Replace(UI_InfoType.GuideBookUI);
    }
}
