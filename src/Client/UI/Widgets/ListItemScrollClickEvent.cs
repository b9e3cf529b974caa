namespace Vantorel.Client.UI.Widgets;

/// <summary>Lets the button of a list row tell a tap from the end of a scroll.</summary>
public sealed class ListItemScrollClickEvent
{
    readonly Delegate_Void? m_clickDel;
    readonly Delegate_Void? m_releaseDel;
    readonly bool m_horizontal;
    bool bTouch;

    /// <param name="release">Runs instead of <paramref name="click"/> when the press was no tap.</param>
    /// <param name="horizontal">The row's list scrolls sideways, so a sideways drag is no tap.</param>
    public ListItemScrollClickEvent(
        Button item,
        Delegate_Void? click,
        Delegate_Void? release = null,
        bool horizontal = false
    )
    {
        (m_clickDel, m_releaseDel, m_horizontal) = (click, release, horizontal);
        item.Down += Touch_Down;
        item.Release += Touch_Release;
    }

    public void Touch_Down()
    {
        bTouch = true;
        UIManager.instance.touchMoveTime = 0;

        // A release that a tutorial dropped has left the last check joined.
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
    }

    public void Touch_Move() => bTouch &= (m_horizontal ? Input.MouseAxes.X : Input.MouseAxes.Y) == 0;

    public void Touch_Release()
    {
        Pointer.InputUpdate -= Touch_Move;
        (bTouch ? m_clickDel : m_releaseDel)?.Invoke();
    }

    public void Touch_Cancle()
    {
        bTouch = false;
        Touch_Release();
    }
}
