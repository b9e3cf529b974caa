namespace Vantorel.Journeys.Equipment;

/// <summary>
/// The rune journeys run one after another with the equipment journeys that grow and dress gear: side by side in one
/// process, they brought the test host down in native code, which each passes alone.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GearJourneys
{
    public const string Name = "Gear";
}
