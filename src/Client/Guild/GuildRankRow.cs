using System.Globalization;

namespace Vantorel.Client.Guild;

/// <summary>
/// What the rows of the guild rankings (war and raid) share: a medal for the first three and the number below them,
/// and a tap that opens the guild's information.
/// </summary>
static class GuildRankRow
{
    const string MedalImgText = "Medal_{0}";

    public static void ShowRank(Sprite medal, RPGTextMesh number, int rank, string numberText)
    {
        var medalled = rank is >= 1 and < 4;
        medal.Node.SetActive(medalled);
        number.Node.SetActive(rank > 3);
        if (medalled)
            medal.SetSprite(string.Format(CultureInfo.InvariantCulture, MedalImgText, rank));
        number.Text = numberText;
    }

    /// <summary>The guild's information, with its details; a guild that no longer stands has no creation date and opens nothing.</summary>
    public static void OpenInfo(GuildData? guild)
    {
        if (guild != null)
            GuildData.WithDetails(guild, openDetailGuildInfoUI);
    }

    static void openDetailGuildInfoUI(GuildData guild)
    {
        if (guild.creationDate != "")
            UIManager.instance.Replace(new GuildInfoArgs(guild));
    }
}
