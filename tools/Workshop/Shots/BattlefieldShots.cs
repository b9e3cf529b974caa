/*
 * Pictures the battlefield itself through one stage, from the march to the winners, and through a
 * world boss fight. Both methods move along by awaiting battle states in the order the fight
 * reaches them, with short waits that let each scene play in.
 */
namespace Vantorel.Workshop.Shots;

static class BattlefieldShots
{
    [Shots]
    static void Stage(Game game)
    {
        game.EnterLobby().StartStage(StageIndex.Of(DungeonType.DungeonHard, 1, 6));
        game.Wait(1).Shot("field-march").Until(BattleState.Battle).Shot("field-start");
        game.Until(() => BattleManager.instance.mainSkillUnit != null).Wait(0.3f).Shot("field-close-up");
        // MoveBattle is awaited first, since the state may still be Battle from the first wave.
        game.Until(BattleState.MoveBattle).Until(BattleState.Battle).Wait(2).Shot("field-fight");
        game.Until(BattleState.BossEffect).Wait(2.2f).Shot("field-boss");
        game.Until(BattleState.Battle).Wait(2).Shot("field-boss-fight");
        game.Until(BattleState.WinEffect).Wait(0.2f).Shot("field-letterbox");
        game.Until(BattleState.BattleResultUI).Wait(1.2f).Shot("field-winners");
    }

    [Shots]
    static void WorldBoss(Game game)
    {
        game.EnterLobby().StartStage(StageIndex.Of(DungeonType.DungeonHard, 2, DefineClass.WORLDBOSS_STAGENUM));
        game.Until(BattleState.BossEffect).Wait(1).Shot("field-world-boss");
        game.Until(BattleState.Battle).Wait(2).Shot("field-world-boss-fight");
    }
}
