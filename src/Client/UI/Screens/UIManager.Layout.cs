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

        m_uiBaseBack = new Node("Backdrop", Node);
        m_uiBackObj = new Node("Picture", Node);
        m_uiBackSprite = new Node("Picture", m_uiBackObj).Add<TextureSprite>();
        m_NetConnecting = new Node("Connecting", Node);

        Pointer.ReleaseFilter = static (button, next) => StoryManager.instance.check_TUTO_BTN(button, next);
        Pointer.Clicked += static _ => SoundManager.instance.playFxSound(SoundIndex.FX_Button);
    }

    TopUIControl MakeTopBar()
    {
        m_topUICont = Resources.Instantiate<TopUIControl>(TopBarPath, Node);
        m_topUICont.init();
        m_topUICont.Node.SetActive(false);
        return m_topUICont;
    }
}
