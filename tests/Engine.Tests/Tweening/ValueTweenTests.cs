/*
 * Checks single tweens on a manager that is updated by hand: start values, easing, time scale,
 * playback control, and the interpolation of floats, rotations and colours. Update takes the
 * scaled step first and the real step second, and each tween follows one of them. A tween reads
 * its start at its first update unless From sets it, and leaves the manager once complete unless
 * KeepAfterCompletion was called. Most tests therefore create the tween, feed it steps and then
 * compare the target with a value worked out from the elapsed share.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class ValueTweenTests
{
    private readonly TweenManager _tweens = new(new Random(1));

    [Fact]
    public void Runs_from_the_value_found_at_its_first_update_to_the_exact_end_and_completes_once()
    {
        var box = new FloatBox(5f);
        int completions = 0;
        var tween = _tweens.Value(box.Get, box.Set, 15f, 2f).WhenCompleted(() => completions++);
        // Changes the value after creation but before the first update. The tween must start from
        // 10, so a quarter of the way to 15 is 11.25; starting from 5 would give 7.5.
        box.Set(10f);

        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(11.25f, box.Value, 4);
        _tweens.Update(1.4f, 1.4f);
        Assert.Equal(14.75f, box.Value, 4);
        _tweens.Update(1f, 1f);
        _tweens.Update(1f, 1f);

        // Exact, without tolerance: the last write is the end value itself, even though the step
        // overshot it.
        Assert.Equal(15f, box.Value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsAlive);
        Assert.Equal(0, _tweens.Count);
    }

    [Fact]
    public void Easing_shapes_the_progress_and_from_overrides_the_start()
    {
        var box = new FloatBox(100f);
        _tweens.Value(box.Get, box.Set, 10f, 1f).From(0f).WithEasing(Easing.QuadIn);

        _tweens.Update(0.5f, 0.5f);

        // From replaces the 100 in the box, and QuadIn turns 0.5 into 0.25, so the result is 0.25
        // * 10.
        Assert.Equal(2.5f, box.Value, 4);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_0_while_unscaled_ones_run()
    {
        var scaled = new FloatBox();
        var unscaled = new FloatBox();
        _tweens.Value(scaled.Get, scaled.Set, 1f, 1f);
        _tweens.Value(unscaled.Get, unscaled.Set, 1f, 1f).UseUnscaledTime();

        for (int i = 0; i < 5; i++)
        {
            // Stands for a frozen game: no scaled time passes, but 0.1 s of real time does.
            _tweens.Update(0f, 0.1f);
        }

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 4);
        _tweens.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, scaled.Value, 4);
    }

    [Fact]
    public void Pause_play_restart_and_rewind_control_a_kept_tween()
    {
        var box = new FloatBox();
        int completions = 0;
        var tween = _tweens.Value(box.Get, box.Set, 1f, 1f).KeepAfterCompletion().WhenCompleted(() => completions++);
        tween.Pause();
        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(0f, box.Value);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _tweens.Update(0.5f, 0.5f);
        _tweens.Update(0.6f, 0.6f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsAlive);

        // Playing a completed tween changes nothing; only Restart sets it going again.
        tween.Play();
        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(1f, box.Value);

        tween.Restart();
        Assert.Equal(0f, box.Value);
        Assert.True(tween.IsPlaying);
        _tweens.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, box.Value, 4);

        // Unlike Restart, this returns to the start and stays there, so the next update moves
        // nothing.
        tween.Rewind();
        Assert.Equal(0f, box.Value);
        _tweens.Update(0.5f, 0.5f);
        Assert.Equal(0f, box.Value);
        // The restarted run was rewound at a quarter, so only the first run counts as completed.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_kill_stops_without_completing()
    {
        var completedBox = new FloatBox();
        var killedBox = new FloatBox();
        int completions = 0;
        var completed = _tweens.Value(completedBox.Get, completedBox.Set, 3f, 10f).WhenCompleted(() => completions++);
        var killed = _tweens.Value(killedBox.Get, killedBox.Set, 3f, 10f).WhenCompleted(() => completions++);
        _tweens.Update(1f, 1f);

        completed.Complete();
        // The second call has no effect, which the single completion below confirms.
        completed.Complete();
        killed.Kill();
        _tweens.Update(1f, 1f);

        Assert.Equal(3f, completedBox.Value);
        // One of ten seconds towards 3 had passed when the tween was killed, and it keeps that
        // value.
        Assert.Equal(0.3f, killedBox.Value, 4);
        Assert.Equal(1, completions);
        Assert.Equal(0, _tweens.Count);
        // A killed tween cannot be brought back.
        killed.Restart();
        Assert.False(killed.IsPlaying);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_at_the_first_update_even_when_frozen()
    {
        var box = new FloatBox();
        var tween = _tweens.Value(box.Get, box.Set, 4f, 0f).WithLoops(Tween.Endless);

        // With no length there is nothing to wait for or repeat, so one update of zero seconds
        // completes it in spite of the endless loop.
        _tweens.Update(0f, 0f);

        Assert.Equal(4f, box.Value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Rotation_turns_the_short_way()
    {
        Quaternion rotation = Quaternion.Identity;
        // 270 degrees is the same orientation as -90, so the short way passes -45 at the halfway
        // point, not 135.
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 270f * MathF.PI / 180f);
        _tweens.Value(() => rotation, r => rotation = r, end, 1f);

        _tweens.Update(0.5f, 0.5f);

        var halfway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -45f * MathF.PI / 180f);
        // A quaternion and its negative describe the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(halfway, rotation)) > 0.9999f, rotation.ToString());
    }

    [Fact]
    public void Colours_interpolate_every_channel()
    {
        Vector4 colour = new(1f, 0f, 0f, 0f);
        _tweens.Value(() => colour, c => colour = c, new Vector4(0f, 1f, 0.5f, 1f), 2f);

        _tweens.Update(0.5f, 0.5f);

        // A quarter of 2 s has passed: red falls from 1 to 0.75 and blue, heading for 0.5, reaches
        // 0.125.
        Assert.Equal(new Vector4(0.75f, 0.25f, 0.125f, 0.25f), colour);
    }

    [Fact]
    public void Bad_settings_and_frame_times_are_refused()
    {
        var box = new FloatBox();
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Value(box.Get, box.Set, 1f, -1f));
        // NaN needs its own case, because a comparison such as "less than zero" is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Value(box.Get, box.Set, 1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Value(box.Get, box.Set, 1f, 1f).WithLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Update(-0.1f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Update(0f, float.NaN));
        Assert.Throws<ArgumentNullException>(() => _tweens.Value(null!, box.Set, 1f, 1f));
    }
}
