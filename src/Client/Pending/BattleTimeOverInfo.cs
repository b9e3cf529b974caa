/*
 * Reports its end animation as over from the start, so a caller polling isEndAni goes straight on.
 */
namespace Vantorel.Client.Pending;

public class BattleTimeOverInfo : Behaviour
{
    public void init_TimeOver() { }

    public bool isEndAni() => true;
}
