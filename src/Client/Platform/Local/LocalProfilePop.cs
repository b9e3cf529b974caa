namespace Vantorel.Client.Platform.Local;

/// <summary>Takes the place of a provider's sign-in screen: it asks for a profile's name, and never for a password.</summary>
public sealed class LocalProfilePop : PopupControl
{
    const string Path = "UI/Popup/LocalProfilePop";
    const int LongestName = 24;

    RPGTextMesh title;
    RPGTextMesh info;
    TextInput profile;
    UIBtn signIn;

    string ProfileName => profile.Text.Trim();

    /// <param name="done">Gets the profile's name, or null when the player backs out.</param>
    public static void Open(LgnChnID channel, string suggestion, Action<string?> done)
    {
        var provider = channel switch
        {
            LgnChnID.Google => Texts.Title.GoogleSignIn,
            LgnChnID.FaceBook => Texts.Title.FacebookSignIn,
            _ => Texts.Title.PlayGamesSignIn,
        };
        var request = new PopupData(
            PopupType.Choise,
            Texts.Title.ProfileTitle(provider),
            Texts.Title.ProfileInfo(provider),
            (_, name) => done(name as string)
        )
        {
            InputBoxDefaultText = suggestion,
        };
        PopUpManager.instance.addPopDialog(
            PopUpUI.None,
            Resources.Require<Template>(Path).Instantiate(PopUpManager.instance.Node),
            request
        );
    }

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        (title.Text, info.Text, profile.Text) = (_popupData.title, _popupData.subtext, _popupData.InputBoxDefaultText);
        profile.TextChanged += _ => ShowWhetherNamed();
        profile.Submitted += _ => TouchReturnButton();
        profile.IsFocused = true;
        ShowWhetherNamed();
    }

    public override void TouchReturnButton()
    {
        if (ProfileName != "")
            Answer(SoundIndex.FX_Button, PopResult.Yes, ProfileName);
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Dialog(
            (600, 380),
            out title,
            Kit.Column(
                gap: 20,
                info = Kit.Body(wrap: 520, lines: 3),
                profile = Kit.Input(Texts.Title.ProfileName, maxLength: LongestName),
                Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.UnitUI.Cancel).Answers(TouchNoButton),
                    signIn = Kit.PrimaryButton(Texts.Gloval.Ok).Answers(TouchReturnButton)
                )
            )
        );

    /// <summary>Without a name, OK wears its lock and says so under the pointer; a press then does nothing.</summary>
    void ShowWhetherNamed() => signIn.SetLocked(ProfileName != "" ? null : new EntryLock(Texts.Title.NameProfileFirst));
}
