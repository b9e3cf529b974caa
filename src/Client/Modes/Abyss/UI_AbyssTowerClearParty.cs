/*
 * Fills the clear log from AbyssTowerManager's clearPartyList, which has to be in place before the
 * first BringIn. That call runs draw_logLst, which makes a row for each entry, sets the scroll
 * length and starts the view at the top.
 */
namespace Vantorel.Client.Modes.Abyss;

/// <summary>Over the tower: the parties that cleared the chosen floor in the running season, the latest first.</summary>
[Opens(Opening.Linked)]
public sealed partial class UI_AbyssTowerClearParty : UIBase
{
    /// <summary>
    /// The distance from one row's centre to the next.
    /// </summary>
    const float RowPitch = 132;
    /// <summary>
    /// Half of this lies above the first row, through RowTop, and the rest is left at the end.
    /// </summary>
    const float EndGap = 20;

    readonly List<AbyssTowerClearPartyListItem> m_pLogList = [];

    public override ScreenFrame Frame => ScreenFrame.Bare;

    public IReadOnlyList<AbyssTowerClearPartyListItem> Rows => m_pLogList;

    public override void BringIn()
    {
        base.BringIn();
        // A later showing keeps the rows and the scroll place.
        if (m_bInit)
            return;
        m_bInit = true;
        draw_logLst();
    }

    public override void backPopUp() => Release();

    /// <summary>
    /// Releases what the rows hold but keeps them in m_pLogList.
    /// </summary>
    public void Release()
    {
        foreach (var row in m_pLogList)
            row.Release();
    }

    void draw_logLst()
    {
        foreach (var row in m_pLogList)
            row.Node.SetActive(false);
        var entries = AbyssTowerManager.instance.clearPartyList;
        foreach (var (index, entry) in entries.Index())
        {
            if (index < m_pLogList.Count)
                m_pLogList[index].set_UserData(entry);
            else
                set_LogItem(index, entry);
        }
        m_EmptyText.Node.SetActive(m_pLogList.Count == 0);
        // Three rows give 20 + 3 * 132 = 416.
        scrollarea.ContentLength = EndGap + RowPitch * m_pLogList.Count;
        scrollarea.Value = 0;
    }

    void set_LogItem(int index, PvpRankingUserData entry)
    {
        var row = Resources.Instantiate<AbyssTowerClearPartyListItem>(
            AbyssTowerClearPartyListItem.ClearPath,
            TransParent
        );
        // The count is read before the row is added, so the first row stands at RowTop and the
        // third 264 below it.
        row.setPos(new(0, RowTop - RowPitch * m_pLogList.Count, 0));
        m_pLogList.Add(row);
        row.set_UserData(entry);
        row.Node.Name = $"Clear{index + 1}";
    }

    void TouchCloseBtn()
    {
        UIManager.instance.release_UI();
        UIManager.instance.BringIn_UI();
    }

    /// <summary>The parties that cleared a floor in the running season, as the floor's clear log opens them.</summary>
    [Sample]
    static void Sample()
    {
        var cleared = AbyssSamples.RunningSeason();
        var tower = AbyssTowerManager.instance;
        tower.receive_AbyssTowerClearParty(RankingSamples.Abyss(cleared, tower.curSeansonIdx, JsonKey.AbsClrRankLst));
    }
}
