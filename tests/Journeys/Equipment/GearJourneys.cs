namespace Vantorel.Journeys.Equipment;

/// <summary>
/// The journeys that enhance, compose and dress gear and runes run one at a time, while no other journey does: side by
/// side with other journeys in one process they brought the test host down in native code now and then, though each
/// passes alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GearJourneys
{
    public const string Name = "Gear";
}
