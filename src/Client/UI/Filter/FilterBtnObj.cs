namespace Vantorel.Client.UI.Filter;

/// <summary>The pair of buttons over a hero list that opens and resets the list's filter.</summary>
public sealed class FilterBtnObj : Behaviour
{
    public const string Path = "UI/Common/FilterBtnObj";

    const float ResetWidth = 92;
    const float FilterWidth = 120;

    /// <summary>The room the pair takes: a slot that holds it keeps its neighbours clear of it.</summary>
    public const float Width = ResetWidth + Theme.Gap + FilterWidth;

    Button m_FilterBtn;
    Node m_FilterOnObj;
    HeroFilterData? m_FilterData;
    Delegate_Void? m_FilterDel;

    /// <param name="changed">Rebuilds the list, after every change of the filter.</param>
    public void init(HeroFilterData filter, Delegate_Void? changed)
    {
        (m_FilterData, m_FilterDel) = (filter, changed);
        m_FilterOnObj.SetActive(!filter.bDefault);
        StoryManager.instance.TutoBtnAdd((int)TUTO_BTN.UNITLIST_SORT_BTN, m_FilterBtn);
        if (UIManager.instance.NowKind == UI_InfoType.UnitTransUI && GameData.SelectedUnit is { } hero)
            filter.set_Star(hero.evolutionNum);
    }

    public void TouchFilterBtn()
    {
        if (m_FilterData != null)
            PopUpManager.instance.addPopDialog(PopUpUI.HeroFilterPop, new HeroFilterArgs(m_FilterData, RefreshFilter));
    }

    public void TouchFilterResetBtn()
    {
        m_FilterData?.set_Default();
        RefreshFilter();
    }

    public void RefreshFilter()
    {
        m_FilterDel?.Invoke();
        m_FilterOnObj.SetActive(m_FilterData is { bDefault: false });
    }

    [Template(Path)]
    Node Layout()
    {
        Button m_ResetBtn = Kit.Button(Texts.UnitUI.Reset, ResetWidth, Theme.Target, Skin.Quiet);
        m_FilterBtn = Kit.Button(Texts.UnitUI.Filter, FilterWidth, Theme.Target, icon: Icons.Filter)
            .Holding(m_FilterOnObj = Kit.NewMark());
        m_ResetBtn.Click += TouchFilterResetBtn;
        m_FilterBtn.Click += TouchFilterBtn;
        return Kit.Row(Theme.Gap, m_ResetBtn, m_FilterBtn);
    }
}
