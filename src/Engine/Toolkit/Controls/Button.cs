namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>Hears the presses on its node's box collider. Each event has a twin that passes the button, for shared handlers.</summary>
public sealed class Button : Behaviour
{
    static readonly List<Button> s_all = [];

    float _heldFor;

    /// <summary>The enabled buttons on active nodes.</summary>
    public static IReadOnlyList<Button> All => s_all;

    /// <summary>The touch area. While it is disabled, presses fall through to what lies behind.</summary>
    public BoxCollider Collider => Node.Require<BoxCollider>();

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }
    public float HoldSeconds { get; set; } = 1;

    /// <summary>
    /// Set by an owner that tells taps from drags by its own measure and acts on release: the release filter then hears the
    /// end of the press as a click even where the pointer saw a drag. Each press starts without it.
    /// </summary>
    public bool IsTap { get; set; }

    /// <summary>Also pressed and released, but never clicked, along with whatever is pressed below it in the tree.</summary>
    public bool HearsChildren { get; set; }

    /// <summary>
    /// Set by an owner that has nothing to do on a tap (an icon that only shows what it is while held): a press on it is
    /// also one of the button it stands on, which a tap clicks.
    /// </summary>
    public bool PassesTaps { get; set; }

    public event Action? Down,
        Up,
        Click,
        Hold;

    /// <summary>The end of a press, on the button or off it; it comes after <see cref="Up"/> and <see cref="Click"/>.</summary>
    public event Action? Release;

    public event Action<Button>? DownItem,
        UpItem,
        ClickItem,
        HoldItem,
        ReleaseItem;

    /// <summary>Hovered or pressed has changed.</summary>
    public event Action? StateChanged;

    /// <summary>Fires the events of a whole click without asking the input switch or the release filter.</summary>
    public void SimulateClick()
    {
        Raise(Down, DownItem);
        RaiseRelease(click: true);
    }

    protected override void OnEnable() => s_all.Add(this);

    protected override void OnDisable() => s_all.Remove(this);

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        StateChanged?.Invoke();
    }

    internal void Press()
    {
        (IsPressed, _heldFor, IsTap) = (true, 0, false);
        StateChanged?.Invoke();
        Raise(Down, DownItem);
    }

    internal void StayPressed(float seconds)
    {
        bool wasHeld = _heldFor >= HoldSeconds;
        _heldFor += seconds;
        if (!wasHeld && _heldFor >= HoldSeconds && IsRunning)
            Raise(Hold, HoldItem);
    }

    internal void EndPress(bool click)
    {
        IsPressed = false;
        StateChanged?.Invoke();
        if (Pointer.ReleaseFilter?.Invoke(this, false) == false)
            return;
        if (click || IsTap)
            Pointer.ReleaseFilter?.Invoke(this, true);
        RaiseRelease(click);
    }

    void RaiseRelease(bool click)
    {
        Raise(Up, UpItem);
        if (click && (Click != null || ClickItem != null))
        {
            Pointer.ReportClick(this);
            Raise(Click, ClickItem);
            Pointer.ReportAnswered(this);
        }
        Raise(Release, ReleaseItem);
    }

    void Raise(Action? plain, Action<Button>? withItem)
    {
        plain?.Invoke();
        withItem?.Invoke(this);
    }
}
