/*
 * Gives callers one place to ask for the effects of units, hits and the interface. Two methods
 * load assets through Resources, and make_TargetLine builds a node with a component on it. The
 * methods that return a nullable Node give null, so a caller must cope with an effect that has no
 * node to move or remove. The void methods return without effect.
 */
namespace Vantorel.Client.Pending;

public class EffectManager
{
    public static EffectManager instance { get; } = new();
    public Node? trans => null;

    /// <summary>
    /// A null or empty path means no effect: it gives null without a call to Resources, so table
    /// values can be passed in unchecked.
    /// </summary>
    public Template? getEffect(string? path) => string.IsNullOrEmpty(path) ? null : Resources.Load<Template>(path);

    public Material? getDieShaderObject() => Resources.Load<Material>("Shaders/DieMaterial");

    /// <summary>
    /// An empty list and not null, so a caller can loop over it without a check; it is a new one on
    /// each call.
    /// </summary>
    public List<Node> addBerserkEffect(ComponentController unit, string? path) => [];

    public Node? addUIOneShotEffect(string name, Node? parent, Vector3 offset) => null;

    public Node? make_AttachTagEffect(ComponentController unit) => null;

    public void make_TagEffect(Vector3 position) { }

    public Node? make_ChineGrab(ComponentController grabbed, ComponentController grabber) => null;

    public Node? make_DotDamage(DotType kind, ComponentController unit, UnitEffPos point) => null;

    public void make_ExclamationMark(ComponentController unit) { }

    public void make_GetGoldEffect(Vector3 position) { }

    public void make_GetItemBox(Vector3 position, ItemData item) { }

    public Node? make_ImmolationEffect(ComponentController unit, UnitEffPos point) => null;

    public void make_InGameBuffEffObj(string title, string text) { }

    public Node? make_RunDust(ComponentController unit) => null;

    public Node? make_ShieldEffect(SkillCommandType command, ComponentController unit) => null;

    /// <summary>
    /// A caller with no particular place on the unit leaves the point out and gets None.
    /// </summary>
    public Node? make_SkCmdEffect(
        SkillCommandType command,
        ComponentController unit,
        UnitEffPos point = UnitEffPos.None
    ) => null;

    /// <summary>
    /// Unlike its neighbours this one returns a live component, so the unit must not be null. Each
    /// call makes another node named Line from the unit's m_pObj; a caller wanting a single line
    /// keeps the result.
    /// </summary>
    public TargetUnitLine make_TargetLine(ComponentController unit) =>
        new Node("Line", unit.m_pObj).Add<TargetUnitLine>();

    public Node? make_UnitChangeEffect(ChangeType kind, ComponentController unit, UnitEffPos point) => null;

    public Node? makeUnitReadyEffect(Node unit, ReadyEffectType type, string? name, Node? point) => null;

    public void set_StateImgEffect(Node? anchor, StateTextType text, TeamType team) { }

    public void set_UnitHitEffect(
        Vector3 effectPoint,
        Vector3 numberPoint,
        Quaternion rotation,
        bool heroSide,
        int damage,
        bool critical,
        string? effectName,
        EleDmg look
    ) { }

    public void showHitDamageEffect(Vector3 point, bool critical, int amount, bool ownSide, bool heal, EleDmg look) { }
}
