/*
 * Builds the title screen and keeps the pieces that change later in fields. The tagline, the
 * sign-in button, the sign-in panel and the start group begin hidden, so the screen opens without
 * them until they are activated. The sign-in button shows the panel, whose buttons start a login,
 * and the start group holds the touch area that starts the game and the row with the chosen
 * server.
 */
namespace Vantorel.Client.Startup.Title;

partial class TitleUIControl
{
    Node m_titleLogoObj;
    Node m_subTitle;
    Node m_platformViewBtn;
    Node m_pLoginView;
    Node m_gameLoginObj;
    RPGTextMesh m_serverNameText;
    RPGTextMesh m_serverStatusText;
    RPGTextMesh GameStartText;
    RPGTextMesh statusText;
    RPGTextMesh unreachableText;

    /// <summary>
    /// Pieces are created from top to bottom, so m_pLoginView is still unset when the sign-in
    /// button is built. That works because the lambda reads the field only when the button is
    /// pressed.
    /// </summary>
    [ScreenTemplate(UI_InfoType.TitleUI)]
    Node Layout() =>
        Kit.Screen(
            Kit.Backdrop().InFront(-20),
            m_titleLogoObj = Kit.Slot().InFront(-10),
            Logo().At(0, 240),
            m_subTitle = Kit.Column(Kit.Divider(460), Kit.Title(Texts.Title.Tagline).Sized(26).Outlined())
                .At(0, 144)
                .Hidden(),
            m_platformViewBtn = Kit.PrimaryButton(Texts.Title.SignIn, 280, 64)
                .Does(() => m_pLoginView.SetActive(true))
                .At(0, -240)
                .Node.Hidden(),
            m_pLoginView = SignInPanel().At(0, -196).Hidden(),
            m_gameLoginObj = StartGroup().Hidden(),
            unreachableText = Kit.Title(Texts.Title.Unreachable).Sized(24).Outlined().At(0, -230),
            Kit.Caption($"Ver {TextData.getVersionText()}", 200, Align.Start)
                .Sized(14)
                .Outlined()
                .Anchor(Edge.BottomLeft),
            statusText = Kit.Caption(width: 200, align: Align.End).Sized(14).Outlined().Anchor(Edge.BottomRight)
        );

    static RPGTextMesh Logo()
    {
        var logo = Kit.Title(Texts.Gloval.GameName).Sized(116).Outlined();
        logo.FillColorStyle = RPGTextMesh.FILL_COLOR_STYLE.gradient;
        logo.SetColor(Theme.Text, Theme.Accent);
        // Divides the width the label has at this point, so it must stay after Outlined; a width
        // of 5 becomes 2.
        logo.OutLineWidth /= 2.5f;
        return logo;
    }

    /// <summary>
    /// The close button only hides the panel, so the sign-in button can show the same one again.
    /// </summary>
    Node SignInPanel()
    {
        List<Piece> providers =
        [
            Provider(Texts.Title.GoogleSignIn, LgnChnID.Google),
            Provider(Texts.Title.FacebookSignIn, LgnChnID.FaceBook),
            Provider(Texts.Title.PlayGamesSignIn, LgnChnID.GPGS),
        ];
        if (NativeListener.instance.isAppleLogin)
            providers.Add(Provider(Texts.Title.AppleSignIn, LgnChnID.Apple));
        // The width grows with the number of providers: three give 3 * 176 + 56 = 584, and the
        // Apple button makes it 760.
        return Kit.Panel(
            (providers.Count * 176 + 56, 232),
            Kit.Column(
                gap: 16,
                Kit.PrimaryButton(Texts.Title.GuestSignIn, 300).Does(TouchGuestLogin),
                Kit.Caption(Texts.Title.ProfilesHeading),
                Kit.Row([.. providers])
            ),
            Kit.CloseButton().Does(() => m_pLoginView.SetActive(false)).Anchor(Edge.TopRight, 8, 8)
        );

        static UIBtn Provider(string name, LgnChnID channel) => Kit.Button(name).Does(() => Flow.SignInWith(channel));
    }

    /// <summary>
    /// The touch area is as large as the screen, so the start text needs no handler of its own.
    /// Changing the server has a separate button with its own handler.
    /// </summary>
    Node StartGroup() =>
        Kit.Screen(
            Kit.TouchArea(Kit.ScreenSize).Does(TouchGameStart).Named("Start"),
            GameStartText = Kit.Title(Texts.Title.Start).Sized(36).Outlined().At(0, -206),
            Kit.Glass(
                    (560, 64),
                    Kit.Icon(Icons.Globe, 32).Anchor(Edge.Left),
                    m_serverNameText = Kit.Label(width: 290, align: Align.Start).Anchor(Edge.Left, 58),
                    m_serverStatusText = Kit.Label(width: 72, align: Align.End).Anchor(Edge.Right, 134),
                    Kit.Button(Texts.Title.ChangeServer, 112, Theme.Target)
                        .Does(TouchServerSelect)
                        .Anchor(Edge.Right, 10)
                )
                .At(0, -284)
        );
}
