namespace Vantorel.Client.Lobby.WorldMap;

/// <summary>A map larger than the screen, under a camera of its own that the player drags or rolls along with the wheel.</summary>
public sealed class WorldMapView : Behaviour
{
    /// <summary>How far a notch of the wheel moves the view, as a share of half the map's width.</summary>
    const float WheelShare = 0.1f;

    /// <summary>Over the lobby's scenery and under the interface.</summary>
    const float CameraDepth = 5;

    TextureSprite m_WorldBackImg;
    CameraDrag m_worldTouchCamera;

    public Camera Camera => m_worldTouchCamera.Camera;
    public SwirlEffect Swirl { get; private set; }

    public bool TakesInput
    {
        set => m_worldTouchCamera.Enabled = value;
    }

    /// <param name="landmarks">What stands on the map, placed from its middle.</param>
    public static WorldMapView Make(params Piece[] landmarks)
    {
        var view = new WorldMapView();
        return view.Layout(landmarks).Add(view);
    }

    /// <summary>The button of a world: the boss that the picture shows at its site, and whatever labels it.</summary>
    public static UIBtn Site(Vector2 site, Piece label)
    {
        var button = Kit.TouchArea((210, 230), label.Node.At(0, -30)).At(site.X, site.Y + 30);
        button.Node.Add(new ButtonLook(label.Node, null, null, null)).Connect();
        return button;
    }

    public void Show(WorldChart chart) => m_WorldBackImg.SetTexture(Resources.Require<Texture>(chart.Picture));

    /// <summary>How low the view's centre may be dragged, in the map's units; the picture's edge still comes first.</summary>
    public float LowestView
    {
        set => m_worldTouchCamera.Floor = value;
    }

    public void FocusCameraOnTarget(Vector3 target) => m_worldTouchCamera.FocusOn(target);

    /// <summary>For the screen to call each frame while it is on top.</summary>
    public void FollowWheel()
    {
        if (Input.Wheel != 0 && !StoryManager.instance.isPlay && PopUpManager.instance.get_PopNum() == 0)
            m_worldTouchCamera.GlideBy(new(-Input.Wheel * WheelShare * WorldChart.Size.X / 2, 0));
    }

    Node Layout(Piece[] landmarks)
    {
        var lens = new Node("Map camera").InFront(100);
        lens.Add(
            new Camera
            {
                Orthographic = true,
                Depth = CameraDepth,
                CullingMask = Layers.Mask(GameLayers.WorldMap),
                Background = Theme.Ink,
            }
        );
        m_worldTouchCamera = lens.Add(new CameraDrag { Boundary = Rect.Around(UIDepth.Origin.XY(), WorldChart.Size) });
        Swirl = lens.Add(new SwirlEffect { Enabled = false });

        var map = Kit.Slot()
            .Named("Map")
            .Holding([m_WorldBackImg = Kit.Picture((WorldChart.Size.X, WorldChart.Size.Y)), .. landmarks, lens]);
        map.SetLayerRecursively(GameLayers.WorldMap);
        return map;
    }
}
