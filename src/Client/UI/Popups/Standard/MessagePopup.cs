namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>A popup round a message, which is as tall as the message and the rows that are shown with it.</summary>
public abstract class MessagePopup : PopupControl
{
    protected const float Width = 600;
    const float Padding = 36;
    const float RowGap = 20;
    const float ShortestMessage = 56;
    const float TallestMessage = 380;

    SlicedSprite plate;
    Piece[] rows = [];
    RPGTextMesh mainText;

    /// <summary>The row of the message, for <see cref="Window"/>.</summary>
    protected Piece Message() => Kit.Slot().Holding(mainText = Kit.Body(wrap: Width - 2 * Padding).Sized(20));

    protected Node Window(params Piece[] topDown) => (plate = Kit.Plate(Skin.Dialog, (Width, 0), rows = topDown)).Node;

    /// <summary>Sets the message and closes the gaps of hidden rows. A very long message shrinks.</summary>
    protected void ShowMessage(string message)
    {
        mainText.Text = message;
        var textHeight = Math.Max(mainText.DrawSize.Y, ShortestMessage);
        mainText.Scaled(Math.Min(1, TallestMessage / textHeight));
        mainText.Node.Parent!.Taking(Width, Math.Min(textHeight, TallestMessage));

        var shown = Array.FindAll(rows, row => row.Node.IsActiveSelf);
        var top = (shown.Sum(row => row.Area.Height + RowGap) - RowGap) / 2;
        plate.Size = new(Width, 2 * (top + Padding));
        foreach (var row in shown)
        {
            row.PlaceIn(new(0, top, 0, 0), new(0.5f, 1));
            top -= row.Area.Height + RowGap;
        }
    }
}
