namespace Vantorel.Client.Social.Market;

/// <summary>The market's one number for a refine level: 0 to 20 as it is, or 20 + 20 x tier + level when transcended.</summary>
public static class RefineCode
{
    public const int TopLevel = 20;
    public const int Highest = 120;

    const int TopTier = 4;

    public static int Transcended(int tier, int level) => TopLevel + TopLevel * tier + level;

    public static int TierOf(int number) => Math.Clamp(number / 5 + 1, 1, TopTier);

    public static (int Refine, int Tier, int TransRefine) Split(int code)
    {
        if (code <= TopLevel)
            return (code, 0, 0);
        var tier = Math.Min(code / TopLevel - 1, TopTier);
        return (TopLevel, tier, code - Transcended(tier, 0));
    }
}
