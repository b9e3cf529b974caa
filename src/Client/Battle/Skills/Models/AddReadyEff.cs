namespace Vantorel.Client.Battle.Skills.Models;

/// <summary>
/// Further wind-up effects, one for each index of the four ready-effect arrays. They accompany the attack that refers to them,
/// or the unit's entrance when they sit on the model itself.
/// </summary>
public sealed class AddReadyEff : Behaviour
{
    public string[] readyEffectName = [];
    public float[] readyEffectFrame = [];
    public ReadyEffectType[] readyEffectType = [];
    public Node?[] readyEffectPos = [];

    /// <summary>When each of <see cref="FxName"/> sounds: frames on the template, seconds once started.</summary>
    public float[] FxFrame = [];
    public string[] FxName = [];

    public Node? Show(int index, Node unit) =>
        EffectManager.instance.makeUnitReadyEffect(
            unit,
            readyEffectType[index],
            readyEffectName[index],
            readyEffectPos[index]
        );

    protected override void OnStart() => FxFrame = AttackData.ToSeconds(FxFrame);
}
