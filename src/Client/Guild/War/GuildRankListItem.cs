/*
 * Shows one guild as a row of the war ranking and opens that guild's details when touched. Make
 * instantiates the template registered under Path, so Layout has to assign the fields before
 * set_Data writes to them. The row can be filled again and again, and it holds the emblem of the
 * latest guild until the next fill, Release or destruction.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.War;

/// <summary>A guild of the war ranking: medal or rank, emblem, name with its server, points and honour.</summary>
public sealed class GuildRankListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildRankListItem";
    public const float Width = 1080;
    /// <summary>
    /// GuildRankingUI adds Theme.Gap to this for the distance between rows, so a change here also
    /// moves the list.
    /// </summary>
    public const float Height = 88;

    readonly AssetHold m_emblem = new();
    /// <summary>
    /// Kept for the touch handler, which is bound once in Layout and must open whichever guild the
    /// row shows at that moment.
    /// </summary>
    GuildData? m_pGuildData;
    Sprite m_MedalImg = null!,
        m_EmblemImg = null!;
    RPGTextMesh m_RankText = null!,
        m_GuildLvName = null!,
        m_GuildPointValue = null!,
        m_GuildFameValue = null!;
    Node m_DivisionImg = null!;

    public static GuildRankListItem Make(Node parent) => Resources.Instantiate<GuildRankListItem>(Path, parent);

    /// <summary>
    /// The caller passes notLast as false for the final guild, which hides the divider under it.
    /// </summary>
    public void set_Data(GuildData guild, bool notLast)
    {
        m_pGuildData = guild;
        Node.Name = $"Guild{guild.idx}";
        var rank = guild.gudWarRank;
        GuildRankRow.ShowRank(m_MedalImg, m_RankText, rank, Texts.ArenaUI.RankNumber(rank));
        // A server that is not in the list leaves the name on its own, without the dash.
        var server = NetManager.instance.Servers.FirstOrDefault(found => found.Index == guild.SerIdx);
        m_GuildLvName.Text = server is null ? guild.name : $"{guild.name} - {server.Name}";
        // The invariant culture keeps the digits and sign the same whatever the device's language.
        m_GuildPointValue.Text = guild.gudWarP.ToString(CultureInfo.InvariantCulture);
        m_GuildFameValue.Text = guild.honor.ToString(CultureInfo.InvariantCulture);
        // The hold is emptied before it takes the new guild's emblem.
        m_emblem.Release();
        GuildEmblem.Show(m_emblem, m_EmblemImg, guild.emblem);
        m_DivisionImg.SetActive(notLast);
    }

    void TouchGuildInfoBtn() => GuildRankRow.OpenInfo(m_pGuildData);

    public void Release() => m_emblem.Release();

    protected override void OnDestroy() => m_emblem.Release();

    /// <summary>
    /// Medal and rank text share the place at the left edge; ShowRank is handed both and fills them
    /// from the rank.
    /// </summary>
    [Template(Path)]
    Node Layout() =>
        Kit.TouchArea(
                (Width, Height),
                Kit.Well((Width, Height)),
                (m_MedalImg = Kit.Icon(size: 56)).Node.Anchor(Edge.Left, 24),
                (m_RankText = Kit.Heading(width: 100)).Anchor(Edge.Left, 4),
                (m_EmblemImg = Kit.Icon(size: 64)).Node.Anchor(Edge.Left, 120),
                (m_GuildLvName = Kit.Heading(width: 440, align: Align.Start).Sized(24)).Anchor(Edge.Left, 200),
                Kit.Row(
                        Kit.Caption(Texts.UIGuild.WarPoints, 120, Align.End),
                        m_GuildPointValue = Kit.Label(width: 90, align: Align.End)
                    )
                    .Anchor(Edge.Right, 240),
                Kit.Row(
                        Kit.Caption(Texts.UIGuild.Honor, 90, Align.End),
                        m_GuildFameValue = Kit.Label(width: 110, align: Align.End)
                    )
                    .Anchor(Edge.Right, 20),
                (m_DivisionImg = Kit.Divider(Width - 40)).Anchor(Edge.Bottom, 0, 0)
            )
            .Named("GuildRow")
            .Does(TouchGuildInfoBtn)
            .Node;
}
