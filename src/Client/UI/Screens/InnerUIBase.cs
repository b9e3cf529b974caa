namespace Vantorel.Client.UI.Screens;

/// <summary>A tab, view or window inside a screen.</summary>
public abstract class InnerUIBase : Behaviour
{
    protected bool m_bInit;

    /// <summary>Asks the owning screen to refresh.</summary>
    protected Delegate_Void? RefreshDel;

    public virtual void init() { }

    public virtual void Release() { }

    /// <summary>Whether the panel leaves the back key to its screen.</summary>
    public virtual bool checkDeviceBack() => true;

    public virtual void Close() { }

    public virtual void Dismiss() { }

    public virtual void Refresh() { }

    /// <summary>The state to keep across a battle, which <see cref="LoadUI"/> gets back.</summary>
    public virtual int GetSaveKey() => 0;

    public virtual void LoadUI(int nSaveKey) { }

    public virtual void setEvent(GameEventTypeData pData) { }

    public virtual void setRefreshDel(Delegate_Void del) => RefreshDel = del;

    bool m_bEffectStopped;

    /// <summary>Whether the panel's effect plays with the input off; the panel takes no other command meanwhile.</summary>
    protected bool EffectPlaying { get; private set; }

    /// <summary>Starts the panel's effect: the input is off until <see cref="EndEffect"/>, or until the panel is hidden.</summary>
    protected void BeginEffect()
    {
        EffectPlaying = true;
        UIManager.instance.TakeInput(this);
    }

    protected void EndEffect()
    {
        UIManager.instance.GiveInput(this);
        EffectPlaying = false;
    }

    /// <summary>
    /// A panel hidden or closed in the middle of its effect stops the effect with it: it takes commands again at once, and
    /// when it shows again it shows what the reply left. What the effect's end does besides showing (telling the chat) is
    /// done here, as the panel may never show again.
    /// </summary>
    protected virtual void EffectStopped() { }

    /// <summary>The panel shows again after its effect was stopped: what it shows is brought up to the server's state.</summary>
    protected virtual void ShowAfterStoppedEffect() { }

    protected override void OnDisable()
    {
        if (!EffectPlaying)
            return;
        EndEffect();
        m_bEffectStopped = true;
        EffectStopped();
    }

    protected override void OnEnable()
    {
        if (!m_bEffectStopped)
            return;
        m_bEffectStopped = false;
        ShowAfterStoppedEffect();
    }
}
