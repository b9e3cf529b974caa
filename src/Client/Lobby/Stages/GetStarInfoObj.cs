namespace Vantorel.Client.Lobby.Stages;

/// <summary>Shows what earns a star for as long as its button is held.</summary>
public sealed class GetStarInfoObj(bool m_bResultWindow) : Behaviour
{
    GetStarInfoWindow? m_InfoWindow;

    /// <param name="resultWindow">The button is on a result screen, where the conditions show how the battle went.</param>
    public static UIBtn On(UIBtn button, bool resultWindow = false)
    {
        var info = button.Node.Add(new GetStarInfoObj(resultWindow));
        button.uiBtn.Down += info.OnDownBtn;
        button.uiBtn.Release += info.OnReleaseBtn;
        return button;
    }

    void OnDownBtn()
    {
        if (m_InfoWindow == null)
            m_InfoWindow = Resources.Instantiate<GetStarInfoWindow>(GetStarInfoWindow.Path, Node);
        m_InfoWindow.Node.SetActive(true);
        m_InfoWindow.set_Info(m_bResultWindow ? BattleManager.instance.bGetStar : null, Node);
    }

    void OnReleaseBtn()
    {
        if (m_InfoWindow != null)
            m_InfoWindow.Node.SetActive(false);
    }
}
