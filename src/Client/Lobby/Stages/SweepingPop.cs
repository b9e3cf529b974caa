namespace Vantorel.Client.Lobby.Stages;

/// <summary>
/// Picks how many times to sweep the selected stage, and leaves the number in <see cref="GameData"/>. Its limits are the
/// repeat popup's: the runs the player can pay for, the tickets and the longest sweep.
/// </summary>
public sealed partial class SweepingPop : PopupControl
{
    int m_nMaxCount;
    int m_nNowCount;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        GameData.SweepingMaxCount = m_nMaxCount = AutoRetryPop.MostSweeps(AutoRetryPop.AffordableRuns());
        UIManager
            .instance.MakeItemIconObj(ticketHolder)
            .ShowAmount(new(ItemType.Epb, DefineClass.SweepingItemIDX, AutoRetryPop.Tickets));
        Choose(m_nMaxCount);
    }

    public override void TouchYesButton()
    {
        saveAutoBattleData(m_nNowCount);
        base.TouchYesButton();
    }

    public override void TouchNoButton()
    {
        saveAutoBattleData(0);
        base.TouchNoButton();
    }

    static void saveAutoBattleData(int count)
    {
        GameData.SweepingMaxCount = GameData.SweepingNowCount = count;
        StageManager.instance.initAutoGetItem();
    }

    void countOnScroll(Scrollbar bar) => Choose(AutoRetryPop.CountAt(bar.Value, m_nMaxCount), moveBar: false);

    void Choose(int count, bool moveBar = true)
    {
        m_nNowCount = AutoRetryPop.Counted(count, m_nMaxCount);
        m_countText.Text = $"{m_nNowCount}/{m_nMaxCount}";
        if (moveBar)
            m_countScrollBar.SetSilently(m_nNowCount / MathF.Max(m_nMaxCount, 1));
    }
}
