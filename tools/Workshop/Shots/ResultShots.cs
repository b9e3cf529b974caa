namespace Vantorel.Workshop.Shots;

/// <summary>The screens and popups that end a battle, each by itself, once its steps have run.</summary>
static class ResultShots
{
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.BattleWin),
        nameof(UI_InfoType.Result_SoulTowerDf),
        nameof(UI_InfoType.Result_UserBattle),
        nameof(UI_InfoType.Result_GuildBattle),
        nameof(UI_InfoType.Result_RumbleFinal),
        nameof(UI_InfoType.RaidResult),
        nameof(UI_InfoType.RumbleResultUI),
        nameof(PopUpUI.BattleResultInfoPop),
        nameof(PopUpUI.UserLevelUpPopup),
    ];

    /// <summary>Long enough for the slowest result to count its gains up and show its rewards.</summary>
    const float Settle = 4;

    [Shots]
    static void Veteran(Game game) =>
        AloneShots.ThrowOn(AloneShots.PictureEach(game.EnterLobby(), Kinds, "alone-", Settle));

    [Shots(Account.Hoarder)]
    static void Hoarder(Game game) =>
        AloneShots.ThrowOn(AloneShots.PictureEach(game.EnterLobby(), Kinds, "alone-hoarder-", Settle));
}
