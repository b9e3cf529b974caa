namespace Vantorel.Protocol.Rules;

/// <summary>Prices that an event lowers, in thousandths.</summary>
public static class Discount
{
    public static int Apply(int cost, int perMille) => cost - (int)((long)cost * perMille / 1000);
}
