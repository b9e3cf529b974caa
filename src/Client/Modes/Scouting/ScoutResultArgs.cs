namespace Vantorel.Client.Modes.Scouting;

/// <summary>How a scout of a stage ended.</summary>
public sealed record ScoutResultArgs(int Stage, ScoutResult Result) : PopupArgs;
