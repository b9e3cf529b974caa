/*
 * Shows the result of a war day for two guilds, with index 0 for the player's own guild and 1 for
 * the enemy in the per-side arrays. Open takes the results from its arguments or asks the server
 * for them, and both ways end in GudWarResultDel. That method has Side fill each guild's half,
 * compares the two rank point changes to settle win, draw or loss, and then looks up the player's
 * own pay in the member reward table. Emblems and unit icons gathered on the way are held until
 * Release.
 */
using System.Globalization;

namespace Vantorel.Client.Guild.War.Popups;

/// <summary>
/// How the last war day ended, both guilds side by side: points, rank points and their change, the guild's reward,
/// the MVPs and the buildings still standing; below, the player's own reward and any MVP bonus.
/// </summary>
public sealed partial class GuildBattleResultInfoPop : PopupControl, IOpenedWith<GuildBattleResultInfoArgs>
{
    /// <summary>
    /// The codes are matched against resultCode in the member reward table, except WinsInRowCode,
    /// which only picks the streak's caption. An MVP's code is FirstMvpCode plus the zero-based
    /// slot, so first place is 9 and second place 10.
    /// </summary>
    const int WinCode = 7;
    const int LossCode = 8;
    const int FirstMvpCode = 9;
    const int WinsInRowCode = 11;

    readonly AssetHold[] m_emblems = [new(), new()];
    readonly List<UnitIconObj> m_icons = [];
    int m_mine,
        m_theirs;

    static GuildManager Guilds => GuildManager.instance;

    public string Points(int side) => m_WarPoint[side].Text;

    public string RankLine(int side) => m_RankLine[side].Text;

    public string MyReward => $"{m_MyReward[0].Text} {m_MyReward[1].Text}";

    public bool Fallen(int side, int building) => m_Strip[side].IsMarked(building);

    public override void initPopUp(PopupData _popupData)
    {
        base.initPopUp(_popupData);
        m_DetailBtn.Does(DetailBtnTouch);
    }

    public void Open(GuildBattleResultInfoArgs args)
    {
        // Results handed in are drawn at once; otherwise the popup stands unfilled until the reply
        // comes.
        if (args.Results != null)
            GudWarResultDel(args.Results);
        else
            NetManager.instance.Send_GudWarResultInfos(reciveResults);
    }

    /// <summary>A refusal shows the server's message and leaves only the fixed texts.</summary>
    void reciveResults(Reply reply)
    {
        // The reply comes some time after the request, so the popup is checked again before its
        // texts are touched.
        if (this != null)
            GudWarResultDel(reply);
    }

    public override void TouchBackButton() => TouchOkButton();

