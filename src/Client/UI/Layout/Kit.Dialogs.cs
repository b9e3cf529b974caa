using Extent = (float Width, float Height);

namespace Vantorel.Client.UI.Layout;

partial class Kit
{
    /// <summary>A dialog whose title never changes.</summary>
    public static Node Dialog(Extent size, string title, params Piece[] content)
    {
        var dialog = Dialog(size, out var label, content);
        label.Text = title;
        return dialog;
    }

    /// <summary>Adds the cross in a dialog's corner.</summary>
    public static Node Closable(this Node dialog, Action close) =>
        dialog.Holding(CloseButton().Answers(close).Anchor(Edge.TopRight, 14, 14));
}
