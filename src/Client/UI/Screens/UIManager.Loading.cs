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

    /// <summary>Whether the connecting sign stands in front of all, while a reply is slow.</summary>
    public bool ShowsConnecting => m_NetConnecting.IsActiveSelf;

    /// <summary>
    /// Shows the connecting sign and ignores the pointer while the store is waited for. The hold is taken as an effect
    /// takes the input, so a reply that comes meanwhile leaves the pointer off.
    /// </summary>
    public void HoldInput(bool hold) => HoldInput(this, hold);

    /// <summary>As <see cref="HoldInput(bool)"/>, for a service of <paramref name="owner"/>'s: the hold ends when it stops.</summary>
    public void HoldInput(Behaviour owner, bool hold)
    {
        showNetConnecting(hold);
        if (hold)
            TakeInput(owner);
        else
            GiveInput(owner);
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
