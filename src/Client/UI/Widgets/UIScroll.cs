namespace Vantorel.Client.UI.Widgets;

public enum ScrollSelectType
{
    Front,
    Center,
    End,
}

/// <summary>A scroll area that says where its items stand and, given both callbacks, recycles their row objects.</summary>
public sealed class UIScroll : ScrollArea
{
    /// <summary>Before the first and after the last line.</summary>
    public float m_Gap_SE;

    /// <summary>The pitch of the lines, and of the columns across them.</summary>
    public float m_ListGap,
        m_ColumGap;
    public int m_nColumCnt = 1;
    public ScrollSelectType m_ScrollSelType;

    /// <summary>Centres the lines when they all fit.</summary>
    public bool m_bShortCenter = true;

    readonly ListScrollModule pool = new();
    int m_nTotalCount;

    /// <summary>Whether the list's end stands past its last line by part of a line (<see cref="RestOnWholeLines"/>).</summary>
    bool m_bEndGrown;

    /// <summary>The line the list was last brought to, and how far from its start it came to rest there.</summary>
    (int Line, float Offset)? m_Rest;
    float m_StartPosValue;
    float m_fLocalScaleValue = 1;

    bool m_bRecycleList => pool is { del_MakeObj: not null, del_ChgObj: not null };
    float m_fStartDir => Axis == Axis.Y ? 1 : -1;
    float m_fLocalListGap => m_fLocalScaleValue * m_ListGap;
    float m_fLocalGap_SE => m_fLocalScaleValue * m_Gap_SE;
    float ScrolledPastGap => Content.LocalPosition[(int)Axis] * m_fStartDir - m_fLocalGap_SE;

    public void init(int totalCount, del_ScrollMakeData? makeDel = null, del_ScrollChgData? changeDel = null)
    {
        (pool.del_MakeObj, pool.del_ChgObj) = (makeDel, changeDel);
        // Set up again where it stands (a purchase that refreshes the goods), a list the player had moved keeps their
        // place and is still theirs; one that nothing moved starts unsteered.
        var steered = IsSteered;
        int? restedOn = RestsOnLines ? m_Rest!.Value.Line : null;
        IsSteered = false;
        m_Rest = null;
        m_fLocalScaleValue = Content.LocalScale[(int)Axis];
        set_ContentLength(totalCount);

        bool centred = m_bShortCenter && totalCount > 0 && VisibleLength > ContentLength;
        float firstLine = centred
            ? (LinesOf(totalCount) - 1) * m_ListGap / 2
            : VisibleLength / 2 / m_fLocalScaleValue - m_Gap_SE - m_ListGap / 2;
        m_StartPosValue = firstLine * m_fStartDir;
        ResetRecycle(true);
        IsSteered = steered && Offset > 0;
        // Kept where it rested on its lines, it rests on them again: a shorter list, or one no longer grown at its end,
        // would else stand at its own end with the line at its start cut.
        if (restedOn is { } line && IsSteered && totalCount > 0)
        {
            RestOnWholeLines(Math.Min(line, LinesOf(totalCount) - 1));
            ResetRecycle(false);
        }
    }

    /// <summary>
    /// Sets the list up afresh for items that changed (a sale, a filter, a compose). With <paramref name="keepPlace"/> the
    /// line that stood at the view's start stands there still (whole, where it rested on whole lines), or the list stands
    /// at its end where it is now shorter, as <see cref="init"/> keeps it; otherwise it goes back to its start. The place
    /// is its distance from the start, not its share of the length: a share of another length would bring another line.
    /// </summary>
    public void Refill(
        int totalCount,
        bool keepPlace,
        del_ScrollMakeData? makeDel = null,
        del_ScrollChgData? changeDel = null
    )
    {
        // One that rests on the line it was brought to rests on it again (init), rather than at its old distance.
        var (offset, resting) = (keepPlace ? Offset : 0, keepPlace && RestsOnLines);
        init(totalCount, makeDel, changeDel);
        if (!keepPlace)
        {
            EndAtLastLine();
            Value = 0;
            IsSteered = false;
            ResetRecycle(false);
        }
        else if (!resting)
            Value = Range > 0 ? MathF.Min(offset, Range) / Range : 0;
    }