    void GudWarResultDel(JsonMap reply)
    {
        // Each section of the reply is optional, and a missing one leaves its texts and images as
        // they were.
        if (reply.OptionalMap(JsonKey.GudWarSeason) is { } season)
        {
            GuildEmblem.Show(m_emblems[1], m_Emblem[1], season.IntOr(JsonKey.EnmyGudIsnaIdx));
            var name = season.TextOr(JsonKey.EnmyGudNm);
            m_Name[1].Text = season.OptionalInt(JsonKey.EnmySerIdx) is { } server
                ? WarView.WithServer(name, server)
                : name;
        }
        if (reply.OptionalMap(JsonKey.EnmyGudWarInfos) is { } theirs)
            m_theirs = Side(1, theirs, ours: false);
        if (Guilds.myGuildData is { } own)
        {
            GuildEmblem.Show(m_emblems[0], m_Emblem[0], own.emblem);
            m_Name[0].Text = WarView.OwnWithServer(own.name);
        }
        // Side adds the zero-based MVP slots that carry the player's name. The list stays empty
        // when the reply has no own-guild section, which hides the MVP block below.
        var myPlaces = new List<int>();
        if (reply.OptionalMap(JsonKey.GudWarInfos) is { } mine)
        {
            m_mine = Side(0, mine, ours: true, myPlaces);
            var streak = mine.IntOr(JsonKey.ScvWinCnt);
            m_StreakText.Node.SetActive(streak >= 1);
            m_StreakText.Text = $"{streak} {TextData.GuildBattleResultCode[WinsInRowCode]}";
        }

        // The outcome comes from the rank point changes, not from the war points. With 30 against
        // 5 side 0 gets the win image and side 1 the loss image; equal changes, also when both are
        // missing and read as 0, give a draw.
        var (mineChange, theirChange) = (Change(reply, JsonKey.GudWarInfos), Change(reply, JsonKey.EnmyGudWarInfos));
        m_Result[0]
            .SetSprite(
                mineChange == theirChange ? "DrawTextImg"
                : mineChange > theirChange ? "WinTextImg"
                : "LoseTextImg"
            );
        m_Result[1]
            .SetSprite(
                mineChange == theirChange ? "DrawTextImg"
                : theirChange > mineChange ? "WinTextImg"
                : "LoseTextImg"
            );
        // The comparisons are strict, so a draw switches off the winner and loser marks on both
        // sides.
        m_Winner[0].SetActive(mineChange > theirChange);
        m_Loser[0].SetActive(mineChange < theirChange);
        m_Winner[1].SetActive(mineChange < theirChange);
        m_Loser[1].SetActive(mineChange > theirChange);

        var rows = Guilds.GuildBattleMemberRewardTableList;
        // Only a strictly greater change takes the win row; a draw is paid by the loss row.
        var code = mineChange > theirChange ? WinCode : LossCode;
        // The table's order matters: the win and loss rows are sought among its first two entries,
        // the MVP rows among the next two. Without a match the reward texts stay untouched.
        if (rows.Take(2).FirstOrDefault(row => row.resultCode == code) is { } reward)
        {
            m_MyReward[0].Text = WarView.Number(reward.contribution);
            m_MyReward[1].Text = WarView.Number(reward.gCoin);
        }
        m_MvpBlock.SetActive(myPlaces.Count > 0);
        // The bonuses of all the player's places are added up. Slot 0 looks for code 9 and slot 1
        // for code 10; a place without a row adds nothing.
        var (contribution, coins) = (0, 0);
        foreach (var place in myPlaces)
        foreach (var row in rows.Skip(2).Take(2).Where(row => row.resultCode == FirstMvpCode + place))
            (contribution, coins) = (contribution + row.contribution, coins + row.gCoin);
        m_MvpValue[0].Text = $"+{contribution}";
        m_MvpValue[1].Text = $"+{coins}";
    }

    /// <summary>
    /// The change is the first entry of RewardInfos; a missing section, a missing list or an empty
    /// one counts as 0.
    /// </summary>
    static int Change(JsonMap reply, string key) =>
        reply.OptionalMap(key)?.OptionalList(JsonKey.RewardInfos) is { Count: > 0 } list ? list.Int(0) : 0;

