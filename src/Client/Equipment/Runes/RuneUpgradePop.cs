/*
 * Keeps two choices, the number of attempts and the target, and hands them back together as a
 * RuneUpgradeChoice on Yes. Open resets both for the rune's grade; after that the slider, the
 * buttons and the toggles change them, and updateCountText brings the text, and where needed the
 * slider, into line.
 */
namespace Vantorel.Client.Equipment.Runes;

/// <param name="Grade">The rune's grade: only a unique rune may run to +20.</param>
public sealed record RuneUpgradeArgs(RuneGrade Grade) : PopupArgs;

/// <summary>What the bulk popup answers with Yes.</summary>
public sealed record RuneUpgradeChoice(int Count, RuneUpgradeOption Option);

/// <summary>Sets a bulk refine: how many attempts at most, and the refine level at which the run stops.</summary>
public sealed partial class RuneUpgradePop : PopupControl, IOpenedWith<RuneUpgradeArgs>
{
    const int m_nMaxCount = 100;
    const int CountAtOpening = 10;

    int m_nNowCount = CountAtOpening;
    RuneUpgradeOption m_option = RuneUpgradeOption.Ref15;

    public RuneUpgradeOption option => m_option;

    public void Open(RuneUpgradeArgs args)
    {
        var unique = args.Grade == RuneGrade.Unique;
        m_option = unique ? RuneUpgradeOption.Ref20 : RuneUpgradeOption.Ref15;
        // The third target is hidden unless the rune is unique.
        m_aToggle[2].Node.SetActive(unique);
        // The option's number is also its toggle's index, which TouchToggleBtn relies on when
        // casting back.
        for (var toggle = 0; toggle < m_aToggle.Length; toggle++)
            m_aToggle[toggle].SetSilently(toggle == (int)m_option);
        m_nNowCount = CountAtOpening;
        updateCountText(moveBar: true);
    }

    void TouchToggleBtn(int toggle)
    {
        m_option = (RuneUpgradeOption)toggle;
        // Sets each toggle, so touching the chosen one again leaves it on and exactly one stays
        // lit.
        for (var other = 0; other < m_aToggle.Length; other++)
            m_aToggle[other].SetSilently(other == toggle);
    }

    void countOnScroll(Scrollbar bar)
    {
        // Rounds up and stays within 1 to 100: 0.254 gives 26, and 0 gives 1.
        m_nNowCount = Math.Clamp((int)MathF.Ceiling(bar.Value * m_nMaxCount), 1, m_nMaxCount);
        // The player is moving the bar, so it is not snapped to the whole number.
        updateCountText(moveBar: false);
    }

    /// <param name="step">+1 or -1; 0 for the most.</param>
    public void touchCountBtn(int step)
    {
        // At 100 a step of +1 stays at 100, and at 1 a step of -1 stays at 1.
        m_nNowCount = step == 0 ? m_nMaxCount : Math.Clamp(m_nNowCount + step, 1, m_nMaxCount);
        updateCountText(moveBar: true);
    }

    void updateCountText(bool moveBar)
    {
        m_CountText.Text = TextData.FormatText(TextForm.Fraction, m_nNowCount, m_nMaxCount);
        // The cast comes before the division: 10 of 100 gives 0.1, where whole numbers would give
        // 0.
        if (moveBar)
            m_CountBar.SetSilently((float)m_nNowCount / m_nMaxCount);
    }

    public override void TouchYesButton() =>
        Answer(SoundIndex.FX_Button, PopResult.Yes, new RuneUpgradeChoice(m_nNowCount, m_option));

    public override void TouchBackButton() => TouchNoButton();

    public override void TouchReturnButton() => TouchYesButton();

    [Sample]
    static RuneUpgradeArgs Sample() => new(RuneGrade.Unique);
}
