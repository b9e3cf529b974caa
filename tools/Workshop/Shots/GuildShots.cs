namespace Vantorel.Workshop.Shots;

static class GuildShots
{
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.UI_GuildJoin),
        nameof(UI_InfoType.UI_GuildMain),
        nameof(UI_InfoType.UI_GuildInfo),
        nameof(PopUpUI.GuildEmblemSelectPop),
        nameof(PopUpUI.ChangeGuildnamePop),
        nameof(PopUpUI.GuildNoticeChangePop),
        nameof(PopUpUI.ClassChangePop),
        nameof(PopUpUI.ChangeGuildMasterPop),
        nameof(PopUpUI.SubmasterAuthSettingPop),
    ];

    /// <summary>Each guild screen and popup by itself, as the check of every kind opens it.</summary>
    [Shots]
    static void Alone(Game game)
    {
        game.EnterLobby();
        List<string> faults = [];
        foreach (var kind in Kinds)
        {
            faults.AddRange(game.Ask(() => Shots.Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
            game.Shot($"guild-alone-{kind}");
        }
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join("\n", faults));
    }
}
