namespace Vantorel.Client.UI.Screens;

public sealed partial class UIManager
{
    Node? m_pLoadingUI;
    bool loadingViewLock;
    bool loadingviewClose;

    /// <summary>While set, the loading view stays up and the back and Return keys are ignored.</summary>
    public bool loadingLock => loadingViewLock;

    public bool GetLoadingUIActive() => m_pLoadingUI != null && m_pLoadingUI.IsActiveSelf;

    /// <summary>Shows the loading view for at least the given seconds, or hides it as soon as they have passed.</summary>
    public void showLoading(bool bShow, float nDefalutTime = 2)
    {
        if (bShow)
        {
            if (m_pLoadingUI == null)
                m_pLoadingUI = Make<Behaviour>(LoadingView.Path, Node, new(0, 0, UIDepth.LoadingView)).Node;
            m_pLoadingUI.SetActive(true);
            (loadingViewLock, loadingviewClose) = (true, false);
            After(nDefalutTime, UnlockLoadingView);
        }
        else if (loadingLock)
            loadingviewClose = true;
        else
            HideLoadingView();
    }

    public void loadingCancle()
    {
        loadingViewLock = false;
        HideLoadingView();
    }

    /// <summary>The next <see cref="showLoading"/> makes a new view, in the language of that time.</summary>
    public void DestroyLoadingView()
    {
        Destroy(m_pLoadingUI);
        m_pLoadingUI = null;
    }

    public void showNetConnecting(bool bShow) => m_NetConnecting.SetActive(bShow);

    /// <summary>Shows the connecting sign and ignores the pointer while a service is waited for.</summary>
    public void HoldInput(bool hold)
    {
        showNetConnecting(hold);
        Pointer.InputEnabled = !hold;
    }

    void UnlockLoadingView()
    {
        loadingViewLock = false;
        if (loadingviewClose)
            HideLoadingView();
    }

    void HideLoadingView()
    {
        if (m_pLoadingUI != null)
            m_pLoadingUI.SetActive(false);
    }
}
