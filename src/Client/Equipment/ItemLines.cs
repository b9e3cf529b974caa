namespace Vantorel.Client.Equipment;

/// <summary>How the popups that show an item received or made list it: its icon, a line under it, and a text of up to two lines.</summary>
static class ItemLines
{
    public const float Gap = 14;

    public static Piece[] Of(out Node icon, out RPGTextMesh line, out RPGTextMesh text) =>
        [
            icon = Kit.Slot(IconParts.Side, IconParts.Side),
            line = Kit.Label(width: 480).Sized(20),
            text = Kit.Body(wrap: 480, lines: 2),
        ];
}
