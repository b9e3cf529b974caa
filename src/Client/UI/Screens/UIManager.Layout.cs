/*
 * Builds the standing parts of the interface under the manager's node: its camera, the grounds
 * behind the screens, the FPS display and the connecting sign. SetUp has to run before setUIBack
 * or showNetConnecting, which use these nodes without a null check. Only the top bar waits, until
 * TopUIcont is first read.
 */
namespace Vantorel.Client.UI.Screens;

public sealed partial class UIManager
{
    public const string TopBarPath = "UI/TopUI";
    const float CameraDepth = 10;

    Node m_uiBaseBack;
    Node m_uiBackObj;
    TextureSprite m_uiBackSprite;
    Node m_NetConnecting;
    TopUIControl? m_topUICont;

    /// <summary>The flat camera that shows the interface over everything else.</summary>
    public Camera UICamera { get; private set; }

    public TopUIControl TopUIcont => m_topUICont != null ? m_topUICont : MakeTopBar();

    protected override void SetUp()
    {
        (Node.Position, Node.Layer) = (UIDepth.Origin, GameLayers.GUI);
        // Standing one unit before Nearest with Near at 1, the camera's range starts exactly at
        // Nearest; the added 1 in Far makes it end at Farthest.
        UICamera = new Node("Camera", Node) { LocalPosition = new(0, 0, UIDepth.Nearest - 1) }.Add(
            new Camera
            {
                Orthographic = true,
                Near = 1,
                Far = UIDepth.Farthest - UIDepth.Nearest + 1,
                Depth = CameraDepth,
                CullingMask = Layers.Mask(GameLayers.GUI),
                Clear = ClearMode.Depth,
            }
        );

        // The grounds and the sign start hidden; setUIBack and showNetConnecting switch theirs on.
        Node.Holding(
            m_uiBaseBack = Kit.Backdrop().InFront(-UIDepth.Backdrop).Hidden(),
            m_uiBackObj = Kit.Screen(m_uiBackSprite = Kit.Picture(Kit.ScreenSize))
                .InFront(-UIDepth.BackPicture)
                .Hidden(),
            FPSDisplay.Make().InFront(-UIDepth.Connecting),
            m_NetConnecting = ConnectingSign.Make().InFront(-UIDepth.Connecting).Hidden()
        );
        m_uiBackSprite.Stretch = true;

        Pointer.ReleaseFilter = static (button, next) => StoryManager.instance.check_TUTO_BTN(button, next);
        // A button whose press asked the server takes no press till the reply is shown, its effect's end included.
        Pointer.AnswerPending = static () => NetManager.instance.bConnecting || NetManager.instance.HoldsReplies;
        Pointer.Clicked += static _ => SoundManager.instance.playFxSound(SoundIndex.FX_Button);
    }

    TopUIControl MakeTopBar()
    {
        m_topUICont = Resources.Instantiate<TopUIControl>(TopBarPath, Node);
        // Stays inactive, so that merely reading TopUIcont does not put a bar on the screen.
        m_topUICont.Node.SetActive(false);
        return m_topUICont;
    }
}
