namespace Vantorel.Workshop.Shots;

static class AloneShots
{
    /// <summary>Every built screen and popup by itself; fails on the first picture that shows a fault.</summary>
    [Shots]
    static void EveryKind(Game game) => ThrowOn(PictureEach(game.EnterLobby(), game.Ask(Alone.Kinds), "alone-"));

    /// <summary>The results of a hero's stigmata draw, once their rows have all come in, and the restart question.</summary>
    static readonly string[] Drawn =
    [
        nameof(PopUpUI.StigmataInitResultPop),
        nameof(PopUpUI.StigmataResultPop),
        nameof(PopUpUI.RestartPop),
    ];

    [Shots]
    static void DrawnKinds(Game game) => ThrowOn(PictureEach(game.EnterLobby(), Drawn, "alone-drawn-", settle: 3));

    [Shots(Account.Hoarder)]
    static void DrawnKindsOfTheHoarder(Game game) =>
        ThrowOn(PictureEach(game.EnterLobby(), Drawn, "alone-hoarder-", settle: 3));

    /// <summary>The battle's own screen and what follows a battle, each on the field of the party that fought.</summary>
    static readonly string[] Fought =
    [
        nameof(UI_InfoType.InGameUI),
        nameof(UI_InfoType.BattleWin),
        nameof(UI_InfoType.BattleLose),
        nameof(UI_InfoType.RaidResult),
        nameof(UI_InfoType.Result_UserBattle),
        nameof(UI_InfoType.Result_GuildBattle),
        nameof(UI_InfoType.RumbleResultUI),
        nameof(UI_InfoType.Result_RumbleFinal),
        nameof(UI_InfoType.Result_SoulTowerDf),
        nameof(PopUpUI.BattleResultInfoPop),
    ];

    [Shots]
    static void FoughtKinds(Game game) => ThrowOn(PictureEach(game.EnterLobby(), Fought, "alone-fought-", settle: 4));

    /// <summary>The entries of the fights against other players, each named in its top bar.</summary>
    [Shots]
    static void FightEntries(Game game) =>
        ThrowOn(
            PictureEach(
                game.EnterLobby(),
                [
                    nameof(UI_InfoType.ArenaBattleEnterUI),
                    nameof(UI_InfoType.GuildBattleEnterUI),
                    nameof(UI_InfoType.FriendBattleEnterUI),
                    nameof(UI_InfoType.UI_GrandRumble),
                ],
                "alone-fight-"
            )
        );

    /// <summary>
    /// Opens each kind by itself and pictures it under the prefix and its name, <paramref name="settle"/> seconds later; what
    /// the check found wrong with each, or what went wrong opening it, named by its kind.
    /// </summary>
    internal static List<string> PictureEach(Game game, IEnumerable<string> kinds, string prefix, float settle = 0)
    {
        List<string> faults = [];
        foreach (var kind in kinds)
        {
            try
            {
                faults.AddRange(game.Ask(() => Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
                game.Wait(settle).Shot($"{prefix}{kind}");
            }
            catch (Exception exception)
            {
                faults.Add($"{kind}: {exception.Message}");
            }
        }
        return faults;
    }

    /// <summary>Fails the set of pictures with every fault, once all are taken.</summary>
    internal static void ThrowOn(List<string> faults)
    {
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join("\n", faults));
    }
}
