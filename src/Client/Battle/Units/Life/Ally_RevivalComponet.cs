/*
 * Holds a fallen unit in wait and ends in one of two ways. Each frame it counts the standing units
 * of the same side: with none left, or at a round start, GiveUp sends the unit to its tomb stone;
 * when the time runs out, the battle revives it.
 */
namespace Vantorel.Client.Battle.Units.Life;

/// <summary>A fallen unit waiting to be revived. The more of its side still stand when the wait ends, the more HP it gets.</summary>
public sealed class Ally_RevivalComponet : StatusComponent
{
    readonly float hpPer;
    float runTime;

    public Ally_RevivalComponet(ComponentController unit, float seconds, float hpPercentPerAlly)
        : base(unit, ComponentType.Ally_RevivalComponet)
    {
        (runTime, hpPer, m_State) = (seconds, hpPercentPerAlly, CompState.Run);
        unit.resetTargetUnit(true);
        // Taken off the count now, so it does not count itself as standing. Any later CountDown
        // does nothing until a revival clears the flag.
        unit.CountDown(dropper: null);
    }

    public override void Update()
    {
        if (m_State != CompState.Run)
            return;

        m_Controller.AI.LieInWait();
        runTime -= Time.Delta;
        var standing = BattleManager.instance.get_TeamUnitNum(BattleGroub, m_Controller.m_TeamType);
        if (standing < 1)
        {
            GiveUp();
        }
        else if (runTime <= 0)
        {
            set_Destroy();
            m_Controller.AI.RestInTombStone();
            // Three standing allies at 10 percent each give 30 percent; the result is held between
            // 1 and 100.
            BattleManager.instance.revival_Unit(m_Controller, Math.Clamp(standing * hpPer, 1, 100));
        }
    }

    public override void InitRound() => GiveUp();

    void GiveUp()
    {
        if (m_State == CompState.End)
            return;

        set_Destroy();
        m_Controller.set_UnitTombStone();
        // LeaveField hides the model, whereas a death skill or self-revival can leave it active,
        // so only a hidden unit is put to rest.
        if (!m_Controller.m_pObj.IsActiveSelf)
            m_Controller.AI.RestInTombStone();
    }
}
