/*
 * Pictures the way into the game and the popups about accounts. SignIn goes from the title through
 * a guest's start and name to the server list, using NameBox where it sets the name without
 * typing. Binding and AccountPopups raise their popups from code, and Guest makes the two accounts
 * between which the last popup asks the player to choose.
 */
namespace Vantorel.Workshop.Shots;

static class TitleShots
{
    [Shots(Account.New)]
    static void SignIn(Game game)
    {
        // Locate gives null until the button is there, so this waits for the title to be usable.
        game.Until(() => Target.Locate("Sign in") != null).Wait(1).Shot("title");
        game.Click("Sign in").Shot("title-sign-in");
        game.Click("Google").Type("Maren").Shot("title-local-profile").Click("Cancel");
        game.Click("Sign in").Click("Play as a guest").Shot("title-guest-question");
        game.Click("Yes").ReachStart().Wait(0.9f).Shot("title-start");
        game.Click("Start").Until(PopUpUI.MemberJoinPop).Type("Rin").Shot("title-join");
        // A paste too long for the box and holding symbols: both reasons show below it.
        game.Do(() => NameBox().Text = "Rin#Lantern&Co").Wait(0.2f).Shot("title-join-refused");
        // An accepted name has to replace the refused one before OK can lead on.
        game.Do(() => NameBox().Text = "Rin").Click("OK");
        // States are compared by their order, so any state after the title ends the wait.
        // Restarting only then brings the title back for an account that has already joined.
        game.Until(() => Main.Instance.MainState > MainState.Title).Restart().ReachStart();
        game.Click("Change").Shot("title-servers").Click("Server1").Shot("title-account");
    }

    /// <summary>
    /// Takes the first text field under the popup root, so a popup with one must be open when this
    /// is called.
    /// </summary>
    static TextInput NameBox() => PopUpManager.instance.Node.GetInChildren<TextInput>()!;

    [Shots]
    static void Binding(Game game)
    {
        game.EnterLobby().Do(() => PopUpManager.instance.addPopDialog(PopUpUI.GuestAccBindingPop));
        game.Wait(0.5f).Shot("account-binding").Click("Link account").Shot("account-binding-providers");
    }

    [Shots]
    static void AccountPopups(Game game)
    {
        game.ReachStart();
        // csharpier-ignore
        PopUpUI[] kinds =
        [
            PopUpUI.TermsOfServicePop, PopUpUI.GDPR_AgreePop, PopUpUI.GDPR_OptionPop, PopUpUI.GDPR_AppQuit,
            PopUpUI.GDPR_RemoveAccountPop, PopUpUI.GDPR_LeavePop, PopUpUI.AccDelPopup, PopUpUI.AccAppQuit,
            PopUpUI.AccDel_RemovePop, PopUpUI.AccDel_LeavePop, PopUpUI.GameEvalPop,
        ];
        // Each popup is closed after its picture, so that the next one stands alone.
        foreach (var kind in kinds)
        {
            game.Do(() =>
            {
                if (kind is PopUpUI.GDPR_LeavePop or PopUpUI.AccDel_LeavePop)
                    PopUpManager.instance.addPopDialog(kind, new LeaveArgs("1024"));
                else
                    PopUpManager.instance.addPopDialog(kind);
            });
            game.Wait(0.5f).Shot($"account-{kind}").Do(() => PopUpManager.instance.releaseAllPopUp());
        }
        game.Do(() =>
            PopUpManager.instance.addPopDialog(
                PopUpUI.GuestAccSelectPopUP,
                new GuestAccSelectArgs(Guest("Maren", 32), Guest("Rin", 3))
            )
        );
        game.Wait(0.5f).Shot("account-two-guests").Click("KeepOld").Shot("account-two-guests-confirm");
    }

    /// <summary>
    /// The level serves as the user's id too: Guest("Maren", 32) is user 32 at level 32. Two guests
    /// therefore need different levels to be different users.
    /// </summary>
    static LgnUserData Guest(string nickname, int level) =>
        new(
            new JsonMap
            {
                [JsonKey.LgnID] = "",
                [JsonKey.UserID] = level,
                [JsonKey.NkNm] = nickname,
                [JsonKey.UserLv] = level,
                [JsonKey.LoginTime] = "2027-03-09 20:15:00",
            },
            ""
        );
}
