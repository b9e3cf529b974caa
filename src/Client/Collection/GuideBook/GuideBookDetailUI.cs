namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// One page of the guide book. The page keeps its tabs, the item it last showed and whether a window was open while the
/// screen lives, and hands them to the screen's saved state across a battle.
/// </summary>
public abstract class GuideBookDetailUI : Behaviour
{
    /// <summary>The page's first-level tab, or on the story page the position of the chosen world.</summary>
    public int nSaveTapNum { get; set; }

    /// <summary>The second-level tab.</summary>
    public int nSaveDetailTapNum { get; set; }

    /// <summary>The chosen list row, or the item whose sources were shown last.</summary>
    public int nSaveItemIdx { get; set; }

    /// <summary>A window or panel of the page is open.</summary>
    public bool bBackActive { get; set; }

    /// <summary>Where a page's windows stand on its mask: in the middle of the room below the top bar.</summary>
    protected static readonly Vector3 WindowPos = new(0, -Theme.TopBarHeight / 2, -1);

    /// <summary>Where-to-obtain windows stand in front of the detail windows.</summary>
    protected static readonly Vector3 SourcesPos = WindowPos + DefineClass.gUIParticlePos;

    protected bool m_bInit;
    protected AcquisitionPosWindow? m_PosWindow;

    /// <summary>A rune of one grade; the id is the rune's row id plus the grade.</summary>
    public static ItemData RuneItem(int id) => new(ItemCode.Of(ItemType.Rune), id, 1);

    public virtual void Release() { }

    public virtual void Init() { }

    public virtual void TouchPopCloseBtn() { }

    public virtual void Refresh() { }

    /// <summary>False when the page used the back key to close one of its windows.</summary>
    public virtual bool Check_BackKeyEvent() => true;

    public static UnitGuideBookObj makeGuideBookObj(Node parent, Vector3 position)
    {
        var row = UIManager.instance.MakeIconObj<UnitGuideBookObj>(parent, position);
        row.Node.LocalScale = Vector3.One;
        return row;
    }

    public static AcquisitionPosWindow makeAcquisitionPosWindow(Node parent, Vector3 position) =>
        UIManager.instance.MakeAcquistionPosWindow(parent, position);

    /// <summary>Names the element tabs after the elements, the first tab after the first element, and has each answer.</summary>
    protected static void NameElementTabs(UIBtn[] tabs, RPGTextMesh[] captions, Action<int> touched)
    {
        foreach (var (index, tab) in tabs.Index())
        {
            tab.set_Btn(() => touched(index));
            captions[index].Text = TextData.ElementType[index + 1];
        }
    }

    /// <summary>Marks the chosen tab and keeps it as the page's first-level tab.</summary>
    protected void ChooseTab(UIBtn[] tabs, int tab)
    {
        tabs.ShowSelected(tab, Skin.SubTabOn, Skin.SubTabOff);
        nSaveTapNum = tab;
    }

    /// <summary>Lets go of every row of bands and destroys them.</summary>
    protected static void ReleaseRows(List<UnitGuideBookObj> rows)
    {
        foreach (var row in rows)
        {
            row.Release();
            Destroy(row.Node);
        }
        rows.Clear();
    }

    /// <summary>Stacks the rows down a scroll area from its top, and sizes the content to the last one.</summary>
    protected static void StackRows(ScrollArea scroll, IReadOnlyList<UnitGuideBookObj> rows)
    {
        float top = scroll.VisibleLength / 2,
            y = top;
        foreach (var row in rows)
        {
            row.Node.LocalPosition = new(0, y, 0);
            y -= row.BackSize;
        }
        scroll.Value = 0;
        scroll.ContentLength = rows.Count == 0 ? 0 : top - y;
    }
}
