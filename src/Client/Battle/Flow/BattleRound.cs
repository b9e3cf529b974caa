/*
 * Orders a battle's phases so that Round1 to Round3 equal 1 to 3.
 */
namespace Vantorel.Client.Battle.Flow;

public enum BattleRound
{
    Start,
    Round1,
    Round2,
    Round3,
    Finish,
}
