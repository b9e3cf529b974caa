namespace Vantorel.Client.UI.Widgets;

/// <summary>Lets the button of a list row tell a tap from the end of a scroll.</summary>
public sealed class ListItemScrollClickEvent
{
    readonly Delegate_Void? m_clickDel;
    readonly Delegate_Void? m_releaseDel;
    readonly bool m_horizontal;
    readonly float m_tapSeconds;
    bool bTouch;
    float m_TouchTime;

    /// <param name="release">Runs instead of <paramref name="click"/> when the press was no tap.</param>
    /// <param name="horizontal">The row's list scrolls sideways, so a sideways drag is no tap.</param>
    /// <param name="tapSeconds">A press held still this long is no tap either.</param>
    public ListItemScrollClickEvent(
        Button item,
        Delegate_Void? click,
        Delegate_Void? release = null,
        bool horizontal = false,
        float tapSeconds = float.PositiveInfinity
    )
    {
        (m_clickDel, m_releaseDel, m_horizontal, m_tapSeconds) = (click, release, horizontal, tapSeconds);
        item.Down += Touch_Down;
        item.Release += Touch_Release;
    }

    public void Touch_Down()
    {
        (bTouch, m_TouchTime) = (true, 0);
        UIManager.instance.touchMoveTime = 0;

        // A release that a tutorial dropped has left the last check joined.
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
    }

    public void Touch_Move()
    {
        bTouch &= (m_horizontal ? Input.MouseAxes.X : Input.MouseAxes.Y) == 0;
        m_TouchTime = bTouch ? m_TouchTime + Time.Delta : 0;
    }

    public void Touch_Release()
    {
        Pointer.InputUpdate -= Touch_Move;
        var tap = bTouch && m_TouchTime < m_tapSeconds;
        (bTouch, m_TouchTime) = (false, 0);
        (tap ? m_clickDel : m_releaseDel)?.Invoke();
    }

    public void Touch_Cancle()
    {
        bTouch = false;
        Touch_Release();
    }
}
