namespace Vantorel.Client.Collection.GuideBook;

/// <summary>A detail window of the guide book that leads on to the places that give its item.</summary>
public interface ISourcedDetailWindow
{
    /// <summary>Who hears the window close (the mask) and who lists the places for its item.</summary>
    void Set_CloseDel(Delegate_Bool? maskActive, Delegate_Int? sendItemIdx);

    void TouchClose();
}

/// <summary>
/// A windowed page whose detail window leads on to a where-to-obtain window: the equipment and rune pages. The places
/// stand in for the detail window until they close, the back key closes them first and the detail window next, and
/// after a battle that the places led to both come back for that item.
/// </summary>
public abstract class SourcedGuideBookPage<TDetail> : WindowedGuideBookPage
    where TDetail : Behaviour, ISourcedDetailWindow
{
    protected TDetail? m_InfoWindow;

    public TDetail? InfoWindow => m_InfoWindow;
    public AcquisitionPosWindow? PosWindow => m_PosWindow;

    /// <summary>The template of the page's detail window.</summary>
    protected abstract string DetailPath { get; }

    /// <summary>Fills the detail window for the item.</summary>
    protected abstract void FillDetail(TDetail window, int itemId);

    /// <summary>The item whose places are listed, or null to leave the window as it is.</summary>
    protected abstract ItemData? SourcedItem(int itemId);

    /// <summary>
    /// Both windows come back only for a saved where-to-obtain item. A detail window that is merely open stays as it is:
    /// the page is shown again, not rebuilt round it.
    /// </summary>
    protected void RestoreWindows()
    {
        if (bBackActive && nSaveItemIdx > 0 && m_PosWindow == null)
        {
            if (m_InfoWindow == null)
                ShowDetail(nSaveItemIdx);
            ShowSources(nSaveItemIdx);
        }
        else if (m_InfoWindow == null && m_PosWindow == null)
            Set_WindowBackActive(false);
    }

    /// <summary>Opens the detail window under the mask, made on first use.</summary>
    protected void ShowDetail(int itemId)
    {
        Set_WindowBackActive(true);
        if (m_InfoWindow == null)
        {
            m_InfoWindow = Resources.Instantiate<TDetail>(DetailPath, m_WindowBack);
            m_InfoWindow.Node.LocalPosition = WindowPos;
            m_InfoWindow.Node.LocalScale = Vector3.One;
            m_InfoWindow.Set_CloseDel(Set_WindowBackActive, ShowSources);
        }
        m_InfoWindow.Node.SetActive(true);
        FillDetail(m_InfoWindow, itemId);
    }

    /// <summary>Opens the where-to-obtain window in place of the detail window, and keeps the item for after a battle.</summary>
    protected void ShowSources(int itemId)
    {
        if (m_InfoWindow != null)
            m_InfoWindow.Node.SetActive(false);
        if (m_PosWindow == null)
        {
            m_PosWindow = makeAcquisitionPosWindow(m_WindowBack, SourcesPos);
            m_PosWindow.Set_CloseDel(AcquisitionPosWindowClose);
        }
        if (SourcedItem(itemId) is { } item)
            m_PosWindow.Set_WindowData(item);
        nSaveItemIdx = itemId;
    }

    /// <summary>The detail window comes back; the item is no longer one to reopen after a battle.</summary>
    protected void AcquisitionPosWindowClose()
    {
        nSaveItemIdx = 0;
        if (m_InfoWindow != null)
            m_InfoWindow.Node.SetActive(true);
        else
            Set_WindowBackActive(false);
    }

    public override bool Check_BackKeyEvent()
    {
        if (m_PosWindow != null)
        {
            m_PosWindow.TouchClose();
            return false;
        }
        if (m_InfoWindow != null)
        {
            m_InfoWindow.TouchClose();
            return false;
        }
        return true;
    }
}
