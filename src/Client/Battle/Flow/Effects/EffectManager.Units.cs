/*
 * Makes the effects that belong to a unit and places them on it. On creates an effect at the
 * unit's position and passes it to attachUnitEffect, which turns a UnitEffPos into a parent and a
 * local place; Worn does the same and then sets the scale. Shields, hand flames and run dust add
 * their own rules for place or size. Most makers return the node so that the caller can keep and
 * destroy it, and null when nothing was made.
 */
namespace Vantorel.Client.Battle.Flow.Effects;

// Effects on and around a unit.
public sealed partial class EffectManager
{
    const float GiantHeight = 5;
    const float RunDustHeight = 0.3f;

    static readonly string[] HandBones = [TextData.UnitLHandBoneName, TextData.UnitRHandBoneName];

    public static void attachUnitEffect(Node effect, ComponentController unit, UnitEffPos point)
    {
        // May be null; Bot then falls through to the next case and uses gGroundPos on the model,
        // just as Ground does.
        var ground = unit.m_evtHandle.groundTrans;
        var (parent, place) = point switch
        {
            UnitEffPos.Head => (unit.m_pObj, unit.headPos),
            UnitEffPos.Center => (unit.m_centerTrans, Vector3.Zero),
            UnitEffPos.Bot when ground != null => (ground, Vector3.Zero),
            UnitEffPos.Bot or UnitEffPos.Ground => (unit.m_pObj, DefineClass.gGroundPos),
            _ => default,
        };
        // UnitEffPos.None ends here, so the effect keeps the parent and pose it was made with.
        if (parent == null)
            return;
        // The parent comes first, because the local position and rotation below are measured from
        // it.
        effect.SetParent(parent);
        effect.LocalPosition = place;
        // Effects at the feet are lined up with their parent; those at the head or centre are not
        // turned here.
        if (point is UnitEffPos.Bot or UnitEffPos.Ground)
            effect.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The wind-up of an attack: left standing where the bone is, or carried by it.</summary>
    public Node? makeUnitReadyEffect(Node unit, ReadyEffectType type, string? name, Node? bone)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var path = TextData.SkillEffectPath(name);
        switch (type)
        {
            case ReadyEffectType.StaticObj when bone == null:
                Log.Info($"{name} : _effTrans NULL");
                return null;
            case ReadyEffectType.StaticObj:
                // Takes the position from the bone but the rotation from the unit, and hangs under
                // trans, so it follows neither afterwards.
                return getEffect(path)?.Instantiate(bone.Position, unit.Rotation, trans);
            case ReadyEffectType.BipadChildren:
                return addOneShotEffect(path, bone, Vector3.Zero, resetScale: false);
            default:
                return null;
        }
    }

    /// <summary>Without a point the effect stays where the unit stands now.</summary>
    public Node? make_SkCmdEffect(
        SkillCommandType command,
        ComponentController? unit,
        UnitEffPos point = UnitEffPos.None
    ) => unit == null ? null : On(unit, TextData.StateEffectPath(command), point);

    public Node? make_ImmolationEffect(ComponentController unit, UnitEffPos point) => On(unit, ImmolationPath, point);

    public Node? make_ShieldEffect(SkillCommandType command, ComponentController unit)
    {
        // No point is passed, so the shield is not attached until one of the branches below
        // decides where.
        var shield = make_SkCmdEffect(command, unit);
        if (shield == null)
            return null;

        // For a raid boss taller than 5; a height of exactly 5 does not count. ChangeParticle is
        // called last, once all else holds, and if it returns false the shield is handled like any
        // other. On this path the shield is not resized.
        if (
            command == SkillCommandType.Element_Shild
            && unit.get_NavHeight() > GiantHeight
            && unit.IsRaidBoss
            && shield.Get<ParticleControl>() is var particles
            && particles != null
            && particles.ChangeParticle()
        )
        {
            attachUnitEffect(shield, unit, UnitEffPos.Bot);
            return shield;
        }

        // These two kinds surround the unit from its centre, others lie at its feet. Both are then
        // sized by the unit's radius.
        bool bubble = command is SkillCommandType.AllDmg_Shild or SkillCommandType.Element_Shild;
        attachUnitEffect(shield, unit, bubble ? UnitEffPos.Center : UnitEffPos.Bot);
        Resize(shield, unit.get_Radius());
        return shield;
    }

