/*
 * Shows a guild's final season rank and points with the rewards of the matching rank band. Open
 * writes into the labels that Layout creates, so the layout has to be built first. The emblem is
 * held from Open until Release.
 */
namespace Vantorel.Client.Guild.War.Popups;

/// <summary>The guild's final rank and points of the season that ended, and what that rank pays.</summary>
public sealed partial class GuildBattleSeasonResultPop : PopupControl, IOpenedWith<GuildBattleSeasonResultArgs>
{
    readonly AssetHold m_emblem = new();

    static GuildManager Guilds => GuildManager.instance;

    public void Open(GuildBattleSeasonResultArgs args)
    {
        if (Guilds.myGuildData is { } guild)
            GuildEmblem.Show(m_emblem, m_Emblem, guild.emblem);
        // A rank below 1 is raised to 1, so a 0 is shown and paid as first place.
        var rank = Math.Max(1, args.Rank);
        m_RankText.Text = Texts.ArenaUI.RankNumber(rank);
        m_PointText.Text = WarView.Number(args.Points);
        // Should several bands include the rank, the last in the table wins. If none does, the
        // rewards keep the text the layout gave them.
        var band = Guilds.GuildBattleSeasonRewardTableList.LastOrDefault(row => row.Check_IncludeRank(rank));
        if (band != null)
        {
            m_Honor.Text = WarView.Number(band.honor);
            m_Bars.Text = WarView.Number(band.Goba);
            m_Third.Text = WarView.Number(band.Gobell);
        }
    }

    public override void Release()
    {
        base.Release();
        m_emblem.Release();
    }

    [Sample]
    static GuildBattleSeasonResultArgs Sample() => new(7, 340);

    [PopupTemplate(PopUpUI.GuildBattleSeasonResultPop)]
    Node Layout() =>
        Kit.Dialog(
                (620, 520),
                Texts.GuildBattleText.SeasonRewards,
                Kit.Column(
                    gap: 12,
                    (m_Emblem = Kit.Icon(size: 80)).Node,
                    Kit.Caption(Texts.GuildBattleText.SeasonRank, 400),
                    m_RankText = Kit.Title(width: 400).Named("SeasonRankText"),
                    m_PointText = Kit.Label(width: 400),
                    Kit.Caption(Texts.GuildBattleText.SeasonGuildReward, 400).Colored(Theme.Accent),
                    Kit.Row(
                        Value(TextData.FormatText(TextData.GuildItemIconSprite, (int)GuildItemType.Honor), out m_Honor),
                        Value(Icons.GoldBar, out m_Bars)
                    ),
                    Kit.Caption(Texts.GuildBattleText.MyReward, 400).Colored(Theme.Accent),
                    Value(Icons.Diamond, out m_Third),
                    Kit.PrimaryButton(Texts.Gloval.Ok, 200).Named("Ok").Answers(TouchOkButton)
                )
            )
            .Closable(TouchOkButton);

    /// <summary>
    /// Builds an icon with an amount beside it and hands the amount's label back through value, so
    /// one expression in Layout both places the label and sets its field.
    /// </summary>
    static Node Value(string icon, out RPGTextMesh value) => Kit.Cost(out _, out value, icon, 160);

    /// <summary>
    /// Honor and gold bars stand under the guild's reward; m_Third, with the diamond icon, stands
    /// under the player's own.
    /// </summary>
    Sprite m_Emblem;
    RPGTextMesh m_RankText,
        m_PointText,
        m_Honor,
        m_Bars,
        m_Third;
}
