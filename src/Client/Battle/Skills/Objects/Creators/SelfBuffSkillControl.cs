namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Gives every command to the caster once, at the check start.</summary>
public sealed class SelfBuffSkillControl : BaseSkillControl
{
    bool _sent;

    protected override void Step()
    {
        if (!_sent && m_nRunTime >= m_nCheckStartTime)
        {
            _sent = true;
            send_SelfBuff();
        }
        ReleaseAtLifetime();
    }
}
