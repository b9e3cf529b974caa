using System.Globalization;

namespace Vantorel.Client.Chat.Window;

/// <summary>One line of the chat window: the chat line itself, when it was written, and a band behind the player's own lines.</summary>
public sealed class ChatLogRow : Behaviour
{
    public const string Path = "UI/ChattingUI/ChatLogRow";
    public const float Height = 40;

    const float TimeWidth = 64;

    SlicedSprite m_OwnBand;
    RPGTextMesh m_TimeText;
    Node m_LineSlot;
    ChattingTextItem? item;

    public ChatData Line { get; private set; } = new(ChatKind.NONE, "");

    public ChattingTextItem Item
    {
        get
        {
            if (item == null)
                item = Resources.Instantiate<ChattingTextItem>(ChattingUI.ChtTextItem, m_LineSlot);
            return item;
        }
    }

    public static ChatLogRow Make(Node parent) => Resources.Instantiate<ChatLogRow>(Path, parent);

    /// <param name="width">Of the list, which the row spans from its middle.</param>
    public void set_data(ChatData line, float width, ChattingUI chtUi)
    {
        Line = line;
        // The line runs from the left margin to the time, with a gap before it.
        Item.Room = width - 2 * Theme.Margin - TimeWidth - Theme.Gap;
        Item.set_data(line, chtUi);
        bool spoken = line.kind is ChatKind.CHANNEL_MSG or ChatKind.GUILD_MSG or ChatKind.TOUSER_MSG;
        m_OwnBand.Size = new(width - Theme.Gap, Height - 4);
        m_OwnBand.Node.SetActive(spoken && line.UserID == UserMain.instance.UserID);
        m_LineSlot.LocalPosition = new(Theme.Margin - width / 2, 0, 0);
        m_TimeText.Node.LocalPosition = new(width / 2 - Theme.Margin - TimeWidth / 2, 0, 0);
        // Every line has its time, the game's own announcements too: theirs is when they arrived.
        m_TimeText.Text = line.RegDateTime.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Group(
            m_OwnBand = Kit.Fill(Theme.Accent.WithAlpha(0.12f), (100, Height - 4)).Hidden(),
            m_TimeText = Kit.Caption(width: TimeWidth, align: Align.End),
            Kit.Slot().Keep(out m_LineSlot)
        );
}