    object? m_shown;

    /// <summary>
    /// Says what the list shows now (a tab, a kind, a ranking), before it is set up for it. Other content than before
    /// starts at the list's top, for the line the player was at belongs to what it showed; the same content set up again
    /// after a change (a purchase, a sale) keeps their line, as <see cref="init"/> and <see cref="Refill"/> do.
    /// </summary>
    public void Shows(object content)
    {
        if (Equals(content, m_shown))
            return;
        var first = m_shown == null;
        m_shown = content;
        if (first)
            return;
        EndAtLastLine();
        Value = 0;
        IsSteered = false;
    }

    /// <summary>In the content's own space.</summary>
    public Vector3 get_ListItemPos(int listIndex)
    {
        var (line, column) = Math.DivRem(listIndex, m_nColumCnt);
        float along = m_StartPosValue - m_fStartDir * m_ListGap * line;
        float across = m_ColumGap * (column - (m_nColumCnt - 1) / 2f);
        return Axis == Axis.Y ? new(across, along, 0) : new(along, -across, 0);
    }

    /// <summary>Of so many items, how many stand in the view, wholly or in part, before it is scrolled.</summary>
    public int ShownAtFirst(int totalCount) =>
        Math.Min(totalCount, ((int)MathF.Ceiling(VisibleLength / m_fLocalListGap) + 1) * m_nColumCnt);

    public float get_ContentLength(int totalListNum) => 2 * m_fLocalGap_SE + LinesOf(totalListNum) * m_fLocalListGap;

    public void set_ContentLength(int totalListNum)
    {
        (m_nTotalCount, m_bEndGrown) = (totalListNum, false);
        ContentLength = get_ContentLength(totalListNum);
    }

    /// <summary>
    /// The value that brings an item's line to the place that <see cref="m_ScrollSelType"/> names. At the front or the end
    /// the line stands whole, with the gap that the list keeps before its first line and after its last, as those two do.
    /// </summary>
    public float get_SelectListScrollValue(int listIndex)
    {
        // The line's place with the gap before it; the first line at the front is the list at rest, not scrolled by the gap.
        float lineStart = m_fLocalListGap * (listIndex / m_nColumCnt);
        float share = m_ScrollSelType switch
        {
            ScrollSelectType.Center => 0.5f,
            ScrollSelectType.End => 1,
            _ => 0,
        };
        return Range > 0 ? (lineStart - share * (VisibleLength - m_fLocalListGap - 2 * m_fLocalGap_SE)) / Range : 0;
    }

    /// <summary>Whether an item's line stands whole in view as the list is scrolled now.</summary>
    public bool ShowsWhole(int listIndex)
    {
        float top = m_fLocalGap_SE + m_fLocalListGap * (listIndex / m_nColumCnt) - Offset;
        return top >= -0.5f && top + m_fLocalListGap <= VisibleLength + 0.5f;
    }

    /// <summary>
    /// Opens the list on an item's line, placed as <see cref="m_ScrollSelType"/> names as near as whole lines allow
    /// (<see cref="RestOnWholeLines"/>).
    /// </summary>
    public void set_SelectListScrollValue(int listIndex)
    {
        EndAtLastLine();
        Value = get_SelectListScrollValue(listIndex);
        RestOnWholeLines(listIndex / m_nColumCnt);
        ResetRecycle(false);
    }

    /// <summary>
    /// Brings an item's line into view with a whole line at the view's top, scrolling no further than that needs
    /// (<see cref="RestOnWholeLines"/>).
    /// </summary>
    public void set_WholeLineScrollValue(int listIndex)
    {
        EndAtLastLine();
        float pitch = m_fLocalListGap;
        int line = listIndex / m_nColumCnt;
        float foot = m_fLocalGap_SE + (line + 1) * pitch;
        int first = pitch > 0 ? Math.Max(0, (int)MathF.Ceiling((foot - VisibleLength) / pitch)) : 0;
        Value = Range <= 0 ? 0 : MathF.Min(first * pitch, Range) / Range;
        RestOnWholeLines(line);
        ResetRecycle(false);
    }

