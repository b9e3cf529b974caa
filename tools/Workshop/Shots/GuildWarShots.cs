namespace Vantorel.Workshop.Shots;

static class GuildWarShots
{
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
        game.EnterLobby();
        List<string> faults = [];
        foreach (var kind in Kinds)
        {
            try
            {
                faults.AddRange(game.Ask(() => Shots.Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
                game.Shot($"guildwar-alone-{kind}");
            }
            catch (Exception exception)
            {
                faults.Add($"{kind}: {exception.Message}");
            }
        }
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join("\n", faults));
    }
}
