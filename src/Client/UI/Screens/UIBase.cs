namespace Vantorel.Client.UI.Screens;

/// <summary>The family of a screen.</summary>
public enum UI_Type
{
    TitleUI,
    MenuUI,
    GameUI,
}

/// <summary>A full screen. <see cref="UIManager"/> makes, shows, hides and destroys it; overrides call the base first.</summary>
public abstract class UIBase : Behaviour
{
    /// <summary>For a screen's own one-time set-up.</summary>
    protected bool m_bInit;

    /// <summary>True between <see cref="BringIn"/> and <see cref="Dismiss"/>.</summary>
    public bool m_bRun { get; protected set; }
    public UI_Type uiType { get; private set; }
    public UI_InfoType uiInfoType { get; private set; }

    /// <summary>
    /// The arguments that the screen was last opened with; they stay across a battle. A screen that takes them derives
    /// from <see cref="UIBase{TArgs}"/>.
    /// </summary>
    public ScreenArgs? m_Obj { get; private set; }
    public UISaveForm m_SaveFormData { get; set; }
    public Vector3 m_Pos { get; protected set; }

    /// <summary>The screen below, which is shown, hidden and refreshed together with this one.</summary>
    public UIBase? m_linkUIBase { get; private set; }

    /// <summary>Does nothing if the link would lead back to this screen.</summary>
    public void setLinkUIBase(UIBase? below)
    {
        for (var screen = below; screen != null; screen = screen.m_linkUIBase)
            if (screen == this)
                return;
        m_linkUIBase = below;
    }

    /// <summary>
    /// What stands round the screen; a screen that differs from <see cref="ScreenFrame.Menu"/> says so here. Null keeps the
    /// frame of the screen below, for one that lies over it.
    /// </summary>
    public virtual ScreenFrame? Frame => ScreenFrame.Menu;

    /// <summary>The goods the top bar shows over the screen, from left to right.</summary>
    public virtual CountedGoods[] Goods => [];

    /// <summary>The name the top bar shows beside the way back; none shows only the goods.</summary>
    public virtual string? BarTitle => null;

    /// <summary>
    /// The screen's top bar shows no name by design: the screen's own heading or scenery names it (a map, the title), so
    /// the bar beside the way back shows only the goods.
    /// </summary>
    public virtual bool NamedByItself => false;

    public virtual void set_BaseData(UI_Type uiType, UI_InfoType uiInfoType, ScreenArgs? args) =>
        (this.uiType, this.uiInfoType, m_Obj, m_Pos) = (uiType, uiInfoType, args, Node.LocalPosition);

    /// <summary>New arguments for a screen that is brought in again; none keeps those it has.</summary>
    internal void TakeArgs(ScreenArgs? args)
    {
        if (args != null)
            m_Obj = args;
    }

    public virtual void BringIn()
    {
        m_bRun = true;
        Node.SetActive(true);
        Pointer.LayersChanged();
        UIManager.instance.SetTopBotUI();
        if (m_linkUIBase != null)
            m_linkUIBase.BringIn();
    }

    public virtual void Dismiss()
    {
        m_bRun = false;
        Node.SetActive(false);
        Pointer.LayersChanged();
        UIManager.instance.GiveBackFromStopped();
        if (m_linkUIBase != null)
            m_linkUIBase.Dismiss();
    }

    public virtual void refreshValue()
    {
        if (m_linkUIBase != null)
            m_linkUIBase.refreshValue();
    }

    /// <summary>
    /// Builds, in a copy of the screen's tree that is never shown and whose behaviours are not created, what its first
    /// opening shows of the player's own (rows, icons, portraits) where it shows them, for the lobby to paint ahead
    /// (<see cref="ScreenRehearsal"/>). Returns how to give back the pictures that this holds, if any; a screen that
    /// shows nothing of the player's own leaves it as it is.
    /// </summary>
    public virtual Action? FillAhead() => null;

    /// <summary>Cleans up just before the screen is destroyed.</summary>
    public virtual void backPopUp() { }

    /// <summary>A screen that is to come back after a battle calls <see cref="Save"/> here.</summary>
    public virtual void Save_UI() { }

    /// <summary>Restores the screen from <see cref="m_SaveFormData"/>.</summary>
    public virtual void Load_UI() { }

    /// <summary>Whether the back key may close the screen. One that handles the key itself answers false.</summary>
    public virtual bool Check_BackKeyEvent() => true;

    public virtual void Check_ReturnKeyEvent() { }

    /// <summary>Whether the top bar's lobby button may leave the screen.</summary>
    public virtual bool Check_HomeBtnBack() => true;

    public virtual bool isEpicComPopupShow() => true;

    protected void Save(UISaveForm form) => GameData.UISaveQueue.Add(uiInfoType, m_SaveFormData = form);
}

/// <summary>A screen that is opened with arguments of its own record.</summary>
public abstract class UIBase<TArgs> : UIBase
    where TArgs : ScreenArgs
{
    /// <summary>The arguments, or the record's defaults when the screen was opened without.</summary>
    protected TArgs Args =>
        m_Obj switch
        {
            TArgs args => args,
            null => Defaults,
            var other => throw new InvalidOperationException(
                $"{GetType().Name} takes {typeof(TArgs).Name}, not {other.GetType().Name}."
            ),
        };

    protected abstract TArgs Defaults { get; }
}
