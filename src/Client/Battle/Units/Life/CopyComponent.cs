/*
 * Gives an illusion its sheen and ends its life through a single path, InitRound, which Update
 * also calls when the time is up or the owner is down. The clock waits in Init until the battle is
 * under way.
 */
namespace Vantorel.Client.Battle.Units.Life;

/// <summary>The look and the life of an illusion: it falls when its time is up, when its owner has, or with the round.</summary>
public sealed class CopyComponent(ComponentController unit, ComponentController owner, float seconds)
    : StatusComponent(unit, ComponentType.CopyComponent)
{
    const string IllusionTexture = "Shaders/Shader_Illusion";

    float m_nRunTime = seconds;
    Texture? m_OwnSheen;

    public override void init()
    {
        m_OwnSheen = m_Controller.OwnMaterial?.Sheen;
        // A texture that fails to load leaves the unit's own sheen in place.
        m_Controller.OwnMaterial?.Sheen = Resources.Load<Texture>(IllusionTexture) ?? m_OwnSheen;
    }

    public override void Update()
    {
        if (m_State == CompState.Init && BattleManager.instance.isBattleState)
        {
            m_State = CompState.Run;
        }
        else if (m_State == CompState.Run)
        {
            m_nRunTime -= Time.Delta;
            if (m_nRunTime <= 0 || owner.get_AIState() == AIState.TombStone)
                InitRound();
        }
    }

    public override void InitRound()
    {
        if (m_State == CompState.End)
            return;

        // Marked as ended before the death is asked for, because set_UnitDie ends the unit's
        // statuses and can come back here; the check above then stops the second pass.
        m_State = CompState.End;
        m_Controller.set_DirectHp(0);
        m_Controller.set_UnitDie();
    }

    public override void destroy() => m_Controller.OwnMaterial?.Sheen = m_OwnSheen;
}
