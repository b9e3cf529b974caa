namespace Vantorel.Journeys.Pvp;

public sealed class VersusJourneys
{
    static BattleStartPop? Intro => PopUpManager.instance.get_PopupList().OfType<BattleStartPop>().FirstOrDefault();

    /// <summary>An arena rival with seven of the player's own heroes, and the player's main party to meet them.</summary>
    static void FaceMirror()
    {
        var heroes = UserMain.instance.Heroes.Take(7).ToList();
        var list = string.Join(
            ",",
            heroes.Select(hero =>
                $"{{\"MonInIdx\":{hero.idx},\"MonIdx\":{hero.unitTableID},\"MonLv\":{hero.level},\"EvIdx\":{hero.evolutionNum}}}"
            )
        );
        var rival = ArenaManager.instance.get_arenaUser(1);
        rival.Recv_ArenaPartner(
            (JsonMap)
                Json.Parse(
                    $"{{\"NkNm\":\"Mirror\",\"PtnUserID\":9,\"PartyMonInIdxLst\":[{string.Join(",", heroes.Select(hero => hero.idx))}],\"MonInfosLst\":{{\"MonLst\":[{list}]}}}}"
                )!
        );
        ArenaManager.instance.SelectArnUser = rival;
        GameData.battlePartyList = [.. UserMain.instance.get_monParties(PartyType.MainParty)];
        PopUpManager.instance.addPopDialog(
            PopUpUI.BattleStartPop,
            BattleStartArgs.Of(DungeonType.Rank, rival.nkNm, rival.power)
        );
    }

    [Fact]
    public void The_intro_shows_both_sides_starts_the_battle_and_leaves_by_itself_once_it_stands_ready()
    {
        using var game = Game.Start(Account.Veteran);
        game.EnterLobby().Do(FaceMirror).Until(PopUpUI.BattleStartPop).Wait(0.8f).See("Mirror");
        // The rival's power reads as its opener wrote it, the player's without the blank after the colon.
        var power = game.Ask(() => Texts.UnitUI.Power);
        var lines = game.Ask(Sight.Texts).Where(text => text.Contains(power, StringComparison.Ordinal)).ToArray();
        Assert.Contains(lines, line => line.StartsWith($"{power}: ", StringComparison.Ordinal));
        Assert.Contains(
            lines,
            line => line.StartsWith($"{power}:", StringComparison.Ordinal) && line[power.Length + 1] != ' '
        );
        var party = game.Ask(() => GameData.battlePartyList.Count(index => index != 0));
        // Six rival heroes in their rows and the seventh on the marker beside them.
        Assert.Equal(party + 7, game.Ask(() => Intro!.Icons.Count));
        game.Press(Key.Escape).Wait(0.2f);
        Assert.True(game.Ask(() => Intro != null));

        game.Until(() => BattleManager.instance.battleState >= BattleState.InitBattle, 60);
        Assert.Equal(DungeonType.Rank, game.Ask(() => BattleManager.instance.battleDungeonType));
        game.Until(() => Intro == null, 10);
    }
}
