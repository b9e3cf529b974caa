using System.Globalization;

namespace Vantorel.Client.Guild.War;

/// <summary>
/// What the guild war screens show alike: team colours, names, the state and its countdown, the gauge and the history
/// lines, and the question before leaving a party editor.
/// </summary>
public static class WarView
{
    /// <summary>Our guild's colour, then the enemy's.</summary>
    public static readonly Color[] GuildTeamColor = [new(0.388f, 0.65f, 1, 1), new(1, 0.2f, 0.2f, 1)];

    public static readonly GudWarBuildType[] Buildings =
    [
        GudWarBuildType.Castle,
        GudWarBuildType.East,
        GudWarBuildType.West,
        GudWarBuildType.South,
    ];

    static GuildManager Guilds => GuildManager.instance;

    public static string BuildingName(GudWarBuildType building) => TextData.GuildBuildName[(int)building];

    public static int Seats(GudWarBuildType building) =>
        building == GudWarBuildType.Castle
            ? 3 * DefineClass.GuildBattlePostInMaxMember
            : DefineClass.GuildBattlePostInMaxMember;

    public static string StateName(GuildWarState state) => TextData.GuildBattleText[11 + (int)state];

    /// <summary>The time left of the phase beside its name; nothing in a phase that counts nothing down.</summary>
    public static string Countdown() =>
        Guilds.CountsDown ? TimeManager.get_TimeSpanText(Guilds.getGuildWarEndTime()) : "";

    /// <summary>
    /// Steps a war screen's countdown, shown anew once a second while the phase counts down; once the phase has run out,
    /// the screen asks for the war again.
    /// </summary>
    public static void StepCountdown(ref float untilShown, RPGTextMesh shown, netReceiveDataDel askedAgain)
    {
        if (!Guilds.CountsDown || (untilShown -= Time.Delta) > 0)
            return;
        untilShown = 1;
        shown.Text = Countdown();
        if (Guilds.PhaseRanOut())
            NetManager.instance.GetGudWarInfos(askedAgain);
    }

    public static float Gauge(int points) => Math.Clamp((float)points / DefineClass.GuildWarMaxPoint, 0, 1);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "+{0:0.##}%", value);

    /// <summary>"Lanterns - Server 1": a guild's name with the server it is on, or the bare name when unknown.</summary>
    public static string WithServer(string name, int serverIndex) =>
        NetManager.instance.Servers.FirstOrDefault(server => server.Index == serverIndex) is { } server
            ? $"{name} - {server.Name}"
            : name;

    public static string OwnWithServer(string name) =>
        URLData.ServerData is { } server ? $"{name} - {server.Name}" : name;

    /// <summary>The castle's text, or a post's with its element, for the guild of that side.</summary>
    public static string BuffText(bool own, GuildWarBuildingData building)
    {
        if (building.buildingType == GudWarBuildType.Castle)
        {
            var posts = Guilds.getActivePostBuildingCnt(own);
            var buff = Guilds.getGuildBattleBuffVal(own, GuildBuildingType.CastleWatchTower);
            return $"{Texts.GuildBuildBuff.CastleBuff(Format(buff * posts))}\n{Texts.GuildBuildBuff.PostsStanding(posts)}";
        }
        return PostBuffText(own, building, building.lifeUserNum);
    }

    public static string PostBuffText(bool own, GuildWarBuildingData building, int defenders)
    {
        var buff = Guilds.getGuildBattleBuffVal(own, GuildBuildingType.BaseWatchTower);
        return $"{Texts.GuildBuildBuff.PostBuff(TextData.ElementType[(int)building.buffEleType], Format(buff * defenders))}\n{Texts.GuildBuildBuff.LivingDefenders(defenders)}";
    }

    public static string Format(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The member of our guild that an entry names, or a stand-in when they have left: the title and the line of
    /// the entry, and whether the entry is ours.
    /// </summary>
    public static (string Title, string Line) HistoryText(GuildBattleHisData entry)
    {
        var building = BuildingName(entry.targetBuiildType);
        if (entry.userID == 0)
        {
            var guild = entry.atkHisLog ? Guilds.myGuildData : Guilds.enemyGuildData;
            return (
                guild is null ? "" : Texts.GuildBattleText.GuildLine(guild.name),
                entry.atkHisLog
                    ? Texts.GuildBattleText.BuildingTaken(building)
                    : Texts.GuildBattleText.BuildingLost(building)
            );
        }
        var member = Guilds.getGuildMemInfoByUserID(entry.userID);
        var (name, level) = member is null ? (TextData.UnKnown, 20) : (member.playerNickName, member.playerLv);
        var title = entry.atkHisLog
            ? Texts.GuildBattleText.MemberLine(name, level)
            : Texts.GuildBattleText.MemberLine(entry.targetNickName, entry.targetUserLv);
        var other = entry.atkHisLog ? entry.targetNickName : name;
        var line = (entry.atkHisLog, entry.resultVal != 0) switch
        {
            (true, true) => Texts.GuildBattleText.AttackWon(building, other),
            (true, false) => Texts.GuildBattleText.AttackLost(building, other),
            (false, true) => Texts.GuildBattleText.DefenceHeld(building, other),
            (false, false) => Texts.GuildBattleText.DefenceBroken(building, other),
        };
        return (title, line);
    }

    public static Color TitleColor(GuildBattleHisData entry) => GuildTeamColor[entry.atkHisLog ? 0 : 1];

    /// <summary>
    /// Leaving the attack or a defence party editor: an unchanged party leaves at once; a changed one asks first, and
    /// the answer saves it or leaves without.
    /// </summary>
    public static void LeavePartyEditor(bool changed, Action save, Action leave)
    {
        if (!changed)
        {
            leave();
            return;
        }
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData
            {
                oriType = PopupType.Choise,
                subtext = Texts.GuildPop.SaveChangesAsk,
                del = (result, _) => (result == PopResult.Yes ? save : leave)(),
            }
        );
    }
}
