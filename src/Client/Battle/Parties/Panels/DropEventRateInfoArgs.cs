namespace Vantorel.Client.Battle.Parties.Panels;

/// <summary>What the drop event's rate popup explains: the event, the rate shown, the two bonus counts and the base rate.</summary>
public sealed record DropEventRateInfoArgs(
    EventBaseData Event,
    string Rate,
    int FirstBonusCount,
    int SecondBonusCount,
    float BaseRate
) : PopupArgs;
