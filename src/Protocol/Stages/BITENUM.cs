namespace Vantorel.Protocol.Stages;

/// <summary>The masks of a stage index.</summary>
public static class BITENUM
{
    /// <summary>The world number, after a shift by 12.</summary>
    public const int STGIDX_BIT_KDMIDX = 4095;

    /// <summary>The stage number.</summary>
    public const int STGIDX_BIT_ATTTP = 4095;
}
