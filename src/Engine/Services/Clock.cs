namespace Vantorel.Engine.Services;

/// <summary>The wall clock, which a host may replace.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static TimeSpan UtcOffset => Provider.GetLocalNow().Offset;
}
