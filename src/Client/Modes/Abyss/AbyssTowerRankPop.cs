namespace Vantorel.Client.Modes.Abyss;

/// <summary>The tower's season ranking over the tower: the ranking hub's abyss panel, in a dialog of its own.</summary>
public sealed class AbyssTowerRankPop : PopupControl
{
    RPGTextMesh m_titleText;
    Node m_panelSlot;
    AbyssTowerRankingUI? m_panel;

    public IReadOnlyList<PvpRankingUserData> Shown => m_panel != null ? m_panel.Shown : [];

    static AbyssTowerManager Tower => AbyssTowerManager.instance;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        BringIn();
    }

    public override void BringIn()
    {
        base.BringIn();
        if (m_panel == null)
        {
            m_titleText.Text = Texts.AbyssTower.Ranking;
            m_panel = Resources.Instantiate<AbyssTowerRankingUI>(AbyssTowerRankingUI.Path, m_panelSlot);
        }
        // Opened from the tower, whose season the device holds.
        m_panel.Open(kept: true);
    }

    /// <summary>The cross closes the popup silently, with no answer.</summary>
    public override void Release()
    {
        base.Release();
        if (m_panel != null)
            m_panel.Release();
    }

    /// <summary>The running season's ranking, opened from the tower as its ranking button opens it.</summary>
    [Sample]
    static void Sample()
    {
        var cleared = AbyssSamples.RunningSeason();
        Tower.ShowRunningSeasonRank(RankingSamples.Abyss(cleared, Tower.curSeansonIdx));
    }

    [PopupTemplate(PopUpUI.AbyssTowerRankPop)]
    Node Layout() =>
        Kit.Dialog(
                (AbyssTowerRankListItem.Width + 80, AbyssTowerRankingUI.Height + 110),
                out m_titleText,
                m_panelSlot = Kit.Slot(AbyssTowerRankListItem.Width + 24, AbyssTowerRankingUI.Height)
            )
            .Closable(Release);
}
