using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Guilds;

/// <summary>Two guilds alone on the server, each drawing the other for its own war.</summary>
public sealed class WarStreakTests : ServerTest
{
    [Fact]
    public void A_guilds_streak_follows_its_own_war_not_the_war_of_a_guild_that_drew_it()
    {
        var (ada, adaGuild, _) = NewGuild("Lanterns", 0);
        var (bo, boGuild, _) = NewGuild("Gatekeepers", 0);
        ada.Ask(NetRequest.SetGudWarJoin, new { GudIdx = adaGuild, GudWarJoin = 1 });
        bo.Ask(NetRequest.SetGudWarJoin, new { GudIdx = boGuild, GudWarJoin = 1 });

        // Nobody places a defence: the Gatekeepers' own map stays empty, so their war is a draw, while on the Lanterns'
        // war map the Gatekeepers' master stands in the castle with the arena defence and the Lanterns can score.
        MoveTo(hours: 6);
        bo.Ask(NetRequest.GetGudWarInfos);
        ada.Ask(
            NetRequest.SetGudWarParties,
            new { MonInIdxLst = ada.Party().Where(id => id != 0).Take(9), MonPt = (int)PartyType.GuildAtk }
        );
        MoveTo(hours: 12, minutes: 30);
        var defender = ada.Ask(
            NetRequest.GetGudWarBidInfos,
            new { WarBidIdx = (int)GudWarBuildType.Castle, EnmyFlg = 1 }
        )[JsonKey.GudBldDefLst]![0]!;
        ada.Ask(
            NetRequest.StartGudWar,
            new
            {
                WarBidIdx = (int)GudWarBuildType.Castle,
                EnmyGudMemIdx = (int)defender[1]!,
                EnmyUserID = (long)defender[0]!,
            }
        );
        ada.Ask(NetRequest.EndGudWar, new { WarBidIdx = (int)GudWarBuildType.Castle, BreakDfsShidCnt = 3 });

        // The Lanterns settle first; the Gatekeepers' settling after it leaves the Lanterns' streak as their result said.
        MoveTo(hours: 22, minutes: 5);
        Assert.Equal(1, (int)ada.Ask(NetRequest.GudWarResultInfos)[JsonKey.GudWarInfos]![JsonKey.ScvWinCnt]!);
        var drawn = bo.Ask(NetRequest.GudWarResultInfos);
        Assert.Equal(
            0,
            (int)drawn[JsonKey.GudWarInfos]![JsonKey.GudWarP]! + (int)drawn[JsonKey.EnmyGudWarInfos]![JsonKey.GudWarP]!
        );
        Assert.Equal(1, WinsInRow(ada));
        Assert.Equal(0, WinsInRow(bo));
    }

    static int WinsInRow(WireClient master) =>
        (int)master.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudWarRkInfos]![3]!;

    void MoveTo(int hours, int minutes = 0)
    {
        var now = Clock.GetUtcNow();
        var target = new DateTimeOffset(now.Date.AddDays(1).AddHours(hours).AddMinutes(minutes), TimeSpan.Zero);
        if (target - now > TimeSpan.FromDays(1))
            target = target.AddDays(-1);
        Clock.Advance(target - now);
    }
}
