namespace Vantorel.Client.Guild;

/// <summary>The names of the guild's settings, as every guild screen shows them.</summary>
public static class GuildTexts
{
    public static string JoinName(int joinType) =>
        joinType == 1 ? Texts.UIGuild.JoinByApproval : Texts.UIGuild.JoinAtOnce;

    public static string PublicName(int publicType) => publicType == 1 ? Texts.UIGuild.Private : Texts.UIGuild.Public;

    /// <summary>What the chosen setting means, under the two buttons that choose it.</summary>
    public static string JoinMeaning(int joinType) =>
        joinType == 1 ? Texts.UIGuild.JoinByApprovalInfo : Texts.UIGuild.JoinAtOnceInfo;

    public static string PublicMeaning(int publicType) =>
        publicType == 1 ? Texts.UIGuild.PrivateInfo : Texts.UIGuild.PublicInfo;

    /// <summary>A place in a ranking, or a dash for none yet.</summary>
    // Mended: a guild without a place (0) read "Rank 0".
    public static string Rank(int rank) => rank > 0 ? Texts.ArenaUI.RankNumber(rank) : "-";

    public static string BuildingName(GuildBuildingType type) =>
        type switch
        {
            GuildBuildingType.Castle => Texts.UIGuild.Castle,
            GuildBuildingType.AtkLab => Texts.UIGuild.AttackLab,
            GuildBuildingType.CastleWatchTower => Texts.UIGuild.CastleWatchTower,
            _ => Texts.UIGuild.BaseWatchTower,
        };

    public static string RankName(GuildClass rank) =>
        GuildManager.instance.getClassTable(rank)?.name ?? rank.ToString();
}
