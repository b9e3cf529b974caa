namespace Vantorel.Client.Battle.Screens.Overlays;

/// <summary>Shows what a hero was told to do: a ring at its feet, and a line to the enemy or the place that it was sent to.</summary>
public sealed class TargetUnitLine : Behaviour
{
    static readonly Color MoveColor = Color.Bytes(255, 235, 4);

    LineRenderer lineRender;
    Node m_pStartObj,
        m_pEndObj,
        m_pEndEnemyObj;
    ComponentController? myCon,
        targetCon;
    TargetLineMode m_mode;
    Vector3 m_targetPos;

    bool HasLivingTarget => targetCon?.check_UnitLive() == true;

    public void set_LineRender(TargetLineMode mode, ComponentController? unit, ComponentController? target, Color color)
    {
        (m_mode, myCon, targetCon) = (mode, unit, target);
        lineRender.Enabled = mode is not (TargetLineMode.None or TargetLineMode.Select);
        lineRender.StartColor = lineRender.EndColor = color;

        bool dragging = mode == TargetLineMode.MoveLine;
        m_pStartObj.SetActive(mode != TargetLineMode.None);
        m_pEndObj.SetActive(mode == TargetLineMode.Move || (dragging && target == null));
        m_pEndEnemyObj.SetActive(mode == TargetLineMode.Target || (dragging && target != null));
    }

    public void set_LineRender(TargetLineMode mode, ComponentController? unit) =>
        set_LineRender(mode, unit, null, Color.White);

    public void set_LineRender(TargetLineMode mode, ComponentController unit, Vector3 point)
    {
        set_LineRender(mode, unit, null, MoveColor);
        m_targetPos = point;
    }

    /// <summary>Called in every frame of a drag; the colour goes by the target of the call before.</summary>
    public void set_LineRender(
        TargetLineMode mode,
        ComponentController unit,
        Vector3 point,
        ComponentController? target
    )
    {
        set_LineRender(mode, unit, target, HasLivingTarget ? Color.Red : MoveColor);
        m_targetPos = point;
    }

    /// <summary>
    /// Past the fight every line goes, but not while a lesson that has paused the fight waits for a drag, whose line shows
    /// where the hero is sent.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (m_mode == TargetLineMode.None)
            return;
        if (
            myCon?.check_UnitLive() != true
            || (BattleManager.instance.battleState > BattleState.Story_E && !StoryManager.instance.checkUnitIconMove)
            || (m_mode == TargetLineMode.Target && !HasLivingTarget)
            || (m_mode == TargetLineMode.Move && myCon.get_AIState() != AIState.ControlHero)
        )
        {
            set_LineRender(TargetLineMode.None, myCon);
            return;
        }

        if (HasLivingTarget)
            m_targetPos = targetCon!.get_Pos();
        lineRender.Points[0] = m_pStartObj.Position = myCon.get_Pos() + DefineClass.gGroundPos;
        lineRender.Points[1] = m_pEndObj.Position = m_pEndEnemyObj.Position = m_targetPos + DefineClass.gGroundPos;
    }

    [Template(EffectManager.TargetLinePath)]
    Node Layout()
    {
        var root = Kit.Group(
            m_pStartObj = Ring(1.4f, Theme.Energy),
            m_pEndObj = Ring(0.8f, MoveColor),
            m_pEndEnemyObj = Ring(1.5f, Theme.Bad)
        );
        lineRender = root.Add(new LineRenderer { Width = 0.08f, Enabled = false });
        root.SetLayerRecursively(GameLayers.Default);
        return root;

        static Node Ring(float diameter, Color color)
        {
            const float Side = 128;
            var ring = Kit.Group(
                Kit.Icon(Skin.Disc, Side).Tinted(color.WithAlpha(0.25f)),
                Kit.Icon(Skin.Hoop, Side).Tinted(color)
            );
            ring.LocalEuler = new(90, 0, 0);
            return ring.Scaled(diameter / Side).Hidden();
        }
    }
}
