/*
 * Checks that a position shake stays within its strength, fades, snaps, repeats for a given seed
 * and ends at its origin. Run drives a private TweenManager by hand and returns the position after
 * each update, so the tests judge the whole motion from that list. Sample i is taken at (i + 1) *
 * 0.01 seconds, which is how the slices in the tests map to time.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ShakeTweenTests
{
    private static List<Vector3> Run(ShakeSettings settings, Vector3 origin, int seed = 7)
    {
        var tweens = new TweenManager(new Random(seed));
        Vector3 position = origin;
        var seen = new List<Vector3>();
        tweens.Shake(() => position, p => position = p, 0.6f, settings);
        // 70 updates of 0.01 s make 0.7 s, which outlasts the 0.6 s shake, so the last sample
        // shows the resting place.
        for (int i = 0; i < 70; i++)
        {
            tweens.Update(0.01f, 0.01f);
            seen.Add(position);
        }

        return seen;
    }

    [Fact]
    public void Shakes_within_its_strength_on_the_given_axes_and_ends_where_it_began()
    {
        var origin = new Vector3(10f, 20f, 30f);
        var strength = new Vector3(32f, 32f, 0f);

        List<Vector3> seen = Run(new ShakeSettings(strength, Vibrato: 20, Randomness: 0.6f), origin);

        Assert.All(seen, p =>
        {
            Assert.InRange(MathF.Abs(p.X - origin.X), 0f, strength.X + 1e-3f);
            Assert.InRange(MathF.Abs(p.Y - origin.Y), 0f, strength.Y + 1e-3f);
            Assert.Equal(origin.Z, p.Z);
        });
        // Without this, a shake that hardly moved would pass the range checks above.
        Assert.Contains(seen, p => Vector3.Distance(p, origin) > 10f);
        Assert.Equal(origin, seen[^1]);
    }

    [Fact]
    public void Fading_out_shrinks_the_shake_towards_the_end()
    {
        List<Vector3> seen = Run(new ShakeSettings(new Vector3(10f), Vibrato: 20, FadeOut: true), Vector3.Zero);

        float early = seen.Take(20).Max(p => p.Length());
        // Covers 0.46 s to 0.59 s, stopping just short of the end, where the return to the origin
        // would say nothing about fading.
        float late = seen.Skip(45).Take(14).Max(p => p.Length());
        Assert.True(late < early * 0.6f, $"early {early}, late {late}");
    }

    [Fact]
    public void Snapping_keeps_positions_on_whole_units_and_a_seed_repeats_the_shake()
    {
        var settings = new ShakeSettings(new Vector3(5f, 5f, 5f), Vibrato: 10, Randomness: 1f, Snapping: true);

        List<Vector3> first = Run(settings, new Vector3(0.25f, 0f, 0f), seed: 3);
        List<Vector3> again = Run(settings, new Vector3(0.25f, 0f, 0f), seed: 3);

        // The origin's 0.25 is off the grid, so the position itself must be rounded, not just the
        // offset. Only samples up to 0.55 s count, because the finished shake goes back to the
        // unrounded origin.
        Assert.All(first.Take(55), p => Assert.Equal(p, new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z))));
        Assert.Equal(first, again);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(10, -0.1f)]
    [InlineData(10, 1.5f)]
    public void Bad_settings_are_refused(int vibrato, float randomness)
    {
        var tweens = new TweenManager();
        Vector3 position = Vector3.Zero;

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            tweens.Shake(() => position, p => position = p, 1f, new ShakeSettings(Vector3.One, vibrato, randomness)));
    }
}
