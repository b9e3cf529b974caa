namespace Vantorel.Client.Player.Items;

/// <summary>A piece of equipment or a rune: owned one by one, and changed in place by replies.</summary>
public interface IOwnedGear
{
    ItemData itemData { get; }

    void updateData(JsonMap data);
}
