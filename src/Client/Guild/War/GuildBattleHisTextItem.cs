namespace Vantorel.Client.Guild.War;

/// <summary>An entry of the war's history as one line, on the war map.</summary>
public sealed partial class GuildBattleHisTextItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildBattleHisTextItem";
    public const float Width = 404;
    public const float Height = 24;

    RPGTextMesh m_logTitle;

    public static GuildBattleHisTextItem Make(Node parent) =>
        Resources.Instantiate<GuildBattleHisTextItem>(Path, parent);

    public string Line => m_logTitle.Text;

    public void setHisData(GuildBattleHisData entry)
    {
        m_logTitle.RichText = false;
        var (title, line) = WarView.HistoryText(entry);
        m_logTitle.Text = $"{title}: {line}";
        m_logTitle.FontColorTop = m_logTitle.FontColorBottom = WarView.TitleColor(entry);
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Box(
            (Width, Height),
            // From the row's left edge, so that a long line stays inside the history panel.
            m_logTitle = Kit.Caption(width: Width - 2 * Margin, align: Align.Start).Sized(14).Anchor(Edge.Left, Margin)
        );

    const float Margin = 8;
}
