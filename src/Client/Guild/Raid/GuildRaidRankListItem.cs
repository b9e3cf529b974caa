/*
 * Shows one guild's place in the raid ranking as a pressable row. The ranking list makes the rows
 * with Make and refills them through Set_Data as it scrolls, so a row has to drop what belonged to
 * its previous guild. The guild last shown is kept in m_pGuildData, which a press hands to
 * GuildRankRow to open its details.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.Raid;

/// <summary>A guild of the raid ranking: medal or rank, emblem, name, the boss it reached and its damage.</summary>
public sealed class GuildRaidRankListItem : Behaviour
{
    public const string Path = "UI/ListItem/GuildRaidRankListItem";
    public const float Width = 1000;
    public const float Height = 84;

    /// <summary>
    /// Holds the emblem of the guild now shown; it is let go on each refill, in Release and on
    /// destruction.
    /// </summary>
    readonly AssetHold m_emblem = new();
    GuildData? m_pGuildData;
    Sprite m_MedalImg = null!,
        m_EmblemImg = null!;
    RPGTextMesh m_RankText = null!,
        m_GuildName = null!,
        m_BossInfo = null!,
        m_DamageValue = null!;

    public static GuildRaidRankListItem Make(Node parent) => Resources.Instantiate<GuildRaidRankListItem>(Path, parent);

    /// <summary>
    /// Uses the rank stored on the guild, which GuildRaidRankingUI.Rank must have set before the
    /// row is filled. Guilds that tie carry the same number, so it can differ from the row's
    /// position.
    /// </summary>
    public void Set_Data(GuildData guild) => Set_Data(guild, guild.gudRaidRank);

    public void Set_Data(GuildData guild, int rank)
    {
        m_pGuildData = guild;
        Node.Name = $"RaidGuild{guild.idx}";
        GuildRankRow.ShowRank(m_MedalImg, m_RankText, rank, Texts.ArenaUI.RankNumber(rank));
        m_GuildName.Text = guild.name;
        // An index without a table row leaves the boss text empty, clearing what the previous
        // guild left there.
        m_BossInfo.Text = GuildManager.instance.get_RaidStatTableData(guild.gudRaidIdx) is { } boss
            ? GuildRaidMainUI.BossName(boss)
            : "";
        m_DamageValue.Text = guild.gudRaidDamage.ToString(CultureInfo.InvariantCulture);
        // The previous guild's emblem is released first, because the same hold is about to take
        // the new one.
        m_emblem.Release();
        GuildEmblem.Show(m_emblem, m_EmblemImg, guild.emblem);
    }

    void TouchGuildInfoBtn() => GuildRankRow.OpenInfo(m_pGuildData);

    public void Release() => m_emblem.Release();

    protected override void OnDestroy() => m_emblem.Release();

    [Template(Path)]
    Node Layout() =>
        Kit.Card(
                (Width, Height),
                Skin.Well,
                (m_MedalImg = Kit.Icon(size: 56)).Node.Anchor(Edge.Left, 24),
                (m_RankText = Kit.Heading(width: 100)).Anchor(Edge.Left, 4),
                (m_EmblemImg = Kit.Icon(size: 60)).Node.Anchor(Edge.Left, 120),
                (m_GuildName = Kit.Heading(width: 300, align: Align.Start)).Anchor(Edge.Left, 196),
                (m_BossInfo = Kit.Label(width: 230, align: Align.Start).Colored(Theme.Accent)).Anchor(Edge.Left, 506),
                Kit.Row(
                        Kit.Caption(Texts.InGame.Damage, 100, Align.End),
                        m_DamageValue = Kit.Label(width: 130, align: Align.End)
                    )
                    .Anchor(Edge.Right, 20)
            )
            .Named("RaidGuildRow")
            .Does(TouchGuildInfoBtn)
            .Node;
}
