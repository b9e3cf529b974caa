namespace Vantorel.Client.Pvp.Rankings;

/// <summary>The list to show: the arena's ranking or the rumble's.</summary>
public sealed record PvpRankingArgs(IReadOnlyList<PvpRankingUserData> List) : ScreenArgs(UI_InfoType.PvpRankingUI);

/// <summary>The arena or the rumble ranking on a screen of its own, opened from that mode's main screen.</summary>
public sealed partial class PvpRankingUI : UIBase<PvpRankingArgs>
{
    ArenaRankingRows? m_rows;

    public override ScreenFrame? Frame => new(TopUIType.None, true);
    protected override PvpRankingArgs Defaults => new(ArenaManager.instance.arnRankingList);

    ArenaRankingRows List => m_rows ??= new(ScoreListScroll, m_NoDataText);

    public override void BringIn()
    {
        base.BringIn();
        if (!m_bInit)
        {
            m_bInit = true;
            var arena = Args.List == ArenaManager.instance.arnRankingList;
            Text_Title.Text = arena ? Texts.ArenaUI.ArenaRanking : Texts.Rumble.RumbleRanking;
            m_rankInfoBtn.Node.SetActive(arena);
            List.Show(Args.List);
        }
        List.ShowNoData();
    }

    public override void Check_ReturnKeyEvent() => UIManager.instance.TouchDeviceBackBtn();

    [Sample]
    static PvpRankingArgs Sample() => new(RankingSamples.Rumble());
}
