/*
 * Builds a scene as a template and plays it by elapsed time. Scene wraps the scenery, this
 * behaviour and a camera of its own in one node tree. On creation the direct callback places
 * actors and schedules their moves through Travel, Cast, Act and Run; afterwards each update moves
 * the camera and sets the fade. The fade uses Display.Overlay, which is shared with the rest of
 * the display.
 */
namespace Vantorel.Art.Stories;

/// <summary>One scene of a film: a place, a camera that travels through it, and whoever acts there. It fades in and out.</summary>
sealed class FilmSet : Behaviour
{
    const float FadeSeconds = 0.4f;
    const float FieldOfView = 34;
    const float AboveTheGame = 5;

    float _seconds;
    float _elapsed;
    Node _camera = null!;
    Action<FilmSet> _direct = null!;
    (Vector3 From, Vector3 To) _eye,
        _aim;

    public static (Template, float) Scene(Scenery place, float seconds, Action<FilmSet> direct)
    {
        return (new("FilmSet", Build), seconds);

        Node Build()
        {
            var root = new Node("FilmSet").With(place.Build(), place.BuildWeather());
            var set = root.Add(
                new FilmSet
                {
                    _seconds = seconds,
                    _direct = direct,
                    _camera = new("Camera", root),
                }
            );
            set._camera.Add(
                new Camera
                {
                    FieldOfView = FieldOfView,
                    Depth = AboveTheGame,
                    CullingMask = Layers.Mask(GameLayers.Default, GameLayers.Map),
                }
            );
            return root;
        }
    }

    /// <summary>
    /// Without thenAt the camera keeps looking at one point while it moves.
    /// </summary>
    public void Travel(Triple from, Triple to, Triple lookAt, Triple? thenAt = null) =>
        (_eye, _aim) = ((from, to), (lookAt, thenAt ?? lookAt));

    public GreatLantern Lantern(float x, float z)
    {
        var lantern = GreatLantern.Make();
        Node.With(lantern.Node);
        lantern.Node.Position = new(x, 0, z);
        return lantern;
    }

    /// <param name="yaw">180 faces the camera, and 90 the right.</param>
    public Node Cast(Template model, float x, float z, float yaw) =>
        model.Instantiate(new(x, 0, z), Rotations.Euler(0, yaw, 0), Node);

    public void Act(float at, Node actor, AniState state) =>
        After(at, () => actor.GetInChildren<Animator>()!.CrossFade(TextData.Unit_AniName[(int)state], 0.15f));

    /// <param name="yaw">Where the actor faces on arrival.</param>
    public void Run(float at, Node actor, float x, float z, float speed, float yaw = 180)
    {
        // The run starts first and IDLE follows on arrival, so any state that Act sets while the
        // actor is still moving is replaced by IDLE.
        Act(at, actor, AniState.RUN);
        After(
            at,
            () =>
            {
                // Worked out when the run begins, so distance and direction count from where the
                // actor then stands. A distance of 6 at speed 3 takes 2 seconds.
                var goal = new Vector3(x, 0, z);
                actor.LookAt(goal);
                Tween
                    .Move(actor, goal, Vector3.Distance(actor.Position, goal) / speed)
                    .OnComplete(() =>
                    {
                        Act(0, actor, AniState.IDLE);
                        // Adds the turn to the present angle, so going from 350 to 10 ends at 370
                        // instead of sweeping back through 340.
                        Tween.Rotate(actor, Axis.Y, actor.Euler.Y + MathX.DeltaAngle(actor.Euler.Y, yaw), 0.25f);
                    });
            }
        );
    }

    /// <summary>Drains the colour from the picture.</summary>
    public void Pale(float at)
    {
        var filter = _camera.Add(new SaturationEffect { Saturation = 1 });
        Tween.Value(_camera, 1, 0.2f, 0.7f, value => filter.Saturation = value).Delay(at);
    }

    protected override void OnCreate()
    {
        // The callback runs before the first Show, because Show reads the path that Travel sets.
        // Showing at once makes the scene begin black.
        _direct(this);
        Show();
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.Delta;
        Show();
    }

    /// <summary>
    /// The overlay outlives this node, so the black of the scene's end would otherwise stay on the
    /// screen.
    /// </summary>
    protected override void OnDestroy() => Display.Overlay = Color.Clear;

    /// <summary>
    /// The nearer end of the scene decides the fade: in a 9-second scene, 0.2 seconds after the
    /// start or before the end gives half black. Past the end the value is negative and clamps to
    /// full black.
    /// </summary>
    void Show()
    {
        float share = Easing.InOutSine(MathX.Clamp01(_elapsed / _seconds));
        _camera.Position = Vector3.Lerp(_eye.From, _eye.To, share);
        _camera.LookAt(Vector3.Lerp(_aim.From, _aim.To, share));
        Display.Overlay = Color.Black.WithAlpha(
            1 - MathX.Clamp01(MathF.Min(_elapsed, _seconds - _elapsed) / FadeSeconds)
        );
    }
}
