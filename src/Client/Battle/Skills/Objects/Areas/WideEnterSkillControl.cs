namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Delivers to whoever enters its area during the check window, each time they do.</summary>
public sealed class WideEnterSkillControl : BaseSkillControl
{
    protected override void Begin() =>
        WatchContacts(touched =>
        {
            if (InCheckWindow)
                sendSkillEventUnit(touched);
        });

    protected override void Step() => ReleaseAtLifetime();
}
