/*
 * Runs the guest binding from the question to the report, and builds the provider buttons that
 * start it. A button asks the player first, then hands the channel to PlatformManager, whose
 * answer leads to a success notice or an alert. The caller's callback runs last, so it can close
 * or reset its own screen.
 */
namespace Vantorel.Client.Platform.SignIn;

/// <summary>The dialogue that binds a guest account, shared by every screen that offers it.</summary>
public static class GuestBinding
{
    /// <summary>Asks, binds and reports the outcome. <paramref name="finished"/> is not called when the player says no.</summary>
    public static void set_ChangeplatformLogin(LgnChnID channel, Delegate_Bool finished) =>
        PopUpManager.instance.Ask(
            Texts.UIOption.AskToBind,
            () =>
            {
                Log.Info($"set_ChangeplatformLogin : {channel}");
                PlatformManager.instance.GuestBinind(
                    channel,
                    (success, reason) =>
                    {
                        // The notice carries GuestBindingRewardPop as its result callback, so the
                        // rewards appear after the player has answered it. A failure with an empty
                        // reason shows nothing: the Android plug-in answers that way when a Google
                        // or Facebook sign-in yields no profile.
                        if (success)
                            PopUpManager.instance.addPopDialog(
                                PopUpUI.NormalPop,
                                new PopupData(
                                    Texts.UIOption.BindingDone,
                                    PlatformManager.instance.GuestBindingRewardPop
                                )
                            );
                        else if (reason != "")
                            PopUpManager.instance.addAlertPopDialog(reason);
                        // Runs for success and failure alike, after the notice or alert has been
                        // added.
                        finished(success);
                    }
                );
            }
        );

    /// <summary>A button for each provider that this device offers.</summary>
    public static Piece[] ProviderButtons(Delegate_Bool finished, float width = 280)
    {
        (string Name, LgnChnID Channel, bool IsOffered)[] providers =
        [
            (Texts.Title.GoogleSignIn, LgnChnID.Google, !GoogleDeviceUtilities.PCBuild),
            (Texts.Title.PlayGamesSignIn, LgnChnID.GPGS, true),
            (Texts.Title.FacebookSignIn, LgnChnID.FaceBook, true),
            (Texts.Title.AppleSignIn, LgnChnID.Apple, NativeListener.instance.isAppleLogin),
        ];
        // Keeps the order of the table. On a PC build without Apple sign-in, for example, Play
        // Games and Facebook remain, in that order.
        return
        [
            .. providers
                .Where(provider => provider.IsOffered)
                .Select(provider =>
                    Kit.Button(provider.Name, width).Does(() => set_ChangeplatformLogin(provider.Channel, finished))
                ),
        ];
    }
}
