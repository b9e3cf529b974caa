/*
 * Base for guild history pop-ups, which differ in their record type, row type and request. Opening
 * one calls the subclass's Ask with Receive as the callback; Receive passes the reply's rows
 * through Accept into m_records and starts the scroll with Make and Set. Make grows a pool of
 * rows, and Set binds a pooled row to a record. The title, empty text and scroll must exist before
 * initPopUp uses them; Frame creates all three.
 */
namespace Vantorel.Client.Guild.Development;

/// <summary>A guild history: it asks the server each time it opens, and lists what the reply holds of current members.</summary>
public abstract class GuildHistoryPop<TRecord, TRow> : PopupControl
    where TRow : Behaviour
{
    protected readonly List<TRecord> m_records = [];
    readonly List<TRow> m_rows = [];
    protected RPGTextMesh m_Title = null!;
    protected RPGTextMesh m_EmptyText = null!;
    protected UIScroll m_Scroll = null!;

    public IReadOnlyList<TRecord> Records => m_records;

    protected abstract string Title { get; }
    protected abstract string ListKey { get; }

    protected abstract void Ask(netReceiveDataDel answer);

    protected abstract List<TRecord> Accept(IEnumerable<JsonList> rows);

    protected abstract TRow MakeRow(Node parent);

    protected abstract void Show(TRow row, TRecord record);

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_Title.Text = Title;
        m_EmptyText.Text = Texts.Gloval.None;
        Ask(Receive);
    }

    void Receive(JsonMap reply)
    {
        // A reply without the list changes nothing on screen, while an empty list clears the
        // records and shows the empty text.
        if (reply.OptionalList(ListKey) is not { } list)
            return;
        m_records.Clear();
        m_records.AddRange(Accept(list.Rows()));
        m_EmptyText.Node.SetActive(m_records.Count == 0);
        m_Scroll.init(m_records.Count, Make, Set);
    }

    void Make(int count)
    {
        // The count is a total, not an increment: with 5 rows pooled, Make(8) adds 3 and Make(4)
        // adds none.
        while (m_rows.Count < count)
        {
            var row = MakeRow(m_Scroll.Content);
            row.Node.SetActive(false);
            m_rows.Add(row);
        }
    }

    void Set(int row, int index)
    {
        var item = m_rows[row];
        item.Node.SetActive(index < m_records.Count);
        // A row bound past the last record stays hidden and must not reach the lookup below.
        if (index >= m_records.Count)
            return;
        Show(item, m_records[index]);
        item.Node.LocalPosition = m_Scroll.get_ListItemPos(index);
    }

    public const float RowWidth = 760;
    public const float RowHeight = 84;

    /// <summary>The frame both histories share.</summary>
    protected Node Frame()
    {
        (float, float) view = (RowWidth + 24, 480);
        return Kit.Dialog(
                (860, 620),
                out m_Title,
                Kit.Well(view, m_Scroll = Kit.List(view, RowHeight + Theme.Gap), m_EmptyText = Kit.Empty().Hidden())
            )
            .Closable(TouchNoButton);
    }
}
