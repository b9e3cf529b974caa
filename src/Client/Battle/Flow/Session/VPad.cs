/*
 * Turns a touch or the keys into short walking orders for the player's heroes. OnUpdate picks the
 * source each frame and passes its reading to Push, which draws the stick through Show and sends
 * each hero one step ahead. Reset undoes this when the input ends or may no longer act. Heroes
 * under the stick are recognised by the CONTROLPOS state alone, which Push sets and Reset ends.
 */
namespace Vantorel.Client.Battle.Flow.Session;

/// <summary>A stick on the battle screen that walks the whole party, as seen from the camera. W, A, S and D work it too.</summary>
public sealed class VPad : Behaviour
{
    const float Radius = 64;
    /// <summary>
    /// Measured on each axis separately: (0.2, 0.25) moves nobody, while (0.3, 0) does.
    /// </summary>
    const float DeadZone = 0.25f;
    /// <summary>
    /// The length of every step, however far the stick is pushed, since the direction is normalised
    /// first.
    /// </summary>
    const float Stride = 2;
    const float RestingAlpha = 0.45f;

    Button _area;
    Sprite _handle;
    /// <summary>
    /// Valid only during a touch: ButtonDown stores it, and Reset reads it only while isTouching is
    /// true.
    /// </summary>
    Vector3 _restPlace;

    public bool isTouching { get; private set; }

    /// <summary>Each axis from -1 to 1.</summary>
    public Vector2 position { get; private set; }

    static List<ComponentController> Heroes => UnitManager.instance.heroUnitList(UnitManager.ShownGroup);

    public static VPad Make()
    {
        var pad = new VPad();
        var node = Kit.Box(
                (Radius * 2, Radius * 2),
                Kit.Icon(Skin.Disc, Radius * 2).Tinted(Theme.Ink.WithAlpha(0.3f)),
                Kit.Icon(Skin.Hoop, Radius * 2).Tinted(Theme.Text.WithAlpha(RestingAlpha)),
                pad._handle = Kit.Icon(Skin.Disc, 52)
            )
            .Named("Pad");
        node.Add(new BoxCollider { Size = new(Radius * 2, Radius * 2, 0) });
        pad._area = node.Add<Button>();
        // Added last, when _handle and _area are both set, because OnCreate uses them.
        return node.Add(pad);
    }

    /// <summary>Centres the stick and hands the heroes back to their own wits.</summary>
    public void Reset()
    {
        if (isTouching)
            Node.LocalPosition = _restPlace;
        isTouching = false;
        Show(Vector2.Zero);
        foreach (var hero in Heroes)
        {
            if (hero.get_AIState() != AIState.CONTROLPOS)
                continue;
            hero.ready_AttackDelay();
            hero.set_AIState(AIState.IDLE);
        }
    }

    protected override void OnCreate()
    {
        StoryManager.instance.TutoBtnAdd((int)TUTO_BTN.JOYSTICK_BTN, _area);
        _area.Down += ButtonDown;
        _area.Release += Reset;
        Show(Vector2.Zero);
    }

    protected override void OnUpdate()
    {
        bool mayAct = BattleManager.instance.isJoyStickEnable;
        var keys = GoogleDeviceUtilities.HasKeyboard ? new Vector2(Axis(Key.A, Key.D), Axis(Key.S, Key.W)) : default;
        // A touch takes precedence over the keys and ends when the stick may not act. Without a
        // touch or a key this resets every frame, which is what stops the heroes after a key is
        // let go.
        if (isTouching ? !mayAct : keys == Vector2.Zero)
            Reset();
        else if (mayAct)
            Push(isTouching ? Vector2.Clamp(Pointer.PositionIn(Node) / Radius, -Vector2.One, Vector2.One) : keys);
    }

    static float Axis(Key less, Key more) => (Input.KeyHeld(more) ? 1 : 0) - (Input.KeyHeld(less) ? 1 : 0);

    void ButtonDown()
    {
        // A second press during a touch must not store the shifted place as the resting one.
        if (!isTouching)
            _restPlace = Node.LocalPosition;
        isTouching = true;
        // Moves the pad's centre under the finger, so a touch starts near a zero reading wherever
        // it lands.
        Node.Position = Node.ToWorldPoint(new(Pointer.PositionIn(Node), 0));
    }

    void Show(Vector2 reading)
    {
        position = reading;
        // Only the drawn handle is held to a circle; position keeps the raw reading. W and D
        // together read (1, 1), and the handle moves about 27 on each axis, which is 38.4 along
        // the diagonal.
        var offset = (reading.Length() > 1 ? reading.Normalized() : reading) * Radius * 0.6f;
        _handle.Node.LocalPosition = new(offset, _handle.Node.LocalPosition.Z);
        _handle.Color = Theme.Text.WithAlpha(isTouching || reading != Vector2.Zero ? 1 : RestingAlpha);
    }

    void Push(Vector2 reading)
    {
        Show(reading);
        if (MathF.Abs(reading.X) <= DeadZone && MathF.Abs(reading.Y) <= DeadZone)
            return;

        var camera = CameraManager.instance.mainCameraTrans;
        // The camera's forward is flattened and normalised first, so its downward tilt does not
        // weaken forward movement against sideways movement.
        var step =
            (camera.Right * reading.X + camera.Forward.Flat().Normalized() * reading.Y).Flat().Normalized() * Stride;
        // Each hero is tested alone, so one that is casting or would leave the round's box stays
        // behind while the others walk on.
        foreach (var hero in Heroes)
            if (
                hero.m_UnitOwner == UNIT_OWNER.Player
                && hero.check_UnitLive()
                && hero.get_AIState() != AIState.SKILL
                && hero.check_AvailableMove()
                && CastleManager.instance.isInRoundBox(BattleManager.instance.battleRound, hero.get_Pos() + step)
            )
                hero.set_AIState(AIState.CONTROLPOS, hero.get_Pos() + step);
    }
}
