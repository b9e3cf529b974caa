namespace Vantorel.Client.UI.Popups.Standard;

/// <summary>A popup round a message, which is as tall as the message and the rows that are shown with it.</summary>
public abstract class MessagePopup : PopupControl
{
    protected const float Width = 600;
    const float Padding = 36;
    const float RowGap = 20;
    const float ShortestMessage = 56;
    const float TallestMessage = 380;

    /// <summary>A long message shrinks from 20 to 16 at most; what is still too tall scrolls.</summary>
    const float SmallestScale = 0.8f;

    SlicedSprite plate;
    Piece[] rows = [];
    RPGTextMesh mainText;
    ScrollArea messageArea;

    /// <summary>The row of the message, for <see cref="Window"/>.</summary>
    protected Piece Message()
    {
        messageArea = Kit.Scroll((Width - Padding, TallestMessage));
        messageArea.Content.With((mainText = Kit.Body(wrap: Width - 2 * Padding).Sized(20)).Node);
        return messageArea;
    }

    /// <summary>The answers that get through a story playing under the popup.</summary>
    Button[] _overStories = [];

    /// <summary>
    /// Lets the answers through any story that plays: those of the network's errors and of popups that ask for it, and
    /// those of a popup that came up while no story played, which is no part of a story that begins under it. Such a
    /// story may wait for the popups to close, and would wait for ever on one that cannot be answered.
    /// </summary>
    protected void AnswerOverStories(PopupData data, params Button[] answers)
    {
        if (popupID == PopUpUI.NetErrorPop || data.OverStories || !StoryManager.instance.isPlay)
            Array.ForEach(_overStories = answers, PopUpManager.instance.addNetErrBtn);
    }

    public override void sendPopResult(PopResult _result, object? _param = null)
    {
        Array.ForEach(_overStories, PopUpManager.instance.removeNetErrBtn);
        _overStories = [];
        base.sendPopResult(_result, _param);
    }

    protected Node Window(params Piece[] topDown) => (plate = Kit.Plate(Skin.Dialog, (Width, 0), rows = topDown)).Node;

    /// <summary>Sets the message and closes the gaps of hidden rows.</summary>
    protected void ShowMessage(string message)
    {
        mainText.Text = message;
        float height = Math.Max(mainText.DrawSize.Y, ShortestMessage);
        float scale = Math.Clamp(TallestMessage / height, SmallestScale, 1);
        float shown = height * scale,
            visible = Math.Min(shown, TallestMessage);

        // The content's origin is the middle of the view, and a message that scrolls starts at its top.
        mainText.Scaled(scale).At(0, (visible - shown) / 2);
        messageArea.Node.Taking(Width, visible);
        (messageArea.VisibleLength, messageArea.ContentLength, messageArea.Value) = (visible, shown, 0);

        var shownRows = Array.FindAll(rows, row => row.Node.IsActiveSelf);
        var top = (shownRows.Sum(row => row.Area.Height + RowGap) - RowGap) / 2;
        plate.Size = new(Width, 2 * (top + Padding));
        foreach (var row in shownRows)
        {
            row.PlaceIn(new(0, top, 0, 0), new(0.5f, 1));
            top -= row.Area.Height + RowGap;
        }
    }
}
