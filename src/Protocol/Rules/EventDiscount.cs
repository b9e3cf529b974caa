namespace Vantorel.Protocol.Rules;

/// <summary>A sale event takes a share of a gold price, given in per mille; the share taken is truncated.</summary>
public static class EventDiscount
{
    /// <summary>In 64 bits, so that a large price times the share cannot overflow.</summary>
    public static long Apply(long price, int perMille) => perMille > 0 ? price - price * perMille / 1000 : price;

    /// <summary>The badge's whole percent.</summary>
    public static int Percent(int perMille) => perMille / 10;
}
