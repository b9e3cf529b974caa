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

    /// <summary>The arguments that the screen was opened with. It has none when it comes back after a battle.</summary>
    public List<object>? m_Obj { get; protected set; }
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

    public virtual void set_BaseData(UI_Type uiType, UI_InfoType uiInfoType, List<object>? args) =>
        (this.uiType, this.uiInfoType, m_Obj, m_Pos) = (uiType, uiInfoType, args, Node.LocalPosition);

    public virtual void BringIn()
    {
        m_bRun = true;
        Node.SetActive(true);
        UIManager.instance.SetTopBotUI();
        if (m_linkUIBase != null)
            m_linkUIBase.BringIn();
    }

    public virtual void Dismiss()
    {
        m_bRun = false;
        Node.SetActive(false);
        if (m_linkUIBase != null)
            m_linkUIBase.Dismiss();
    }

    public virtual void refreshValue()
    {
        if (m_linkUIBase != null)
            m_linkUIBase.refreshValue();
    }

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
