/*
 * Shows the battle history for two popups, where popupID picks both the list and the row's
 * template. initPopUp writes the texts, then draw_logLst refills the rows and sizes the scroll
 * area. The manager must have received its history before the popup is added, because nothing here
 * asks the server.
 */
namespace Vantorel.Client.Pvp.Arena;

/// <summary>The past battles of the arena, or of the rumble, newest first.</summary>
public sealed class ArnHisPop : PopupControl
{
    const float Width = 900;
    const float ViewHeight = 440;

    readonly List<ArenaHisListItem> LogLst = [];

    /// <summary>
    /// Rows left hidden by a shorter history are still in here, so the count can exceed the entries
    /// shown.
    /// </summary>
    public IReadOnlyList<ArenaHisListItem> Rows => LogLst;
    RPGTextMesh m_titleText;
    RPGTextMesh? m_EmptyText;
    ScrollArea scrollarea;

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        if (m_EmptyText != null)
            m_EmptyText.Text = Texts.Gloval.None;
        m_titleText.Text = Texts.ArenaUI.HistoryTitle;
        draw_logLst();
    }

    void draw_logLst()
    {
        // Hidden first, since set_LogItem only turns on the rows it fills: after five entries, a
        // history of three leaves the last two hidden.
        foreach (var row in LogLst)
            row.Node.SetActive(false);
        var history = get_HisLst();
        for (var i = 0; i < history.Count; i++)
            set_LogItem(i, history[i]);
        if (m_EmptyText != null)
            m_EmptyText.Node.SetActive(history.Count == 0);
        scrollarea.Value = 0;
        scrollarea.ContentLength = ArenaHisListItem.Pitch * history.Count;
    }

    /// <summary>
    /// An unexpected popupID is logged and gives an empty list, so the popup opens with its empty
    /// text. Entries are shown in the order the manager holds them.
    /// </summary>
    List<ArenaHistoryData> get_HisLst()
    {
        switch (popupID)
        {
            case PopUpUI.RumbHisPop:
                return RumbleManager.instance.BattleHisLst;
            case PopUpUI.ArnHisPop:
                return ArenaManager.instance.ArenaHisLst;
            default:
                Log.Error($"HIS KINS ERROR : {popupID}");
                return [];
        }
    }

    void set_LogItem(int index, ArenaHistoryData entry)
    {
        // The caller counts up from zero, so at most one row is missing here.
        if (LogLst.Count <= index)
        {
            var row = Resources.Instantiate<ArenaHisListItem>(
                popupID == PopUpUI.RumbHisPop ? ArenaHisListItem.RumblePath : ArenaHisListItem.Path,
                scrollarea.Content
            );
            // LogLst.Count is still the new row's index, so this must run before Add. The first
            // row's centre lies half a pitch below the top edge, which is at 440 / 2 = 220.
            row.Node.LocalPosition = new(0, ViewHeight / 2 - ArenaHisListItem.Pitch * (LogLst.Count + 0.5f), 0);
            LogLst.Add(row);
        }
        LogLst[index].Node.SetActive(true);
        LogLst[index].set_Data(entry);
    }

    public override void Release()
    {
        foreach (var row in LogLst)
            row.Release();
        base.Release();
    }

    /// <summary>
    /// The return button and the dialog's own close both go through Release, so the rows are
    /// released either way.
    /// </summary>
    public override void TouchReturnButton() => Release();

    [Sample]
    static void Sample(PopUpUI kind)
    {
        var history =
            Json.Parse(
                """[{"HisNum":1,"WinFlg":1,"ArnP":20,"RumbP":260,"AddRumbP":35,"NkNm":"Isne","MonFP":19786,"BattleDate":"2027-03-10 11:00:00","MonLst":[{"MonInIdx":1,"MonIdx":1,"EvIdx":3,"MonLv":20}]}]"""
            ) as JsonList;
        // The manager has to hold the history before addPopDialog, as the popup draws from there.
        if (kind == PopUpUI.RumbHisPop)
            RumbleManager.instance.Recv_GetRumbHis(history);
        else
            ArenaManager.instance.Recv_ArenaHisLst(history);
        PopUpManager.instance.addPopDialog(kind);
    }

    [PopupTemplate(PopUpUI.RumbHisPop)]
    Node RumbleLayout() => Layout();

    [PopupTemplate(PopUpUI.ArnHisPop)]
    Node Layout() =>
        Kit.Dialog(
                (Width + 40, ViewHeight + 110),
                out m_titleText,
                Kit.Well(
                    (Width, ViewHeight),
                    scrollarea = Kit.Scroll((Width, ViewHeight)),
                    m_EmptyText = Kit.Empty().Hidden()
                )
            )
            .Closable(Release);
}
