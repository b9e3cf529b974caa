namespace Vantorel.Client.UI.Widgets;

/// <summary>Makes the pool: row objects 0 to <paramref name="cnt"/> - 1.</summary>
public delegate void del_ScrollMakeData(int cnt);

/// <summary>Shows an item in a row object, or hides the object when the index lies past the end of the data.</summary>
public delegate void del_ScrollChgData(int objIdx, int listIdx);

/// <summary>Shows a list of any length in a pool of one line more than fits, for an owner that places the rows and feeds it the offset.</summary>
public sealed class ListScrollModule
{
    /// <summary>Marks a pooled line as free, so data line 0 is handed out afresh whenever the window moves.</summary>
    const int Free = 0;

    public del_ScrollMakeData? del_MakeObj;
    public del_ScrollChgData? del_ChgObj;

    public float itemSize;
    public float areaSize;
    public int columCnt = 1;

    /// <summary>The data line that each pooled line shows.</summary>
    int[] scrollLst = [];
    int startIdx = -1;

    public int LineMake => scrollLst.Length;

    public void SetData(int maxCnt, float itemSize, float scrollAreaSize, int columCnt, float scrollValue)
    {
        this.columCnt = columCnt;
        _SetData(maxCnt, itemSize, scrollAreaSize, scrollValue);
    }

    public void _SetData(int maxCnt, float itemSize, float scrollAreaSize, float scrollValue)
    {
        (this.itemSize, areaSize) = (itemSize, scrollAreaSize);
        Reset(scrollValue);
    }

    /// <summary>Forgets the pool and has the owner make one again.</summary>
    public void Reset(float scrollValue)
    {
        scrollLst = [];
        Rebind(scrollValue);
    }

    /// <summary>Shows the data afresh in every pooled line.</summary>
    public void Rebind(float scrollValue)
    {
        Array.Fill(scrollLst, Free);
        startIdx = -1;
        Update(scrollValue);
    }

    public void Update(float scollValue)
    {
        if (itemSize <= 0)
            return;
        if (scrollLst.Length == 0)
        {
            scrollLst = new int[(int)MathF.Ceiling(areaSize / itemSize) + 1];
            make_Obj(LineMake * columCnt);
        }

        int first = Math.Max(0, (int)(scollValue / itemSize));
        if (first == startIdx)
            return;
        startIdx = first;

        var pool = scrollLst;
        foreach (ref int line in pool.AsSpan())
            if (line < first || line >= first + pool.Length)
                line = Free;

        for (int line = first, slot = -1; line < first + pool.Length; line++)
        {
            if (line != Free && Array.IndexOf(pool, line) >= 0)
                continue;
            slot = Array.IndexOf(pool, Free, slot + 1);
            if (slot < 0)
                return;
            pool[slot] = line;
            for (int column = 0; column < columCnt; column++)
                set_Obj(slot * columCnt + column, line * columCnt + column);
        }
    }

    public void make_Obj(int cnt) => del_MakeObj?.Invoke(cnt);

    public void set_Obj(int objIdx, int listIdx) => del_ChgObj?.Invoke(objIdx, listIdx);
}
