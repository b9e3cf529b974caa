using System.Diagnostics;
using Vantorel.Workshop.Benches;

namespace Vantorel.Journeys;

public sealed class BenchJourneys
{
    /// <summary>
    /// The app bench divides each of the game's clicks by the bare window's beside it, clicked the same way: a press and its
    /// release at once, through the display's own test input. A bare window that missed such a click kept its colour, and
    /// the bench timed each of its clicks to its first look at it.
    /// </summary>
    [DisplayServerFact]
    public void The_bare_window_takes_another_colour_at_each_click_that_the_bench_gives_it()
    {
        using var display = new OwnDisplay(Display.DesignWidth, Display.DesignHeight);
        var bare = display.Start("dotnet", [typeof(BareWindow).Assembly.Location, "bare-window"]);
        try
        {
            string window = display.Tool("search", "--sync", "--onlyvisible", "--name", $"^{BareWindow.Title}$");
            display.Tool("mousemove", "--window", window, "200", "200");
            byte Middle() =>
                display.Look(window, out _)[OwnDisplay.Rows / 2 * OwnDisplay.Columns + OwnDisplay.Columns / 2];
            byte first = Middle();
            for (int click = 1; click <= 3; click++)
            {
                display.Click();
                bool changed = click % 2 == 1;
                var waited = Stopwatch.StartNew();
                while ((Middle() != first) != changed && waited.Elapsed.TotalSeconds < 2)
                    Thread.Sleep(10);
                Assert.True((Middle() != first) == changed, $"click {click} left the bare window as it was");
            }
        }
        finally
        {
            bare.Kill();
            bare.WaitForExit();
        }
    }

    /// <summary>
    /// Looks every 5 ms at a picture that changes from dark to light at <paramref name="changesAt"/>, with a sparkle that
    /// blinks in one corner all along: the picture stands from the first look after the change, on the bare window's short
    /// watch as on the game's long one.
    /// </summary>
    [Theory]
    [InlineData(1000, 20)]
    [InlineData(1000, 300)]
    [InlineData(3000, 20)]
    [InlineData(3000, 1500)]
    public void A_click_s_picture_stands_from_the_first_look_that_shows_it_as_it_stays(int watched, int changesAt)
    {
        List<(double, byte[])> looks = [];
        for (int at = 5; at <= watched; at += 5)
        {
            var picture = Enumerable
                .Repeat((byte)(at < changesAt ? 40 : 220), OwnDisplay.Columns * OwnDisplay.Rows)
                .ToArray();
            picture[0] = (byte)(at / 5 % 2 == 0 ? 0 : 255);
            looks.Add((at, picture));
        }
        var stands = AppBench.Standing(looks);
        Assert.Equal(changesAt, looks.First(look => stands(look.Item2)).Item1);
        Assert.All(looks.Where(look => look.Item1 >= changesAt), look => Assert.True(stands(look.Item2)));
    }
}

/// <summary>A test that starts an X display of its own, and is skipped where Xvfb and xdotool are not installed.</summary>
sealed class DisplayServerFactAttribute : FactAttribute
{
    public DisplayServerFactAttribute()
    {
        if (!File.Exists("/usr/bin/Xvfb") || !File.Exists("/usr/bin/xdotool"))
            Skip = "Needs Xvfb and xdotool.";
    }
}
