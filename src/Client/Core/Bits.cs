namespace Vantorel.Client.Core;

public static class Bits
{
    /// <summary>The bit's number is taken modulo 32.</summary>
    public static bool HasBit(this int mask, int bit) => (mask >> bit & 1) != 0;
}
