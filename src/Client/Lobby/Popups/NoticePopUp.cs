/*
 * Shows a notice whose picture arrives later: setNoticeData hides the old picture and asks for the
 * new one, and textureLoadComDel shows it once loaded. Closing only deactivates the node, so the
 * object and its fields live on for the next notice.
 */
namespace Vantorel.Client.Lobby.Popups;

/// <summary>Shows the server's picture notices. One object serves them all, so its check box carries over to the next.</summary>
public sealed class NoticePopUp : Behaviour
{
    TextureSprite m_notiImg;
    Toggle m_dontShowBtn;
    string? shownUrl;

    public void setNoticeData(NoticeInfo notice)
    {
        // Set before the request, so that a picture delivered during the call itself already
        // matches.
        shownUrl = notice.url;
        m_notiImg.Node.SetActive(false);
        TextureCacheManager.instance.GetTexture(notice.url, textureLoadComDel);
    }

    public void TouchYesButton()
    {
        m_notiImg.SetTexture(null);
        Node.SetActive(false);
        NativeListener.instance.setWebViewClose(m_dontShowBtn.IsOn ? bool.TrueString : "0");
    }

    protected override void OnCreate() => m_dontShowBtn.IsOn = true;

    void textureLoadComDel(string url, Texture picture)
    {
        // If notice A is followed by B before A has loaded, A's late picture fails the url test
        // and cannot cover B's.
        if (this == null || url != shownUrl)
            return;

        m_notiImg.SetTexture(picture);
        m_notiImg.Node.SetActive(true);
    }

    static void TouchNotiImage() => SystemBrowser.OpenPage(ClientSettings.Current.NewsPage);

    [Template("UI/NoticePopUp")]
    Node Layout() =>
        Kit.Screen(
            Kit.Dim(),
            Kit.Plate(
                Skin.Dialog,
                (860, 572),
                Kit.TouchArea((812, 452), Kit.Well((812, 452), m_notiImg = Kit.Picture((800, 440))))
                    .Named("Notice")
                    .Does(TouchNotiImage)
                    .Anchor(Edge.Top, y: 24),
                m_dontShowBtn = Kit.Toggle(Texts.UIOption.NotAgainToday, 400).Anchor(Edge.BottomLeft, 28, 30),
                Kit.PrimaryButton(Texts.Gloval.Close).Does(TouchYesButton).Anchor(Edge.BottomRight, 24, 24)
            )
        );
}
