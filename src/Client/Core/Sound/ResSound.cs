namespace Vantorel.Client.Core.Sound;

/// <summary>The list of the units' sounds.</summary>
public sealed record ResSound(ResSoundData[] dataArray)
{
    public const string Path = "LocalTxt/Sound/UnitSound";
}

/// <summary>The names of a unit's hit sound, death voice and skill voice; each may be empty.</summary>
/// <param name="ID">The unit's table id x 16 + a variant.</param>
public sealed record ResSoundData(int ID, string Hit, string DIE, string Sk);
