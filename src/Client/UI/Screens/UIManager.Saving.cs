namespace Vantorel.Client.UI.Screens;

// A battle closes every screen. Those that save a form come back after it with their arguments, but without their links.
public sealed partial class UIManager
{
    /// <summary>The saved kinds, with the one that was current at the bottom.</summary>
    readonly Stack<UI_InfoType> m_pUISaveStack = [];

    /// <summary>The arguments of the saved screens.</summary>
    readonly Dictionary<UI_InfoType, ScreenArgs?> m_SavedArgs = [];

    public void save_UI()
    {
        FillNow();
        GameData.UISaveQueue.Clear();
        foreach (var screen in m_pUIBaseList)
            screen.Save_UI();

        m_pUISaveStack.Clear();
        foreach (var kind in m_pUIStack.Distinct().Where(GameData.UISaveQueue.ContainsKey))
            m_pUISaveStack.Push(kind);
        m_SavedArgs.Clear();
        foreach (var screen in m_pUIBaseList.Where(screen => GameData.UISaveQueue.ContainsKey(screen.uiInfoType)))
            m_SavedArgs[screen.uiInfoType] = screen.m_Obj;
    }

    /// <summary>Rebuilds the saved screens; the caller then brings in the current one.</summary>
    public void load_UI()
    {
        foreach (var (kind, form) in GameData.UISaveQueue.ToArray())
        {
            addUIMenuByManager(kind, m_SavedArgs.GetValueOrDefault(kind));
            var screen = FindUIBase(kind);
            if (screen == null)
                continue;
            screen.m_SaveFormData = form;
            screen.Load_UI();
            if (!form.objectActive)
                screen.Dismiss();
        }
        GameData.UISaveQueue.Clear();
        m_SavedArgs.Clear();

        m_pUIStack.Clear();
        while (m_pUISaveStack.TryPop(out var kind))
            m_pUIStack.Push(kind);

        TopUIcont.Node.SetActive(false);
        showLoading(false);
    }
}
