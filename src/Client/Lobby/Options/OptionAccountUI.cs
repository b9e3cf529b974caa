/*
 * Fills the account page and carries out its presses. What it shows depends on whether the
 * platform is in guest mode: a guest can open the provider list and sees the reward, while a
 * linked account gets a locked button. When a binding attempt ends, set_AccountLinkBtn reads the
 * platform again instead of changing the page by hand. The remaining buttons open a popup, a web
 * page or a mail.
 */
namespace Vantorel.Client.Lobby.Options;

/// <summary>Who is signed in and where, with everything that can be done to the account.</summary>
public sealed partial class OptionAccountUI : OptionWindowBase
{
    static PlatformManager Platform => PlatformManager.instance;
    /// <summary>
    /// Empty when there is no server data, so that the page and the support mail can use it without
    /// a check.
    /// </summary>
    static string ServerName => URLData.ServerData?.Name ?? "";

    public override void init()
    {
        m_GameAccountID.Text = Texts.UIOption.AccountId(UserMain.instance.UserID);
        m_ServerName.Text = ServerName;

        // In the EU the window's consent button leads to the deletion instead.
        m_AccDelBtn.Node.SetActive(!GDPRManager.instance.isEUCountry);
        set_AccountLinkBtn();
    }

    void set_AccountLinkBtn()
    {
        // The sprite's name ends in the channel's number, written in digits: 2 gives LgnCh_2.
        m_LoginIcon.SetSprite($"LgnCh_{Platform.m_nLastLgnChnID:D}");
        m_AccountLinkBtn.Caption.Text = Platform.isGuestMode ? Texts.PopUp.LinkAccount : Texts.PopUp.AccountLinked;
        // Linked already: the lock says so, and a press does nothing.
        m_AccountLinkBtn.SetLocked(Platform.isGuestMode ? null : new EntryLock(Texts.UIOption.AlreadyLinked));
        m_AccountLinkReward.SetActive(Platform.isGuestMode);
        // Closes the provider list as well, so a finished attempt leads back to the overview.
        ShowProviders(false);
    }

    void TouchAccountLinkBtn()
    {
        if (Platform.isGuestMode)
            ShowProviders(true);
    }

    void ShowProviders(bool show)
    {
        m_PlatformSelectObj.SetActive(show);
        _overview.SetActive(!show);
    }

    /// <summary>
    /// The result is ignored because guest mode itself tells the outcome; after a failure the page
    /// simply shows a guest again. The page may be gone by the time the answer comes, hence the
    /// test of this.
    /// </summary>
    void Result_GuestBindingResult(bool _)
    {
        if (this != null)
            set_AccountLinkBtn();
    }

    static void TouchLogOut() =>
        PopUpManager.instance.Ask(Texts.PopUp.AskToLogOut, () => Platform.Logout(platformLogoutResultDel));

    /// <summary>
    /// The game leaves the session only once the platform reports success; otherwise the player
    /// stays where they were.
    /// </summary>
    static void platformLogoutResultDel(bool success, string _)
    {
        if (success)
            Main.Instance.set_LogOut();
    }

    static void TouchAccDelBtn() => PopUpManager.instance.addPopDialog(PopUpUI.AccAppQuit);

    static void TouchNoticeBtn() => UserMain.instance.noticeData.showNotice(forced: true);

    static void TouchCooponBtn() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop);

    static void TouchComunityBtn() => SystemBrowser.OpenPage(ClientSettings.Current.CommunityPage);

    static void TouchTermBtn() => NativeBinding.StartWebView(ClientSettings.Current.TermsPage);

    static void Touch_PrivacyBtn() => NativeBinding.StartWebView(ClientSettings.Current.PrivacyPage);

    static void TouchInquire()
    {
        // Subject and body are escaped because a line break, space or & would otherwise break up
        // the mail link; & becomes %26.
        var subject = Uri.EscapeDataString(Texts.UIOption.Support);
        var body = Uri.EscapeDataString(
            $"Please write the content : ) \n\n\n\n********\nGame : {Texts.Gloval.GameName}"
                + $"\n\nServer : {ServerName}\n\nUserID : {UserMain.instance.UserID}\n\n********"
        );
        SystemBrowser.OpenMail($"mailto:{ClientSettings.Current.HelpMail}?subject={subject}&body={body}");
    }
}
