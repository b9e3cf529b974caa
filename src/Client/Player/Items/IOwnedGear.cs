namespace Vantorel.Client.Player.Items;

/// <summary>A piece of equipment or a rune: owned one by one, and changed in place by replies.</summary>
public interface IOwnedGear
{
    int idx { get; }

    /// <summary>The hero who wears it; 0 for none.</summary>
    int equipUnitIdx { get; }

    ItemData itemData { get; }

    void updateData(JsonMap data);
}
