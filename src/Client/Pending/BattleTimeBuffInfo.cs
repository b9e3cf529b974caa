/*
 * Takes a buff's title and text as a Behaviour, keeping neither.
 */
namespace Vantorel.Client.Pending;

public class BattleTimeBuffInfo : Behaviour
{
    public void init_Buff(string title, string text) { }
}
