/*
 * Popup that offers a guest account binding together with its reward. It switches between two
 * panels, the invitation and the list of providers, of which one is visible at a time. A provider
 * button runs the GuestBinding dialogue, whose outcome comes back to Result_GuestBindingResult.
 */
namespace Vantorel.Client.Platform.SignIn;

/// <summary>Invites a guest to bind the account, and shows the reward for it.</summary>
public sealed class GuestAccBindingPop : PopupControl
{
    /// <summary>Only for show: the server decides what it grants.</summary>
    const int RewardDiamonds = 200;

    Node invitation;
    Node m_PlatformSelectObj;
    Node rewardSlot;
    ItemIconObj? m_rewardIconObj;

    /// <summary>
    /// Needs the layout to be built already, because the icon is placed in rewardSlot. Clearing
    /// isGuestAccBindingPop uses up the request for this offer.
    /// </summary>
    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        PlatformManager.instance.isGuestAccBindingPop = false;
        m_rewardIconObj = UIManager.instance.MakeItemIconObj(rewardSlot);
        m_rewardIconObj.ShowAmount(new ItemData(PointType.Dia, RewardDiamonds));
    }

    public override void Release()
    {
        base.Release();
        // The icon exists only after initPopUp, so a release before that has nothing to give back.
        if (m_rewardIconObj != null)
            m_rewardIconObj.Release();
    }

    [PopupTemplate(PopUpUI.GuestAccBindingPop)]
    Node Layout() =>
        Kit.Dialog(
                (620, 440),
                Texts.GuestAcc.BindTitle,
                invitation = Kit.Column(
                    gap: 18,
                    Kit.Body(Texts.GuestAcc.BindInfo, 540, lines: 1),
                    rewardSlot = Kit.Slot(height: 104),
                    Kit.Caption(Texts.GuestAcc.BindWarning, 540).Colored(Theme.Bad),
                    Kit.Row(
                        gap: 16,
                        Kit.Button(Texts.UnitUI.Cancel).Does(Release),
                        Kit.PrimaryButton(Texts.GuestAcc.Bind).Does(TouchBindingBtn)
                    )
                ),
                m_PlatformSelectObj = Kit.Column([
                        .. GuestBinding.ProviderButtons(Result_GuestBindingResult),
                        Kit.Button(Texts.GuestAcc.ChooseAgain, 280, Theme.Target, Skin.Quiet)
                            .Does(TouchClosePlatformSelectBtn),
                    ])
                    .Hidden()
            )
            .Closable(Release);

    void TouchBindingBtn() => ShowProviders(true);

    void TouchClosePlatformSelectBtn() => ShowProviders(false);

    /// <summary>
    /// The only place that switches the panels, which keeps exactly one of them visible.
    /// </summary>
    void ShowProviders(bool shown)
    {
        m_PlatformSelectObj.SetActive(shown);
        invitation.SetActive(!shown);
    }

    /// <summary>
    /// A failure returns to the invitation for another try, and success closes the popup. If the
    /// player declines the question, this is not called and the provider list stays up.
    /// </summary>
    void Result_GuestBindingResult(bool success)
    {
        ShowProviders(false);
        if (success)
            Release();
    }
}
