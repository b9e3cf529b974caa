namespace Vantorel.Server.Chat;

/// <summary>Allows a burst, then one more each period: a sender's allowance of one kind of frame.</summary>
sealed class RateBucket(int burst, TimeSpan every, TimeProvider clock)
{
    double tokens = burst;
    DateTimeOffset filledAt = clock.GetUtcNow();

    /// <summary>Whether one more is allowed now, which uses it up.</summary>
    public bool Take()
    {
        var now = clock.GetUtcNow();
        tokens = Math.Min(burst, tokens + (now - filledAt) / every);
        filledAt = now;
        if (tokens < 1)
            return false;
        tokens--;
        return true;
    }
}
