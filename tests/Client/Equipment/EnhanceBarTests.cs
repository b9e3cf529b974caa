/*
 * Checks the bar that shows enhancement progress, stepping it by hand with no host. It has two
 * modes: GlideTo and Glide move it to a chance, while Aim and Sweep carry it through levels, with
 * Sweep returning true whenever the counted level changes. Run plays a sweep out and collects
 * those levels.
 */
namespace Vantorel.Client.Tests.Equipment;

public sealed class EnhanceBarTests
{
    const int Top = 5;

    /// <summary>Level n needs 100 x n points.</summary>
    static int Need(int level) => 100 * level;

    /// <summary>Frames of a thirtieth of a second until the bar has settled.</summary>
    static List<int> Run(EnhanceBar bar, int refine, int most)
    {
        List<int> counted = [];
        // The 600 frames make 20 seconds and do not stop once the bar settles, so a level counted
        // too often would show up.
        for (var frame = 0; frame < 600; frame++)
            if (bar.Sweep(1 / 30f, refine, most))
                counted.Add(bar.m_nEquipTransAddRefNum);
        return counted;
    }

    [Fact]
    public void An_ordinary_piece_glides_to_its_chance_in_half_a_second_and_stays()
    {
        var bar = new EnhanceBar();
        // Chances are in ten-thousandths: 5550 fills 0.555 of the bar, and 20000 is held at 1.
        bar.GlideTo(5550);
        bar.Glide(0.25f);
        Assert.InRange(bar.Value, 0.1f, 0.55f);
        bar.Glide(0.25f);
        Assert.Equal(0.555f, bar.Value, 4);
        bar.Glide(1);
        Assert.Equal(0.555f, bar.Value, 4);

        bar.GlideTo(20000);
        bar.Glide(EnhanceBar.GlideSeconds);
        Assert.Equal(1, bar.Value);
    }

    [Fact]
    public void Points_over_two_levels_sweep_twice_counting_each_and_taking_them_out_sweeps_back_down()
    {
        var bar = new EnhanceBar();
        // Need gives running totals: level 2 takes 200 and level 3 takes 300, so 250 points stand
        // at (250 - 200) / 100 = 0.5.
        bar.Aim(250, reached: 2, refine: 0, Top, Need);
        Assert.True(bar.m_bEquipTransPtAdd);
        Assert.Equal([1, 2], Run(bar, 0, Top));
        Assert.Equal(0.5f, bar.Value, 4);

        // Half of level 1 is the same share as half of level 3: the bar must still go back down two levels.
        bar.Aim(50, reached: 0, refine: 0, Top, Need);
        Assert.False(bar.m_bEquipTransPtAdd);
        Assert.Equal([1, 0], Run(bar, 0, Top));
        Assert.Equal(0.5f, bar.Value, 4);
        Assert.Equal(0, bar.ShownLevels(Top));
    }

    [Fact]
    public void A_bar_that_reaches_the_top_level_stays_full_and_drains_from_there()
    {
        const int most = 2;
        var bar = new EnhanceBar();
        bar.Aim(200, reached: 2, refine: 0, most, Need);
        Assert.Equal([1, 2], Run(bar, 0, most));
        Assert.Equal(1, bar.Value);

        bar.Aim(50, reached: 0, refine: 0, most, Need);
        // At the top level the full bar already stands for the second level's share, so Aim itself
        // steps the count to 1 and the sweep reports only 0.
        Assert.Equal(1, bar.m_nEquipTransAddRefNum);
        Assert.Equal([0], Run(bar, 0, most));
        Assert.Equal(0.5f, bar.Value, 4);
    }

    [Fact]
    public void Within_one_level_the_bar_moves_straight_to_the_new_share()
    {
        var bar = new EnhanceBar();
        // The piece starts at level 1, so 180 points fill (180 - 100) / 100 = 0.8 and no level is
        // counted.
        bar.Aim(180, reached: 1, refine: 1, Top, Need);
        Assert.Empty(Run(bar, 1, Top));
        Assert.Equal(0.8f, bar.Value, 4);
        bar.Aim(130, reached: 1, refine: 1, Top, Need);
        Assert.False(bar.m_bEquipTransPtAdd);
        Assert.Empty(Run(bar, 1, Top));
        Assert.Equal(0.3f, bar.Value, 4);
    }
}
