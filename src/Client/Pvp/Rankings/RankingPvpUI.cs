namespace Vantorel.Client.Pvp.Rankings;

/// <summary>The arena or the rumble ranking inside the ranking hub; both share the panel's rows.</summary>
public sealed partial class RankingPvpUI : InnerUIBase
{
    public const string Path = "UI/Ranking/RankingPvpUI";

    ArenaRankingRows? m_rows;

    public ArenaRankingRows List => m_rows ??= new(ScoreListScroll, m_NoDataText);

    public void Init(IReadOnlyList<PvpRankingUserData> list)
    {
        if (!m_bInit)
        {
            m_bInit = true;
            m_rankInfoText.Text = Texts.ArenaUI.AboutRanking;
        }
        m_rankInfoBtn.Node.SetActive(list == ArenaManager.instance.arnRankingList);
        List.Show(list);
    }

    void TouchRankInfo() => ArenaRankingRows.TouchRankInfo();
}
