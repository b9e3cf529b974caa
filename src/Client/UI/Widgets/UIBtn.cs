namespace Vantorel.Client.UI.Widgets;

/// <summary>A button whose <see cref="OnClick"/> fires only when the press did not turn into a drag.</summary>
public sealed class UIBtn(Button button, RPGTextMesh? caption = null) : Behaviour
{
    public readonly Button uiBtn = button;
    public readonly RPGTextMesh? btnText = caption;

    /// <summary>The axes on which movement counts as a drag.</summary>
    public bool xMoveCheck = true,
        yMoveCheck = true;

    // Kept on the button, so that a tutorial completes its step on the same release that this clicks on.
    bool m_bTouch
    {
        get => uiBtn.IsTap;
        set => uiBtn.IsTap = value;
    }

    public event Action? OnClick;

    /// <summary>Lets a layout keep a kit button in a field of either type.</summary>
    public static implicit operator Button(UIBtn btn) => btn.uiBtn;

    /// <summary>An action set earlier stays.</summary>
    public void set_Btn(Action action) => OnClick ??= action;

    public void set_Btn(string? text, Action action)
    {
        set_Btn(action);
        SetCaption(text);
    }

    /// <summary>Adds an action to the button's own click, which knows nothing of drags.</summary>
    public void set_OnClickUIBtn(string? text, Action<Button> action)
    {
        uiBtn.ClickItem += action;
        SetCaption(text);
    }

    protected override void OnEnable()
    {
        uiBtn.Down += TouchDownUIItem;
        uiBtn.Release += TouchReleseUIItem;
    }

    protected override void OnDisable()
    {
        uiBtn.Down -= TouchDownUIItem;
        uiBtn.Release -= TouchReleseUIItem;
        EndPress();
    }

    void SetCaption(string? text)
    {
        if (text != null && btnText != null)
            btnText.Text = text;
    }

    void TouchDownUIItem()
    {
        if (OnClick == null)
            return;
        EndPress();
        m_bTouch = true;
        Pointer.InputUpdate += TouchUpdate;
    }

    void TouchUpdate()
    {
        if (
            Input.MouseDelta != Vector2.Zero
            && UIManager.instance.checkTouchEventMoveValue(xMoveCheck, yMoveCheck) != 0
        )
            m_bTouch = false;
    }

    void TouchReleseUIItem()
    {
        bool clicked = m_bTouch;
        EndPress();
        if (clicked)
            OnClick?.Invoke();
    }

    void EndPress()
    {
        m_bTouch = false;
        Pointer.InputUpdate -= TouchUpdate;
    }
}
