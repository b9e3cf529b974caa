/*
 * Builds the battle's cameras as a small tree. SetUp makes the movable node, hangs the lens with
 * the main camera and its effects under it, and hangs the result camera, the focus camera and the
 * dark veil under the lens, so that they follow each move and shake. The fields filled here are
 * what the manager's close-ups and picking work with.
 */
namespace Vantorel.Client.Battle.Flow.Cameras;

public sealed partial class CameraManager
{
    static readonly int ResultMainCameraCullingMask = Layers.Mask(GameLayers.Default, GameLayers.Focus);
    static readonly int MapMask = Layers.Mask(GameLayers.Map, GameLayers.Ground);
    /// <summary>
    /// Adds the map and ground to what the result mask shows.
    /// </summary>
    static readonly int NormalMainCameraCullingMask = ResultMainCameraCullingMask | MapMask;

    Camera focusCamera;
    MeshRenderer m_pfocusSprite;
    AutoCameraWalkControl m_autoControl;
    CameraShake m_cameraShake;
    BlurEffect m_FXBlur;
    MotionBlurEffect m_MotionBlur;

    /// <summary>The node to move. The cameras sit on a child of it, which is what a shake rocks.</summary>
    public Node mainCameraTrans { get; private set; }
    public Camera mainCamera { get; private set; }
    public ResultCamera resultCamera { get; private set; }
    public ResultFailCamera m_ResultFailCamera { get; private set; }

    /// <summary>The rays behind a hero in close-up.</summary>
    public Node m_pFocusEffect { get; private set; }

    protected override void SetUp()
    {
        mainCameraTrans = new Node("Camera", Node);
        var lens = new Node("Lens", mainCameraTrans) { Tag = Camera.MainTag };
        mainCamera = lens.Add(new Camera { Background = Theme.Ink });
        m_cameraShake = lens.Add<CameraShake>();
        m_FXBlur = lens.Add(new BlurEffect { Enabled = false });
        m_MotionBlur = lens.Add(new MotionBlurEffect { Enabled = false });
        m_ResultFailCamera = lens.Add(new ResultFailCamera(lens.Add(new SaturationEffect { Enabled = false })));
        // Measures through the lens but moves its parent, so following and shaking add up and
        // don't overwrite each other.
        m_autoControl = new AutoCameraWalkControl(mainCamera, mainCameraTrans);

        var behind = new Node("Result", lens);
        behind.Add(new Camera { Depth = -1, CullingMask = MapMask });
        resultCamera = behind.Add(new ResultCamera(behind.Add<BlurEffect>()));

        focusCamera = new Node("Focus", lens).Add(
            new Camera
            {
                Depth = 1,
                CullingMask = Layers.Mask(GameLayers.Focus),
                Background = Theme.Ink,
            }
        );
        m_pFocusEffect = FocusRays.Make(focusCamera.Node);

        var veil = new Mesh();
        veil.AddQuad(Rect.Around(default, new(4)), new(0, 0, 1, 1), Color.White);
        // Twice the near distance keeps the veil from being clipped by the near plane.
        m_pfocusSprite = new Node("Filter", lens) { LocalPosition = new(0, 0, mainCamera.Near * 2) }.Add(
            new MeshRenderer { Mesh = veil, SortingOrder = 100 }
        );
        // Runs last, once the cameras and effects above exist.
        endBattle();
    }
}
