/*
 * Plays a gear upgrade on the hero page and reads gold and level at two moments: once the reply is
 * in but the effect still holds input, and again when input is free. The first must show the old
 * pair, the second the new one, and only then is the client compared with the server.
 */
namespace Vantorel.Journeys.Equipment;

/// <summary>Presentations that show the old values until their effect ends, and only then take the server's reply.</summary>
public sealed class HeldReplyJourneys
{
    static UserMain Player => UserMain.instance;

    static long Gold() => Player.playerPoint(PointType.Gold);

    static bool Answered() => !NetManager.instance.bConnecting;

    [Fact]
    public void Dedicated_equipment_spends_its_gold_when_the_materials_effect_has_played()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var hero = game.Ask(() =>
            Player.Heroes.First(hero => hero.unitTableData.haveDedicatedEquip && hero.getDedicatedEquipLv(1) == 0).idx
        );
        var ready = game.Ask(() => DefineClass.EnableDedicatedEquip_UnitTrans);
        // Server and client copy get the same transcendence, so both see the hero as ready before
        // its page opens.
        game.Server.SetTranscendence(game.PlayerId, hero, ready);
        game.Do(() =>
            {
                Player.get_UnitData(hero)!.transNum = ready;
                GameData.SelectedUnit = Player.get_UnitData(hero);
                UIManager.instance.Replace(new UnitInfoArgs());
            })
            .Until(() => Roads.HeroPage.ShownHero != null && Roads.HeroPage.ShownHero.idx == hero)
            .Wait(0.3f);
        static DedicatedEquipWindow Window() => Roads.HeroPage.Node.GetInChildren<DedicatedEquipWindow>()!;

        game.Click("Signature").Wait(0.3f);
        var (gold, cost) = (game.Ask(Gold), game.Ask(() => Window().upgradeCost));
        // Both conditions are needed: input may be taken while the request is still out, and then
        // old values would prove nothing.
        game.ClickAndGoOn("RaiseDedicated").Until(() => UIManager.instance.InputTaken && Answered());
        // The server has made the piece, but the top bar and the window still show what the effect is spending.
        Assert.Equal((gold, 0), game.Ask(() => (Gold(), Player.get_UnitData(hero)!.getDedicatedEquipLv(1))));

        game.Until(() => !UIManager.instance.InputTaken, 10);
        Assert.Equal((gold - cost, 1), game.Ask(() => (Gold(), Player.get_UnitData(hero)!.getDedicatedEquipLv(1))));
        Assert.Equal(1, game.Ask(() => Window().level));
        game.CompareWithServer();
    }
}
