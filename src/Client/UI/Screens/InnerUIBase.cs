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

    public virtual void setRefreshDel(Delegate_Void del) { }
}
