namespace Vantorel.Client.Social.Market;

/// <summary>
/// The range of refine levels a search asks for, on two sliders that settle on fixed stops, and whether it asks for
/// transcended equipment. OK hands the range to the manager for the next search; it starts none itself.
/// </summary>
public sealed partial class AuctionSearchFilterWindow : Behaviour
{
    public const string Path = "UI/Auction/AuctionSearchFilterWindow";

    /// <summary>A stop's place on the track, as a share of it; 4 and 9 are gaps that no slider settles on.</summary>
    public static readonly float[] m_pValueArray = [0, 0.125f, 0.25f, 0.375f, 0, 0.5f, 0.625f, 0.75f, 0.875f, 0, 1];
    public static readonly int[] m_pMinRefArray = [0, 3, 5, 8, 0, 10, 13, 15, 18, 0, 20];
    public static readonly int[] m_pMaxRefArray = [20, 18, 15, 13, 0, 10, 8, 5, 3, 0, 0];

    const float HalfStop = 0.0625f;

    int minValue,
        maxValue;
    float maxProgressValue;
    bool m_bWired;

    static AuctionManager Market => AuctionManager.instance;

    public static AuctionSearchFilterWindow Make() => Resources.Instantiate<AuctionSearchFilterWindow>(Path);

    /// <summary>The stop a slider settles on at a share of the track, counted from its own end.</summary>
    public static int StopAt(float share)
    {
        var first = (int)(10 * share);
        var taken = first != 0 && m_pValueArray[first] == 0 ? first - 1 : first;
        return m_pValueArray[taken] + HalfStop < share ? first + 1 : taken;
    }

    public void Show()
    {
        if (!m_bWired)
        {
            m_bWired = true;
            m_countScrollBar.Scrolled += countOnScroll;
            m_countScrollBar_Max.Scrolled += countOnMaxScroll;
            m_countScrollBar.Released += countOnRelease;
            m_countScrollBar_Max.Released += countMaxOnRelease;
            m_countScrollBar_Max.SetSilently(1);
        }
        ShowChecks();
        ShowBounds();
        Node.SetActive(true);
    }

    void ShowChecks()
    {
        m_checkBtn[0].SetSilently(!Market.bTrans);
        m_checkBtn[1].SetSilently(Market.bTrans);
    }

    void TouchCheckBoxBtn(int box)
    {
        Market.bTrans = box == 1;
        ShowChecks();
    }

    /// <summary>The lower thumb chooses a stop and stays left of the upper one.</summary>
    void countOnScroll(Scrollbar slider)
    {
        if (slider.Value > m_countScrollBar_Max.Value)
            slider.SetSilently(m_countScrollBar_Max.Value);
        minValue = StopAt(slider.Value);
        ShowBounds();
    }

    /// <summary>The upper thumb counts from the right end of its track, and stays right of the lower one.</summary>
    void countOnMaxScroll(Scrollbar slider)
    {
        if (slider.Value < m_countScrollBar.Value)
            slider.SetSilently(m_countScrollBar.Value);
        maxValue = StopAt(1 - slider.Value);
        maxProgressValue = m_pValueArray[maxValue];
        ShowBounds();
    }

    void countOnRelease() => m_countScrollBar.SetSilently(m_pValueArray[minValue]);

    void countMaxOnRelease() => m_countScrollBar_Max.SetSilently(1 - maxProgressValue);

    void ShowBounds()
    {
        m_MinText.Text = TextData.FormatText(TextForm.Plus, m_pMinRefArray[minValue]);
        m_MaxText.Text = TextData.FormatText(TextForm.Plus, m_pMaxRefArray[maxValue]);
    }

    void TouchResetBtn()
    {
        (minValue, maxValue, maxProgressValue) = (0, 0, 0);
        m_countScrollBar.SetSilently(0);
        m_countScrollBar_Max.SetSilently(1);
        ShowBounds();
    }

    void TouchOkBtn()
    {
        Market.nRefNumStart = m_pMinRefArray[minValue];
        Market.nRefNumEnd = m_pMaxRefArray[maxValue];
        Release();
    }

    public void Release() => Node.SetActive(false);
}
