namespace Vantorel.Client.UI.IconObjs;

/// <summary>Follows a press on an icon to its end, which is a tap unless it became a drag or was cancelled.</summary>
sealed class IconPress
{
    readonly Button button;
    readonly Func<bool> isDrag;

    public IconPress(Button button, Func<bool> isDrag)
    {
        (this.button, this.isDrag) = (button, isDrag);
        button.Down += Touch_Down;
        button.Release += Touch_Release;
    }

    /// <summary>Whether the press can still end as a tap.</summary>
    public bool IsLive { get; set; }
    public float Seconds { get; private set; }

    public Action? Began { get; init; }

    /// <summary>Runs every frame while the press is live.</summary>
    public Action? Held { get; init; }
    public Action? Tapped { get; init; }

    /// <summary>Runs however the press ends; after a tap, last.</summary>
    public Action? Ended { get; init; }

    public static bool MovedVertically() => Input.MouseAxes.Y != 0;

    public void Cancel()
    {
        Pointer.InputUpdate -= Touch_Move;
        IsLive = false;
        Ended?.Invoke();
    }

    void Touch_Down()
    {
        (IsLive, Seconds) = (true, 0);
        Pointer.InputUpdate -= Touch_Move;
        Pointer.InputUpdate += Touch_Move;
        Began?.Invoke();
    }

    void Touch_Move()
    {
        Seconds += Time.UnscaledDelta;

        // No release comes for an icon that has gone, nor for one that a tutorial holds back.
        if (!IsLive || !button.IsRunning || !button.IsPressed || isDrag())
            Cancel();
        else
            Held?.Invoke();
    }

    void Touch_Release()
    {
        if (IsLive)
            Tapped?.Invoke();
        Cancel();
    }
}