    public Node? make_DotDamage(DotType kind, ComponentController unit, UnitEffPos point) =>
        Worn(unit, TextData.StateEffectPath(kind), point);

    public Node? make_UnitChangeEffect(ChangeType kind, ComponentController unit, UnitEffPos point) =>
        Worn(unit, TextData.StateEffectPath(kind.ToString()), point);

    public void make_SoulTowerDfUnitGroundEffect(ComponentController unit) =>
        Worn(unit, DefenceMarkPath, UnitEffPos.Ground);

    public void make_ExclamationMark(ComponentController unit) => On(unit, TargetMarkPath, UnitEffPos.Head);

    public Node? make_AttachTagEffect(ComponentController unit) => On(unit, TagTrailPath, UnitEffPos.Center);

    /// <summary>One effect for each hand that the unit has.</summary>
    public List<Node> addBerserkEffect(ComponentController unit, string? path)
    {
        List<Node> flames = [];
        // A hand without its bone is passed over before any effect is made. The list holds two
        // nodes at most and may be empty, but is not null.
        foreach (var bone in HandBones)
            if (
                unit.m_pObj.Find(bone) is var hand
                && hand != null
                && addOneShotEffect(path, hand, default, false) is var flame
                && flame != null
            )
                flames.Add(flame);
        return flames;
    }

    public Node? make_RunDust(ComponentController unit)
    {
        // With a NavRadius of 0.5 the dust sits at (0, 0.3, -0.5) in the model's space, behind the
        // unit and a little above its origin.
        var dust = addOneShotEffect(RunDustPath, unit.m_pObj, new(0, RunDustHeight, -unit.NavRadius), false);
        // The size follows the character controller's radius, not NavRadius; without a controller
        // the template's size stays.
        if (dust != null && unit.get_CharacterController() is var body && body != null)
            Resize(dust, body.Radius);
        return dust;
    }

    public Node? make_ChineGrab(ComponentController grabbed, ComponentController grabber)
    {
        var chain = getEffect(ChainGrabPath)?.Instantiate();
        // The chain is made without a parent and is handed both units, so ChainGrabEffect must be
        // on the template.
        if (chain != null)
            chain.Require<ChainGrabEffect>().setGrab(grabbed, grabber);
        return chain;
    }

    /// <summary>
    /// Goes straight to Resources instead of getEffect, and hangs under the model, so the line
    /// moves with the unit.
    /// </summary>
    public TargetUnitLine make_TargetLine(ComponentController unit) =>
        Resources.Instantiate<TargetUnitLine>(TargetLinePath, unit.m_pObj);

    static void Resize(Node effect, float radius)
    {
        // An effect without a ParticleSize keeps the size of its template.
        if (effect.Get<ParticleSize>() is var size && size != null)
            size.SetSize(radius);
    }

    Node? On(ComponentController unit, string? path, UnitEffPos point)
    {
        // Placed in the world first; with UnitEffPos.None this is its final pose.
        var effect = addOneShotEffect(path, unit.get_Pos(), unit.m_pObj.Rotation);
        if (effect != null)
            attachUnitEffect(effect, unit, point);
        return effect;
    }

    /// <summary>An effect that takes the unit's scale.</summary>
    Node? Worn(ComponentController unit, string path, UnitEffPos point)
    {
        var effect = On(unit, path, point);
        // Set after attaching, since it is relative to the parent: on a unit scaled by 2 the
        // effect appears at twice its size.
        if (effect != null)
            effect.LocalScale = Vector3.One;
        return effect;
    }
}
