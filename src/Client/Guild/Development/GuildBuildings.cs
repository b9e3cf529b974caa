using System.Globalization;

namespace Vantorel.Client.Guild.Development;

/// <summary>What a guild building does at a level, and what its next level needs, from the level and building tables.</summary>
public static class GuildBuildings
{
    public static readonly GuildBuildingType[] Kinds =
    [
        GuildBuildingType.Castle,
        GuildBuildingType.AtkLab,
        GuildBuildingType.CastleWatchTower,
        GuildBuildingType.BaseWatchTower,
    ];

    static GuildManager Guilds => GuildManager.instance;

    public static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "+{0:0.##}%", value);

    /// <summary>The castle's buffs come from the guild level, one a line; another building's from its own row.</summary>
    public static string Buff(GuildBuildingType type, int level, bool warPrefix)
    {
        if (type == GuildBuildingType.Castle)
        {
            var row = Guilds.getGuildLvTable(level);
            return string.Join(
                "\n",
                row.buffTypeList.Zip(
                    row.buffValList,
                    (buff, value) => TextData.ContentsBuffType[(int)buff] + Percent(value)
                )
            );
        }
        if (Guilds.getGuildBuildingTable(type).buildingLvTable.GetValueOrDefault(level) is not { } step)
            return Texts.UIGuild.TopLevel;
        var text = string.Format(
            CultureInfo.InvariantCulture,
            TextData.GuildBuildBuff[(int)type],
            Percent(step.buffVal)
        );
        return warPrefix ? $"{Texts.GuildBattleText.GuildWar} : {text}" : text;
    }

    /// <summary>What raising the building from that level needs; null at the top of its table.</summary>
    public static (bool Castle, int Needed, int Bars)? Needs(GuildBuildingType type, int level)
    {
        if (type == GuildBuildingType.Castle)
        {
            var row = Guilds.getGuildLvTable(level);
            return row.level == 0 || Guilds.getGuildLvTable(level + 1).level == 0
                ? null
                : (true, row.needHonor, row.needGoba);
        }
        return Guilds.getGuildBuildingTable(type).buildingLvTable.GetValueOrDefault(level) is { } step
            ? (false, step.needGuildLv, step.needGoba)
            : null;
    }

    /// <summary>Whether the guild has the honour or castle level that the step needs.</summary>
    public static bool ConditionMet((bool Castle, int Needed, int Bars) needs, GuildData guild) =>
        needs.Castle ? guild.honor >= needs.Needed : guild.level >= needs.Needed;
}
