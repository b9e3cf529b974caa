/*
 * Sets up a guild raid with rivals, has the player fight in it, and pictures the raid, its result
 * and its rankings. Four peers each found a guild and report a raid of their own through server
 * requests. The player then joins the first guild, fights through the ordinary screens, and the
 * rankings come last so that they can include every score.
 */
namespace Vantorel.Workshop.Shots;

static class RaidShots
{
    static readonly string[] Guilds = ["Night Owls", "Lanterns", "Tidewatch", "Emberfall"];

    /// <summary>Guilds of other players that have fought the raid; the player joins the first and fights too.</summary>
    [Shots]
    static void Raid(Game game)
    {
        game.EnterLobby();
        // Zero stands for no guild yet; the loop replaces it once, with the first guild's index.
        int first = 0;
        foreach (var (i, name) in Guilds.Index())
        {
            var founder = game.Peer($"Founder{i}");
            var guild = (int)
                founder.Ask(
                    NetRequest.GudCreate,
                    new
                    {
                        GudNm = name,
                        GudDec = "We raid every evening.",
                        IsnaIdx = 2 + 4 * i,
                        JoinFlg = 0,
                        PrivateFlg = 0,
                    }
                )[JsonKey.GudInfo]![0]!;
            first = first == 0 ? guild : first;
            // The request is sent with index 0, and the raid index in the reply is the one used to
            // start and end the fight.
            var raid = (int)
                founder.Ask(NetRequest.GetGudBosRaid, new { BossRaidIdx = 0 })[JsonKey.GudBosRaidInfos]![
                    JsonKey.BossRaidIdx
                ]!;
            founder.Ask(NetRequest.GudBosRaidStart, new { BossRaidIdx = raid, MonInLst = founder.Party() });
            // Damage falls by 9,000 a guild, 40,000, 31,000, 22,000 and 13,000, so no two founders
            // tie in the rankings.
            founder.Ask(NetRequest.GudBosRaidEnd, new { BossRaidIdx = raid, UserDmg = 40_000 - 9_000 * i });
        }
        // The callback updates the player's guild data from the reply, which has to happen before
        // the guild's raid screen opens.
        game.Do(() => NetManager.instance.SendJoinGuild(first, GuildManager.instance.updateUserGuildData)).Wait(1);
        game.Do(() => UIManager.instance.Replace(UI_InfoType.UI_GuildBossRaidMain));
        game.Until(UI_InfoType.UI_GuildBossRaidMain).Wait(2).Shot("raid-main");

        game.Click("Enter").Until(UI_InfoType.RaidInfoEnterUI).Click("Start").Until(BattleState.Battle, 60).Wait(3);
        // Setting the round's play time to 0 brings the fight to its end without playing it out;
        // the result may still take a while, hence the limit of 60.
        game.Do(() => BattleManager.instance.roundPlayTime = 0).Until(UI_InfoType.RaidResult, 60);
        // The first wait is short enough to catch the gains still counting, and the second lets
        // the rewards appear.
        game.Wait(0.6f).Shot("raid-result-counting").Wait(3).Shot("raid-result-rewards");
        game.Click("Collect").Wait(1).Shot("raid-result-end").Click("OK").Until(UI_InfoType.UI_GuildBossRaidMain);
        game.Click("Guild ranking").Wait(1.5f).Shot("raid-guild-ranking");
        game.Click("Damage ranking").Wait(1.5f).Shot("raid-damage-ranking");
        game.Do(() => UIManager.instance.Replace(UI_InfoType.UI_Ranking)).Until(UI_InfoType.UI_Ranking);
        game.Click("Guild Raid").Wait(1.5f).Shot("ranking-guild-raid");
    }
}
