/*
 * Names a battle's outcome, with None as the value of an unset field.
 */
namespace Vantorel.Client.Battle.Flow;

public enum BattleResult
{
    None,
    Win,
    Lose,
}
