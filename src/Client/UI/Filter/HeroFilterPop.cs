namespace Vantorel.Client.UI.Filter;

/// <summary>The filter to edit, and what to run after each change.</summary>
public sealed record HeroFilterArgs(HeroFilterData Filter, Delegate_Void? Changed) : PopupArgs;

/// <summary>Edits a hero filter in place. The list behind follows every press, and nothing is undone on closing.</summary>
public sealed partial class HeroFilterPop : PopupControl, IOpenedWith<HeroFilterArgs>
{
    /// <summary>The grades 1 and 2 share a button.</summary>
    const int CommonGrades = 2;

    /// <summary>Heroes are born up to grade 5 (S), and each grade above the common ones has a button of its own.</summary>
    const int HighestBirthGrade = 5;

    readonly List<(Node Mark, Func<bool> IsOn)> choices = [];
    HeroFilterData m_FilterData = new(true);
    Delegate_Void? m_Del;

    public void Open(HeroFilterArgs args)
    {
        (m_FilterData, m_Del) = (args.Filter, args.Changed);
        if (!m_bInit)
            Node.With(Window());
        m_bInit = true;
        Refresh(bCallDel: false);
    }

    public override void TouchReturnButton() => TouchOkBtn();

    void TouchOkBtn() => sendPopResult(PopResult.Yes, m_FilterData);

    void TouchResetBtn()
    {
        m_FilterData.set_Default();
        Refresh(bCallDel: true);
    }

    void ToggleBirthGrade(int grade)
    {
        if (grade == CommonGrades)
            m_FilterData.set_BirthGrade(1);
        m_FilterData.set_BirthGrade(grade);
    }

    /// <summary>
    /// Makes a button toggle a value. The one for all is lit while nothing else in its row is. A locked row ignores presses
    /// and leaves the list behind as it is.
    /// </summary>
    void Bind<T>(Button button, Node mark, List<T> chosen, T value, bool meansAll, Action<T> toggle, Func<bool> locked)
    {
        choices.Add((mark, () => meansAll ? chosen.Count == 0 : chosen.Contains(value)));
        button.Click += () =>
        {
            if (locked())
                return;
            toggle(value);
            Refresh(bCallDel: true);
        };
    }

    void Refresh(bool bCallDel)
    {
        foreach (var (mark, isOn) in choices)
            mark.SetActive(isOn());
        if (bCallDel)
            m_Del?.Invoke();
    }

    [Sample]
    static HeroFilterArgs Sample() => new(new HeroFilterData(useLevel: true), null);
}
