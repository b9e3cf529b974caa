/*
 * Pictures the guild screens in two ways. Alone opens each listed kind by itself, while Guilds
 * plays a whole story: other players found three guilds, one asks to join, and then the pictured
 * player browses, applies to one guild and joins another. The order in Guilds matters, because the
 * guilds must exist before the list is opened and their ids name the controls clicked later.
 */
namespace Vantorel.Workshop.Shots;

static class GuildShots
{
    /// <summary>
    /// Screens and popups belong to two enums, so the list holds names. With nameof, renaming a
    /// member breaks the build instead of leaving a stale name here.
    /// </summary>
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.UI_GuildJoin),
        nameof(UI_InfoType.UI_GuildMain),
        nameof(UI_InfoType.UI_GuildInfo),
        nameof(UI_InfoType.GuildMemUserInfo),
        nameof(PopUpUI.GuildEmblemSelectPop),
        nameof(PopUpUI.ChangeGuildnamePop),
        nameof(PopUpUI.GuildNoticeChangePop),
        nameof(PopUpUI.ClassChangePop),
        nameof(PopUpUI.ChangeGuildMasterPop),
        nameof(PopUpUI.SubmasterAuthSettingPop),
        nameof(UI_InfoType.GudDevelopUI),
        nameof(PopUpUI.GudDonationConfirmPop),
        nameof(PopUpUI.ChargeDonationListPop),
        nameof(PopUpUI.GudBuildInfoPop),
        nameof(PopUpUI.GuildBuildUpgradePop),
        nameof(PopUpUI.GuildBuildingUpgradeHistoryPop),
        nameof(UI_InfoType.GuildGoldBarDivideUI),
        nameof(PopUpUI.GuildGobaDivideConfirmPop),
        nameof(PopUpUI.GuildDailyQuestPop),
        nameof(UI_InfoType.UI_GuildBossRaidMain),
        nameof(UI_InfoType.RaidInfoEnterUI),
        nameof(PopUpUI.GudBossRaidRewordPop),
    ];

    /// <summary>Each guild screen and popup by itself, as the check of every kind opens it.</summary>
    [Shots]
    static void Alone(Game game)
    {
        AloneShots.ThrowOn(AloneShots.PictureEach(game.EnterLobby(), Kinds, "guild-alone-"));
    }

    /// <summary>Guilds founded by other players, one joined, its members and those who ask to join.</summary>
    [Shots]
    static void Guilds(Game game)
    {
        game.EnterLobby();
        var names = new[] { "Night Owls", "Lanterns", "Tidewatch" };
        // Each founder is a player of its own, named Founder0 to Founder2. ToArray creates them
        // once, so the first can be asked for its user id later.
        var founders = names.Select((name, i) => game.Peer($"Founder{i}")).ToArray();
        // The first entry of the reply's GudInfo is the new guild's id. Icons are 3, 8 and 13, and
        // JoinFlg is 0, 1 and 0, so the middle guild differs: the steps below apply to it but
        // enter the first one at once. ToArray sends the requests here, before the list is opened.
        var guilds = founders
            .Select(
                (founder, i) =>
                    (int)
                        founder.Ask(
                            NetRequest.GudCreate,
                            new
                            {
                                GudNm = names[i],
                                GudDec = "We raid every evening and help new members grow.",
                                IsnaIdx = 3 + 5 * i,
                                JoinFlg = i % 2,
                                PrivateFlg = 0,
                            }
                        )[JsonKey.GudInfo]![0]!
            )
            .ToArray();
        game.Peer("Asker").Ask(NetRequest.GudJoin, new { GudIdx = guilds[1] });
        game.Click("Menu").Click("Guild").Until(UI_InfoType.UI_GuildJoin).Wait(1).Shot("guild-join-list");
        game.Click("War rank").Wait(1).Shot("guild-war-ranking");
        game.Click("Found a Guild").Wait(0.5f).Shot("guild-found");
        game.Click("Search#1").Click($"Guild{guilds[1]}/Details").Until(UI_InfoType.UI_GuildInfo).Wait(1);
        game.Shot("guild-info-other").Click("Back").Until(UI_InfoType.UI_GuildJoin);
        // The middle guild's command leaves an application rather than a membership, which gives
        // the applications page something to show.
        game.Click($"Guild{guilds[1]}/Command").Wait(1).Click("My Applications").Wait(0.5f).Shot("guild-applications");
        // The first guild takes the player in straight away, so its command leads to the guild's
        // main screen.
        game.Click("Guilds").Click($"Guild{guilds[0]}/Command").Until(UI_InfoType.UI_GuildMain).Wait(1);
        game.Shot("guild-home");
        game.Click("Members").Wait(1).Shot("guild-members");
        var founder = founders[0].UserId;
        // Member controls are named by primaryKey, not by user id, so the founder's key is looked
        // up in the game's own member data.
        var number = game.Ask(() => GuildManager.instance.getGuildMemInfoByUserID(founder)!.primaryKey);
        game.Click($"Member{number}").Until(UI_InfoType.GuildMemUserInfo).Wait(1).Shot("guild-member-profile");
        game.Click("Close").Wait(0.5f);
        game.Click("Home").Click("Development").Until(UI_InfoType.GudDevelopUI).Wait(1).Shot("guild-development");
    }
}
