namespace Vantorel.Client.Pvp;

/// <summary>The notice of a new period: which contest's standing it shows.</summary>
public sealed record ArenaWeekResetArgs(int Kind) : PopupArgs
{
    public const int Arena = 1;
    public const int Rumble = 2;
}
