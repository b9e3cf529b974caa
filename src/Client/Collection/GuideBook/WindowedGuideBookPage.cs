namespace Vantorel.Client.Collection.GuideBook;

/// <summary>
/// A guide book page whose detail windows are made under a mask that dims the whole screen, while the page's own panel
/// hides: the equipment, rune and exclusive equipment pages.
/// </summary>
public abstract class WindowedGuideBookPage : GuideBookDetailUI
{
    protected Node m_WindowBack = null!,
        m_Panel = null!;

    public void Set_WindowBackActive(bool active)
    {
        bBackActive = active;
        m_WindowBack.SetActive(active);
        // The dimmed page would only show through the window's gaps.
        m_Panel.SetActive(!active);
    }

    /// <summary>Dims the whole screen behind a page's windows, which are made under it.</summary>
    protected static Node WindowMask() =>
        Kit.Dim().Node.At(-GuideBookUI.PageCentre.X, -GuideBookUI.PageCentre.Y).Named("WindowMask").InFront(5).Hidden();
}
