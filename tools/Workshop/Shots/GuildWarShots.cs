/*
 * Opens each listed guild war screen and popup by itself from the lobby of one game, saves the
 * pictures under a common prefix and hands the outcome to ThrowOn.
 */
namespace Vantorel.Workshop.Shots;

static class GuildWarShots
{
    /// <summary>
    /// Names rather than enum values, since the kinds come from both UI_InfoType and PopUpUI.
    /// </summary>
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.UI_GuildWarMain),
        nameof(UI_InfoType.UI_GuildWarUI),
        nameof(UI_InfoType.UI_GuildWarBidInfo),
        nameof(UI_InfoType.UI_GuildSetDefParty),
        nameof(UI_InfoType.SetGuildAtkPartyUI),
        nameof(UI_InfoType.GuildBattleEnterUI),
        nameof(UI_InfoType.Result_GuildBattle),
        nameof(PopUpUI.GuildBattleBonusPop),
        nameof(PopUpUI.GuildBattleHelpPop),
        nameof(PopUpUI.GuildBattleRewardPop),
        nameof(PopUpUI.GuildBattleSeasonResultPop),
        nameof(PopUpUI.GuildBattleResultInfoPop),
    ];

    /// <summary>Each guild war screen and popup by itself, as the check of every kind opens it.</summary>
    [Shots]
    static void Alone(Game game)
    {
        AloneShots.ThrowOn(AloneShots.PictureEach(game.EnterLobby(), Kinds, "guildwar-alone-"));
    }
}
