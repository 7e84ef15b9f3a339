/*
 * Checks the value rules behind a slider without building a scene. Most tests set properties on a
 * SliderModel and compare its value with the list of changes heard through ValueChanged. The order
 * of that list matters, since it shows which assignments were reported and when. The last test
 * covers SliderTrack, which turns a pointer position into a fraction of the track.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderModelTests
{
    private static (SliderModel Slider, List<float> Heard) Listened(float min = 0f, float max = 10f, bool wholeNumbers = false)
    {
        var slider = new SliderModel { MaxValue = max, MinValue = min, WholeNumbers = wholeNumbers };
        var heard = new List<float>();
        // Listening starts after the range is set, so anything the setup does to the value is not
        // recorded.
        slider.ValueChanged.AddListener(heard.Add);
        return (slider, heard);
    }

    [Fact]
    public void The_notifying_setter_reports_real_changes_only_and_the_other_never()
    {
        var (slider, heard) = Listened();

        slider.Value = 4f;
        slider.Value = 4f;
        slider.SetValueSilently(6f);
        slider.Value = 6f;
        slider.Value = 25f;

        // The repeated 4 and the 6 that was already set silently are no changes. The 25 is clamped
        // first and reported as 10.
        Assert.Equal([4f, 10f], heard);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void A_listener_setting_the_same_value_again_is_not_called_twice_but_a_new_value_is_reported_inside()
    {
        var (slider, heard) = Listened();
        slider.ValueChanged.AddListener(v => slider.Value = v);
        slider.ValueChanged.AddListener(v => slider.Value = MathF.Min(v, 8f));

        slider.Value = 3f;
        slider.Value = 9f;

        // The recording listener was added first, so it notes 9 before the last listener lowers it
        // to 8. That nested change is reported in turn, and setting 8 again inside it ends the
        // chain.
        Assert.Equal([3f, 9f, 8f], heard);
        Assert.Equal(8f, slider.Value);
    }

    /// <summary>
    /// Halves round to the even number, so 2.5 gives 2 and 3.5 gives 4. Between 0.2 and 0.8 there
    /// is no whole number, and 0.7 stays as it is. A range given backwards, 10 to 0, still limits
    /// 12 to 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, -3f, 0f)]
    [InlineData(0.5f, 2.5f, true, 2.4f, 2f)]
    [InlineData(0.2f, 0.8f, true, 0.7f, 0.7f)]
    [InlineData(10f, 0f, false, 12f, 10f)]
    [InlineData(1f, 1f, false, 5f, 1f)]
    public void Values_are_clamped_to_the_range_and_rounded_for_whole_numbers(float min, float max, bool wholeNumbers, float asked, float expected)
    {
        var slider = new SliderModel { MinValue = min, MaxValue = max, WholeNumbers = wholeNumbers };

        slider.Value = asked;

        Assert.Equal(expected, slider.Value, 5);
    }

    [Fact]
    public void Narrowing_the_range_moves_the_value_and_says_so()
    {
        var (slider, heard) = Listened();
        slider.Value = 7.6f;

        slider.WholeNumbers = true;
        slider.MaxValue = 5f;
        slider.MaxValue = 10f;
        slider.MinValue = 6f;

        // Rounding turns 7.6 into 8 and the lower maximum makes it 5. Raising the maximum again
        // does not bring 8 back, so the next entry is the 6 forced by the minimum.
        Assert.Equal([7.6f, 8f, 5f, 6f], heard);
    }

    [Fact]
    public void The_normalised_value_maps_the_range_onto_zero_to_one()
    {
        var (slider, heard) = Listened(min: 2f, max: 6f);

        slider.NormalizedValue = 0.25f;
        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.25f, slider.NormalizedValue);

        slider.NormalizedValue = 4f;
        Assert.Equal(6f, slider.Value);
        Assert.Equal([3f, 6f], heard);
        // A range of no length has no fraction to compute, and the answer is 0 instead of a
        // division by zero.
        Assert.Equal(0f, new SliderModel { MinValue = 1f, MaxValue = 1f }.NormalizedValue);
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_refused_and_the_old_value_kept()
    {
        var (slider, heard) = Listened();
        slider.Value = 2f;

        // Clamping would not stop NaN, because comparisons with it are false, so it has to be
        // refused separately.
        Refusals.AssertRefusedWithOneWarning(() => slider.Value = float.NaN);
        Assert.Equal(2f, slider.Value);
        Assert.Equal([2f], heard);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 30f, 0f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 30f, 0f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 15f, 0.75f)]
    [InlineData(SliderDirection.TopToBottom, 0f, 15f, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, -50f, 0f, 0f)]
    [InlineData(SliderDirection.LeftToRight, 500f, 0f, 1f)]
    public void A_pointer_on_the_track_asks_for_its_fraction_in_the_slider_direction(SliderDirection direction, float x, float y, float expected)
    {
        // The track runs from x 10 to 90, so x 30 is 20 of 80 units along, or 0.25 from the left
        // and 0.75 from the right.
        var track = new Rect(10f, 0f, 80f, 20f);

        Assert.Equal(expected, SliderTrack.NormalizedAt(track, direction, new Vector2(x, y)), 5);
    }
}
