namespace Vantorel.Server.Heroes;

/// <summary>The running buff events, by kind, in per mille.</summary>
static class BuffEvents
{
    /// <summary>The local server holds no buff events yet, so every price stands as the tables give it.</summary>
    public static int PerMille(BuffEventType _) => 0;
}
