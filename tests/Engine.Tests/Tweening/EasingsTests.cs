/*
 * Checks the easing curves through Easings.Evaluate alone, from general rules down to single
 * points. One theory covers the end points and clamping for all enum values, one the symmetry
 * between the In, Out and InOut forms of a family, and one compares sample points with known
 * results. The symmetry test builds enum names from text, so a family must have all three forms
 * under that naming.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingsTests
{
    /// <summary>
    /// Reads the values from the enum itself, so a newly added easing is tested without editing
    /// this list.
    /// </summary>
    public static TheoryData<Easing> AllEasings()
    {
        var data = new TheoryData<Easing>();
        foreach (Easing easing in Enum.GetValues<Easing>())
        {
            data.Add(easing);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_easing_starts_at_0_and_ends_at_1_and_clamps_outside(Easing easing)
    {
        Assert.Equal(0d, Easings.Evaluate(easing, 0f), 1e-6);
        Assert.Equal(1d, Easings.Evaluate(easing, 1f), 1e-6);
        // No tolerance here: input outside 0 to 1 must give exactly the end point's result.
        Assert.Equal(Easings.Evaluate(easing, 0f), Easings.Evaluate(easing, -3f));
        Assert.Equal(Easings.Evaluate(easing, 1f), Easings.Evaluate(easing, 7f));
    }

    [Theory]
    [InlineData("Sine")]
    [InlineData("Quad")]
    [InlineData("Cubic")]
    [InlineData("Quart")]
    [InlineData("Expo")]
    [InlineData("Circ")]
    [InlineData("Back")]
    [InlineData("Elastic")]
    [InlineData("Bounce")]
    public void Out_mirrors_in_and_in_out_is_symmetric_about_the_middle(string family)
    {
        var easeIn = Enum.Parse<Easing>(family + "In");
        var easeOut = Enum.Parse<Easing>(family + "Out");
        var easeInOut = Enum.Parse<Easing>(family + "InOut");
        for (float t = 0f; t <= 1f; t += 0.05f)
        {
            // Out is In turned by half a circle about the centre. For Quad at t = 0.25, 1 - 0.75 *
            // 0.75 gives 0.4375.
            Assert.Equal(1d - Easings.Evaluate(easeIn, 1f - t), Easings.Evaluate(easeOut, t), 1e-5);
            Assert.Equal(1d - Easings.Evaluate(easeInOut, 1f - t), Easings.Evaluate(easeInOut, t), 1e-5);
        }

        Assert.Equal(0.5d, Easings.Evaluate(easeInOut, 0.5f), 1e-5);
    }

    /// <summary>
    /// Samples follow from the formulas: CubicOut at 0.5 is 1 - 0.125 = 0.875. Back and Elastic may
    /// leave the 0 to 1 range, so their results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.3f, 0.3f)]
    [InlineData(Easing.SineIn, 0.5f, 0.292893f)]
    [InlineData(Easing.QuadIn, 0.5f, 0.25f)]
    [InlineData(Easing.CubicOut, 0.5f, 0.875f)]
    [InlineData(Easing.QuartIn, 0.5f, 0.0625f)]
    [InlineData(Easing.ExpoOut, 0.5f, 0.96875f)]
    [InlineData(Easing.CircIn, 0.5f, 0.133975f)]
    [InlineData(Easing.BackOut, 0.5f, 1.087698f)]
    [InlineData(Easing.BackIn, 0.2f, -0.046451f)]
    [InlineData(Easing.ElasticOut, 0.5f, 1.015625f)]
    [InlineData(Easing.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Easing.BounceOut, 0.9f, 0.988125f)]
    [InlineData(Easing.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Easing.ExpoInOut, 0.25f, 0.015625f)]
    [InlineData(Easing.BackInOut, 0.25f, -0.099682f)]
    [InlineData(Easing.ElasticInOut, 0.25f, 0.011969f)]
    public void Curves_have_their_standard_shape(Easing easing, float t, float expected)
    {
        Assert.Equal(expected, Easings.Evaluate(easing, t), 1e-5);
    }
}