    /// <summary>
    /// Whether the list stands where it last came to rest on a line it was brought to (<see cref="set_SelectListScrollValue"/>,
    /// <see cref="set_WholeLineScrollValue"/>), unmoved since and not set up afresh: there the line at its start stands
    /// whole, and so does its last line if it stands at its end.
    /// </summary>
    public bool RestsOnLines => m_Rest is { } rest && MathF.Abs(Offset - rest.Offset) <= 0.5f;

    /// <summary>
    /// Moves the view by less than a line, to the nearest place where the line at its start stands whole (from that
    /// line's start to the gap before it) and <paramref name="line"/> stays whole in sight. A list that would rest short
    /// of its end by less than a line, its last line cut at the view's foot, rests at its end instead, where the chosen
    /// line stays whole there. Where the view is not a whole number of lines and the list's own end would cut the line
    /// at its start, the end grows by the part of a line that lets both stand whole: opened on its last lines, it shows
    /// them whole under a whole line, and its last line whole at its end.
    /// </summary>
    void RestOnWholeLines(int line)
    {
        float pitch = m_fLocalListGap;
        float gap = m_fLocalGap_SE;
        m_Rest = null;
        if (pitch <= 0 || Range <= 0 || VisibleLength < pitch)
            return;
        float top = WholeTop(Offset, line, line);
        if (top > Range + 0.5f)
        {
            // The last place short of the end with a whole line at the start, if the chosen line is whole there too.
            float lastWhole = MathF.Min(Range, MathF.Floor(Range / pitch) * pitch + gap);
            if (lastWhole >= Lowest(line) - 0.5f)
                top = lastWhole;
        }
        int last = LinesOf(m_nTotalCount) - 1;
        float lastEnd = gap + (last + 1) * pitch;
        float foot = top + VisibleLength;
        if (foot < lastEnd - 0.5f && foot > lastEnd - pitch + gap && WholeTop(top, line, last) is var atEnd)
            if (atEnd <= gap + line * pitch + 0.5f)
                top = atEnd;
        if (top > Range + 0.5f)
        {
            ContentLength = top + VisibleLength;
            m_bEndGrown = true;
        }
        Value = Math.Clamp(top / Range, 0, 1);
        m_Rest = (line, Offset);

        // The nearest offset to the one wanted with a whole line at the view's start, no further on than the chosen line,
        // and far enough on that the line at the foot stands whole at the view's end.
        float WholeTop(float wanted, int chosen, int atFoot)
        {
            float lowest = Lowest(atFoot);
            int first = Math.Clamp((int)MathF.Round(wanted / pitch), 0, chosen);
            float whole = Math.Clamp(wanted, first * pitch, first * pitch + gap);
            if (whole >= lowest)
                return whole;
            first = (int)MathF.Ceiling((lowest - gap) / pitch - 0.001f);
            return MathF.Max(first * pitch, lowest);
        }

        // The least offset that keeps a line whole at the view's end.
        float Lowest(int atFoot) => gap + (atFoot + 1) * pitch - VisibleLength;
    }

    /// <summary>Takes back what <see cref="RestOnWholeLines"/> grew the end by, so that a place is measured from the last line.</summary>
    void EndAtLastLine()
    {
        if (m_bEndGrown)
            set_ContentLength(m_nTotalCount);
    }

    /// <summary>Rebinds every pooled line; with <paramref name="bInit"/> the pool is made again first.</summary>
    public void ResetRecycle(bool bInit)
    {
        if (!m_bRecycleList)
            return;
        if (bInit)
            pool.SetData(0, m_fLocalListGap, VisibleLength, m_nColumCnt, ScrolledPastGap);
        else
            pool.Rebind(ScrolledPastGap);
    }

    public void make_Obj(int cnt) => pool.make_Obj(cnt);

    public void set_Obj(int objIdx, int listIdx) => pool.set_Obj(objIdx, listIdx);

    protected override void OnLateUpdate()
    {
        if (m_bRecycleList)
            pool.Update(ScrolledPastGap);
    }

    int LinesOf(int count) => (count + m_nColumCnt - 1) / m_nColumCnt;
}
