namespace Vantorel.Client.Battle.Skills.Objects;

/// <summary>On a wind-up effect: the one for a boss's return to its lair appears there.</summary>
public sealed class SpaReadyEffect : Behaviour
{
    public SPAType spaType;

    protected override void OnStart()
    {
        if (spaType == SPAType.TelStartPos)
            Node.Position = CastleManager.instance.get_RaidBossSpwanPos with { Y = Node.Position.Y };
    }
}
