namespace Vantorel.Client.Guild.War;

/// <summary>One order: its writer's rank and name, how long ago, and the text, as tall as the text needs.</summary>
public sealed partial class LeaderMsgListItem : Behaviour
{
    public const string Path = "UI/ListItem/LeaderMsgListItem";
    public const float Width = 326;
    public const float MinHeight = 79;
    const float Padding = 41;

    LeaderMsgData? m_shown;
    float m_height = MinHeight;

    static GuildManager Guilds => GuildManager.instance;

    public static LeaderMsgListItem Make(Node parent) => Resources.Instantiate<LeaderMsgListItem>(Path, parent);

    public string Writer => m_NickName.Text;
    public string Age => m_Time.Text;
    public bool BadgeShown => m_Rank.Node.IsActiveSelf;

    /// <summary>The row's height. A writer who has left the guild is shown as unknown, never as another member.</summary>
    public float setMsg(LeaderMsgData order)
    {
        if (ReferenceEquals(order, m_shown))
            return m_height;
        m_shown = order;
        var writer = Guilds.getGuildMemInfo(order.gudMemIdx);
        // Mended: a writer who has left would keep the last writer's name and badge on another's order.
        m_Rank.Node.SetActive(writer != null);
        if (writer != null)
            m_Rank.SetSprite(TextData.FormatText(TextData.gudClass, (int)writer.gudClass));
        m_NickName.ShowTyped(writer?.playerNickName ?? TextData.UnKnown);
        PassedTimeText.Follow(m_Time, order.msgTime);
        m_Msg.ShowTyped(order.msg);
        m_height = Math.Max(MinHeight, m_Msg.TextSize.Y + Padding);
        m_Back.Size = new(Width, m_height);
        m_Back.Node.LocalPosition = new(0, -m_height / 2, 0);
        return m_height;
    }

    /// <summary>The row hangs from its top edge; texts aligned to a side stand by that side, the message by its top left.</summary>
    [Template(Path)]
    Node Layout() =>
        Kit.Box(
            (Width, 0),
            (m_Back = Kit.Plate(Skin.Field, (Width, MinHeight))).Node.At(0, -MinHeight / 2),
            (m_Rank = Kit.Icon(size: 24)).Node.At(-Width / 2 + 22, -20),
            m_NickName = Kit.Label(width: 180, align: Align.Start).Sized(16).At(-Width / 2 + 40, -20),
            m_Time = Kit.Caption(width: 100, align: Align.End).Sized(14).At(Width / 2 - 12, -20),
            m_Msg = Kit.Body(wrap: Width - 24, lines: 6, align: Align.Start).Sized(16).At(-Width / 2 + 12, -36)
        );

    SlicedSprite m_Back;
    Sprite m_Rank;
    RPGTextMesh m_NickName,
        m_Time,
        m_Msg;
}