    /// <summary>
    /// Fills one guild's half and returns its war points. When ours is true, myPlaces must be
    /// given, as it receives the slots that bear the player's nickname.
    /// </summary>
    int Side(int side, JsonMap result, bool ours, List<int>? myPlaces = null)
    {
        var points = result.IntOr(JsonKey.GudWarP);
        m_WarPoint[side].Text = WarView.Number(points);
        // The gauge is set only when that side's guild data is present; the number is written
        // either way.
        var guild = side == 0 ? Guilds.myGuildData : Guilds.enemyGuildData;
        if (guild != null)
            m_Bar[side].Value = WarView.Gauge(points);
        // RewardInfos is read by position: rank point change, honor, gold bars. With 120 rank
        // points, [30, 300, 600] gives "120 (30▲)", "300" and "600"; entries missing from a short
        // list show as 0.
        var rewards = result.OptionalList(JsonKey.RewardInfos);
        var change = rewards is { Count: > 0 } ? rewards.Int(0) : 0;
        m_RankLine[side].Text = $"{result.IntOr(JsonKey.GudWarRkP)} {ChangeText(change)}";
        m_Honor[side].Text = rewards is { Count: > 1 } ? rewards.Text(1) : "0";
        m_Bars[side].Text = rewards is { Count: > 2 } ? rewards.Text(2) : "0";
        foreach (var entry in result.Rows(JsonKey.MvpInfos))
        {
            var place = entry.Int(0);
            // There are two MVP slots a side, so any other place is skipped before it can index
            // past them.
            if (place is < 1 or > 2)
                continue;
            var slot = place - 1;
            m_MvpPlace[side][slot].SetActive(true);
            var icon = UIManager.instance.MakeUnitIconObj(m_MvpIconTr[side][slot]);
            icon.set_UnitData(entry.Int(2), entry.Int(4));
            icon.Node.Name = $"Mvp{side}{slot}";
            m_icons.Add(icon);
            // Nicknames are shown as plain text, so markup characters in one are not read as
            // formatting.
            m_MvpName[side][slot].RichText = false;
            m_MvpName[side][slot].Text = entry.Text(1);
            m_MvpLevel[side][slot].Text = GuildEmblem.Level(entry.Int(3));
            if (ours && entry.Text(1) == UserMain.instance.playerNickName)
                myPlaces!.Add(slot);
        }
        if (result.OptionalMap(JsonKey.GudBldInfoLst) is { } standing)
        {
            // The buildings are keyed "1" to "4", and flags[0] belongs to key "1". A missing key,
            // or a value other than true, becomes false.
            bool[] flags =
            [
                .. Enumerable
                    .Range(1, 4)
                    .Select(key => standing.GetValueOrDefault(key.ToString(CultureInfo.InvariantCulture)) is true),
            ];
            m_Strip[side].setResultInfoBuildingIcon(ours ? TeamType.Hero : TeamType.Monster, flags);
        }
        return points;
    }

    /// <summary>"(20▲)", "(-20▼)" or "(0)".</summary>
    public static string ChangeText(int change) =>
        change switch
        {
            > 0 => $"({change}▲)",
            < 0 => $"({change}▼)",
            _ => $"({change})",
        };

    static void DetailBtnTouch() => PopUpManager.instance.addPopDialog(PopUpUI.GuildBattleRewardPop, new PopupData());

    public override void Release()
    {
        base.Release();
        foreach (var emblem in m_emblems)
            emblem.Release();
        foreach (var icon in m_icons)
            Destroy(icon.Node);
        // The list is emptied so that another Release does not destroy the same nodes again.
        m_icons.Clear();
    }

    /// <summary>
    /// A won day, 30 rank points against 5. The season has no EnmySerIdx, so the enemy's name
    /// appears without a server.
    /// </summary>
    [Sample]
    static GuildBattleResultInfoArgs Sample() =>
        new(
            (JsonMap)
                Json.Parse(
                    """
                    {
                      "GudWarSeason": { "EnmyGudIsnaIdx": 4, "EnmyGudNm": "Thornwatch", "WarResult": 3 },
                      "GudWarInfos": { "GudWarP": 361, "ScvWinCnt": 2, "GudWarRkP": 120, "RewardInfos": [30, 300, 600],
                        "MvpInfos": [[1, "Mirelle", 22, 44, 5], [2, "Tobin", 27, 31, 6]],
                        "GudBldInfoLst": { "1": true, "2": true, "3": false, "4": true } },
                      "EnmyGudWarInfos": { "GudWarP": 120, "GudWarRkP": 80, "RewardInfos": [5, 100, 200],
                        "MvpInfos": [[1, "Ysolde", 24, 50, 1]],
                        "GudBldInfoLst": { "1": true, "2": false, "3": false, "4": false } }
                    }
                    """
                )!
        );
}
