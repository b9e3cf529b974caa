/*
 * Builds a posed copy of a unit's prefab for screens outside the battle. The model is parented,
 * placed and scaled by its own interface size; unless a shadow is wanted, its collider is switched
 * off and its shadow removed. Navigation is switched off as well, and UIUnitAniControl receives
 * the effect settings.
 */
namespace Vantorel.Client.Battle.Flow.Roster;

public sealed partial class UnitManager
{
    /// <summary>A model for a screen outside the battle, which the caller owns; null while its bundle is not loaded.</summary>
    public Node? make_GUIUnit(
        string assetName,
        int evolution,
        Vector3 localPosition,
        Quaternion localRotation,
        Node parent,
        string layerName,
        bool shadow,
        bool noSkillEffect
    )
    {
        if (AssetManager.instance.getAssetPrefab(assetName) is not { } template)
            return null;

        var model = template.Instantiate(parent);
        model.Tag = TextData.HERO;
        (model.LocalPosition, model.LocalRotation) = (localPosition, localRotation);
        model.LocalScale *= model.Require<UnitEventHandler>().m_nUIUnitSize;
        if (!shadow)
        {
            model.Require<CapsuleCollider>().Enabled = false;
            Destroy(model.GetInChildren<BlobShadow>(includeInactive: true));
        }
        if (layerName != "")
            UtilMain.ChangeLayersRecursively(model, layerName);

        var agent = model.Require<NavAgent>();
        agent.Enabled = false;
        var poser = model.GetOrAdd<UIUnitAniControl>();
        poser.set_NoSkillEffect(noSkillEffect);
        // Needs the parent and the scale set above, since the agent's radius is converted with the
        // model's world scale.
        poser.set_EvolEffect(evolution, agent.Radius * model.WorldScale.X);
        return model;
    }
}
