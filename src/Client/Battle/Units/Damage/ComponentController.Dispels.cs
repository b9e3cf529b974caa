/*
 * Strips shields or buffs from the unit, then deals the command's damage, in most cases raised by
 * a percentage. Strip queues the removals and plays one dispel effect, and RaisedHitOf builds the
 * stronger hit that goes to set_Damage.
 */
namespace Vantorel.Client.Battle.Units;

// Damage commands that first strip something off their target. Removals take effect at the unit's next update.
public sealed partial class ComponentController
{
    static readonly ComponentType[] AllShields =
    [
        ComponentType.DamageShildComponent,
        ComponentType.BloodShieldComponent,
        ComponentType.UnbeatableComponent,
        ComponentType.AntiMagicComponent,
        ComponentType.ReduceShieldComponent,
        ComponentType.ElementShieldComponent,
        ComponentType.ShareShieldComponent,
        ComponentType.ReturnDmgComponent,
        ComponentType.InvalidShieldComponent,
    ];

    public void set_ShiledBreaker(UnitSkillData command)
    {
        var broke = check_Component(ComponentType.UnbeatableComponent);
        if (broke)
            Strip(ComponentType.UnbeatableComponent);
        // The stripped shield is still attached until the next update, so the hit has to be told
        // to ignore it. Without a shield to break the raise is 0 percent.
        set_Damage(RaisedHitOf(command, broke ? command.get_SkillValue(1) : 0), checkUnbeatable: false);
    }

    public void set_DispelAllShield(UnitSkillData command)
    {
        Strip(AllShields);
        set_Damage(RaisedHitOf(command, command.get_SkillValue(1)), checkUnbeatable: false);
    }

    public void set_DispelAdApShield(UnitSkillData command)
    {
        Strip(ComponentType.DamageShildComponent);
        set_Damage(command);
    }

    /// <summary>
    /// The buffs are dispelled before the hit is built, and the returned number scales the raise: a
    /// skill value of 15 and a result of 3 give 45 percent.
    /// </summary>
    public void set_BuffRemoveAddDmg(UnitSkillData command) =>
        set_Damage(RaisedHitOf(command, command.get_SkillValue(1) * Buffs.updateDispell()));

    void Strip(params ReadOnlySpan<ComponentType> shields)
    {
        foreach (var shield in shields)
            remove_ComponentInGame(shield);
        EffectManager.instance.make_SkCmdEffect(SkillCommandType.Dispel, this, UnitEffPos.Bot);
    }

    /// <summary>
    /// Raises AD and AP separately, dropping fractions: 25 percent on 150 AD adds 37, giving 187. A
    /// command without a hit yields null.
    /// </summary>
    static DamageData? RaisedHitOf(UnitSkillData command, float percent)
    {
        var hit = HitOf(command);
        if (hit?.AD > 0)
            hit.AD += (int)(percent * 0.01f * hit.AD);
        if (hit?.AP > 0)
            hit.AP += (int)(percent * 0.01f * hit.AP);
        return hit;
    }
}
