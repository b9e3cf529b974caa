/*
 * Checks effects that change over time: the screen fade, a particle effect's lifetime, a pulsing
 * scale and the label that counts a change of power. Each test starts one effect, runs the host
 * for a set time and reads the state at moments chosen on either side of a change.
 */
namespace Vantorel.Client.Tests.Core;

public class EffectTests : ClientTest
{
    [Fact]
    public void A_fade_waits_ends_clear_and_lets_its_callback_start_another()
    {
        // The black fade waits 0.5 seconds and lasts 1, so at 1 second it is half clear. It ends
        // at 1.5, where the callback starts the white one, itself half done at 2 and over by 2.6.
        ScreenFade.StartAlphaFade(
            Color.Black,
            isFadeIn: false,
            1,
            0.5f,
            () => ScreenFade.StartAlphaFade(Color.White, isFadeIn: true, 1)
        );

        Host.Run(1);
        Assert.Equal(0.5, Display.Overlay.A, 0.05);
        Host.Run(1);
        Assert.Equal(1, Display.Overlay.R);
        Assert.Equal(0.5, Display.Overlay.A, 0.05);
        Host.Run(0.6f);
        Assert.Equal(Color.Clear, Display.Overlay);
    }

    [Fact]
    public void A_paused_effect_does_not_age()
    {
        var effect = new Node().Add(new ParticleControl { m_nDestroyTime = 1 });
        effect.Pause(true);
        // Two seconds is twice the effect's lifetime, so it would be destroyed here if the pause
        // did not stop its age.
        Host.Run(2);
        effect.Pause(false);
        Host.Run(0.9f);
        Assert.False(effect.IsDestroyed);
        Host.Run(0.2f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_pulse_swings_between_its_two_scales()
    {
        var node = new Node()
            .Add(
                new MoveScale
                {
                    Min_Scale = 1,
                    Max_Scale = 2,
                    RunTime = 0.5f,
                }
            )
            .Node;
        // Takes 200 frames and drops the first 60, so that the start of the motion does not count
        // in the lowest and highest scale.
        var scales = Enumerable
            .Range(0, 200)
            .Select(_ =>
            {
                Host.Step();
                return node.LocalScale.X;
            })
            .Skip(60)
            .ToList();

        Assert.Equal(1, scales.Min(), 0.05);
        Assert.Equal(2, scales.Max(), 0.05);
    }

    [Theory]
    [InlineData(130, "+30", "8be56fff")]
    [InlineData(93, "-7", "f0574fff")]
    public void A_change_of_power_counts_to_its_difference_and_then_goes(int power, string difference, string colour)
    {
        // The new power is compared with 100: 130 gives +30 and 93 gives -7. The difference counts
        // up from +0, is complete after 1 second, and the label is gone by 1.6.
        UIManager.instance.CreateFluctuatePowerUI(power, 100);
        var label = UIManager.instance.Node.GetInChildren<FluctuatePowerUI>()!.Node.GetInChildren<RPGTextMesh>()!;
        Assert.Contains("(+0)", label.PlainText);

        Host.Run(1);
        Assert.Contains($"{power} ({difference})", label.PlainText);
        // A rise in the palette's good colour, a fall in its bad one.
        Assert.Contains($"<color=#{colour}>{difference}</color>", label.Text);
        // Ties the colour written in the case to the theme, so a change to the palette must be
        // made in the cases too.
        Assert.True(Color.TryParse("#" + colour, out var shown));
        Assert.Equal(difference[0] == '+' ? Theme.Good : Theme.Bad, shown);
        Host.Run(0.6f);
        Assert.False(label.Node.IsActive);
    }
}
