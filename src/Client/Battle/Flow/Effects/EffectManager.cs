/*
 * Loads effect templates by path, keeps them in m_effObjTable and makes instances of them in the
 * world, under a parent or on the UI. getEffect is the common way to a template and loads it on
 * first use. load_InGameEffect fetches the usual battle templates ahead and fills the two overlay
 * pools. release_InGameEffect destroys the pooled overlays and the buff banner and forgets the
 * templates, but leaves other effects alone.
 */
namespace Vantorel.Client.Battle.Flow.Effects;

/// <summary>
/// Makes every visual effect. An effect is not tracked afterwards: it ends by itself or is destroyed by whoever keeps it.
/// A missing template makes nothing.
/// </summary>
public sealed partial class EffectManager : Singleton<EffectManager>
{
    public const string DamageNumPath = "Effect/DamageNumControl";
    public const string StateTextPath = "Effect/StateTextControl";
    public const string TargetMarkPath = "Effect/Etc/ExclamationMark";
    public const string GroundTouchPath = "Effect/Etc/PointTouch";
    public const string RunDustPath = "Effect/Etc/Run";
    public const string ItemOrbPath = "Effect/Etc/Drop_Gold";
    public const string GoldBurstPath = "Effect/Etc/Gold_Drop";
    public const string ItemGainPath = "Effect/UI/Item_gain";
    public const string ItemBoxPath = "Effect/Etc/DropItem";
    public const string TargetLinePath = "Effect/Etc/TargetUnitLine";
    public const string TagTrailPath = "Effect/Etc/Tag_00";
    public const string TagLandingPath = "Effect/Etc/Ch_Point";
    public const string DefenceMarkPath = "Effect/Etc/SpUnitGround";
    public const string ImmolationPath = "Effect/Status/Immolation";
    public const string ChainGrabPath = "Effect/Status/ChainGrabEffect";
    public const string TimeBuffPath = "UI/InGame/TimeBuffObj";
    const string DieMaterialPath = "Shaders/DieMaterial";

    /// <summary>
    /// Fetched by load_InGameEffect so that their first use in a fight finds them ready; paths not
    /// listed here are loaded when first asked for.
    /// </summary>
    static readonly string[] BattleTemplates =
    [
        DamageNumPath,
        StateTextPath,
        TargetMarkPath,
        GroundTouchPath,
        RunDustPath,
        ItemOrbPath,
        GoldBurstPath,
        TargetLinePath,
        ItemBoxPath,
    ];

    /// <summary>
    /// Keyed by resource path and holding only templates that did load.
    /// </summary>
    readonly Dictionary<string, Template> m_effObjTable = [];
    Material? m_dieShader;

    /// <summary>The parent of overlays and pick-ups. It stands at the origin and outlives the map.</summary>
    public Node trans => Node;

    public Template? getEffect(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        // A failed load is not stored, so the next call for the same path tries again.
        if (!m_effObjTable.TryGetValue(path, out var template) && (template = Resources.Load<Template>(path)) != null)
            m_effObjTable[path] = template;
        return template;
    }

    /// <summary>
    /// Forgets the template only. Effects already made from it stay, and the next getEffect loads
    /// it again.
    /// </summary>
    public void deleteEffect(string path) => m_effObjTable.Remove(path);

    public void deleteAllEffect()
    {
        m_effObjTable.Clear();
        release_InGameBuffEffObj();
    }

    public void load_InGameEffect()
    {
        // Runs before the pools are filled; a template that cannot be loaded is passed over
        // without stopping the rest.
        foreach (var path in BattleTemplates)
            getEffect(path);
        m_DamageNumList.Fill(DamagePoolCount);
        m_StateTextList.Fill(StateTextPoolCount);
    }

    public void release_InGameEffect()
    {
        // Destroys the overlays before their templates are forgotten; a later load_InGameEffect
        // builds both again.
        m_DamageNumList.Release();
        m_StateTextList.Release();
        deleteAllEffect();
        // The overlays that used the lower depths are gone, so the numbering can start over.
        m_nOrderInLayer = FirstOrder;
    }

    /// <summary>
    /// Loaded on first use and kept through release_InGameEffect; a null result is not remembered,
    /// so the next call tries again.
    /// </summary>
    public Material? getDieShaderObject() => m_dieShader ??= Resources.Load<Material>(DieMaterialPath);

    /// <summary>Without a parent the effect goes under <see cref="trans"/>.</summary>
    public Node? addOneShotEffect(string? path, Node? parent, Vector3 localPosition, bool resetScale)
    {
        if (getEffect(path) is not { } template)
            return null;
        return Template.Build(() =>
        {
            var effect = template.Instantiate();
            // The parent is set before the pose and scale, because these are local to it.
            effect.SetParent(parent != null ? parent : trans);
            (effect.LocalPosition, effect.LocalRotation) = (localPosition, Quaternion.Identity);
            // A local scale of one makes the effect take on its parent's scale, whatever the
            // template had; UI effects ask for this.
            if (resetScale)
                effect.LocalScale = Vector3.One;
            return effect;
        });
    }

    /// <summary>
    /// Takes a world pose and sets no parent. On uses it before attaching to a unit, and At for
    /// effects left on a spot.
    /// </summary>
    public Node? addOneShotEffect(string? path, Vector3 position, Quaternion rotation) =>
        getEffect(path)?.Instantiate(position, rotation);

    public Node? addUIOneShotEffect(string name, Node? parent, Vector3 localPosition) =>
        addOneShotEffect(TextData.UIEffectPath(name), parent, localPosition, resetScale: true);

    /// <summary>The glitter on the icon of a precious currency.</summary>
    public Node? addItemIconEffect(ItemDBType type, int id, Node parent) =>
        type == ItemDBType.Money
        && (PointType)id is PointType.Dia or PointType.Gold or PointType.ArenaCoin or PointType.GuildCoin
            ? addUIOneShotEffect(TextData.get_spriteGoodsName(type, id)!, parent, DefineClass.gUIZFrontPos)
            : null;

    public void make_TagEffect(Vector3 position) => At(TagLandingPath, position);

    public void addMoveTouchEffect(Vector3 position) => At(GroundTouchPath, position);

    public void make_GetItemUIEff(Vector3 position) => At(ItemGainPath, position);

    /// <summary>
    /// Made under trans, unlike the effects that At places, which get no parent.
    /// </summary>
    public void make_GetGoldEffect(Vector3 position) =>
        getEffect(GoldBurstPath)?.Instantiate(position, Quaternion.Identity, trans);

    /// <summary>Without an item the orb carries time that holds the daily boss back.</summary>
    public void make_GetItemOrb(Vector3 position, ItemData? item)
    {
        // The template must carry a GetItemSoulControl, which receives the position and the item,
        // null included, and does the placing itself.
        if (getEffect(ItemOrbPath) is { } orb)
            orb.Instantiate<GetItemSoulControl>(trans).setGetItemSoul(position, item);
    }

    public void make_GetItemBox(Vector3 position, ItemData item)
    {
        if (getEffect(ItemBoxPath) is { } box)
            box.Instantiate<InGameItemControl>(trans).setGetItemBox(position, item);
    }

    /// <summary>
    /// The node is not passed back, so callers have no handle to move or end the effect.
    /// </summary>
    void At(string path, Vector3 position) => addOneShotEffect(path, position, Quaternion.Identity);
}
