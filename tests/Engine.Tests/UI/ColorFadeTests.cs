/*
 * Checks ColorFade, which moves a colour towards a target as Advance is given elapsed seconds, and
 * ColorTint, which picks a colour for an interaction state.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ColorFadeTests
{
    [Fact]
    public void A_fade_runs_over_its_duration_and_a_new_target_starts_from_where_it_is()
    {
        var fade = new ColorFade(Vector4.One);

        fade.FadeTo(Vector4.Zero, 0.2f);
        fade.Advance(0.05f);
        Assert.Equal(new Vector4(0.75f), fade.Current);

        // The new fade starts at 0.75, so half of its 0.1 seconds covers half of the remaining
        // 0.25 and gives 0.875.
        fade.FadeTo(Vector4.One, 0.1f);
        fade.Advance(0.05f);
        Assert.Equal(new Vector4(0.875f), fade.Current);

        fade.Advance(1f);
        Assert.Equal(Vector4.One, fade.Current);
        Assert.False(fade.IsRunning);
    }

    [Fact]
    public void Asking_again_for_the_running_target_does_not_restart_and_no_duration_jumps()
    {
        var fade = new ColorFade(Vector4.One);
        fade.FadeTo(Vector4.Zero, 0.2f);
        fade.Advance(0.1f);

        // If this restarted the fade from 0.5 over another 0.2 seconds, the next step would reach
        // only 0.25 instead of zero.
        fade.FadeTo(Vector4.Zero, 0.2f);
        fade.Advance(0.1f);
        Assert.Equal(Vector4.Zero, fade.Current);

        fade.FadeTo(new Vector4(0.5f), 0f);
        Assert.Equal(new Vector4(0.5f), fade.Current);
    }

    [Fact]
    public void Tints_follow_the_state_and_the_multiplier()
    {
        var tint = new ColorTint { Pressed = new Vector4(0.5f, 0.5f, 0.5f, 1f), Brightness = 2f };

        // Brightness multiplies alpha as well, and the result isn't clamped: 1 times 2 stays 2.
        Assert.Equal(new Vector4(1f, 1f, 1f, 2f), tint.For(InteractionState.Pressed));
        Assert.Equal(ColorTint.Default.Disabled, ColorTint.Default.For(InteractionState.Disabled));
    }
}
