/*
 * Takes a number's place, amount and look, and draws nothing itself.
 */
namespace Vantorel.Client.Pending;

public class DamageNumControl : Behaviour
{
    public void set_DamageNum(Vector3 point, bool critical, int amount, bool ownSide, bool heal, EleDmg look) { }
}
