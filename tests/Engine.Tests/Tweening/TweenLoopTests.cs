/*
 * Checks how tweens and sequences behave over several passes, in both restart and yoyo mode.
 * Updates are fed by hand with chosen steps, so each expected value follows from the total time
 * elapsed. The tests look at pass boundaries, at long steps that skip many passes, at callbacks
 * met while playing backwards, and at the start values a new pass uses.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLoopTests
{
    private readonly TweenManager _tweens = new(new Random(1));

    /// <summary>
    /// The steps reach 0.5, 1, 1.25, 1.75, 2, 2.5 and 3 s. On a boundary the value is the end of
    /// the pass just finished: at 2 s Restart still shows 1, and Yoyo shows 0.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Yoyo, new[] { 0.5f, 1f, 0.75f, 0.25f, 0f, 0.5f, 1f })]
    [InlineData(LoopMode.Restart, new[] { 0.5f, 1f, 0.25f, 0.75f, 1f, 0.5f, 1f })]
    public void Three_passes_follow_the_loop_mode(LoopMode mode, float[] expected)
    {
        var box = new FloatBox();
        int completions = 0;
        _tweens.Value(box.Get, box.Set, 1f, 1f).WithLoops(3, mode).WhenCompleted(() => completions++);
        float[] steps = [0.5f, 0.5f, 0.25f, 0.5f, 0.25f, 0.5f, 0.5f];

        var seen = new List<float>();
        foreach (float step in steps)
        {
            _tweens.Update(step, step);
            seen.Add(box.Value);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(LoopMode.Yoyo, 0.75f)]
    [InlineData(LoopMode.Restart, 0.25f)]
    public void An_endless_tween_lands_in_the_same_place_with_small_steps_or_one_long_step(LoopMode mode, float expected)
    {
        var stepped = new FloatBox();
        var jumped = new FloatBox();
        var steppedTween = _tweens.Value(stepped.Get, stepped.Set, 1f, 1f).WithLoops(Tween.Endless, mode);
        var jumpedManager = new TweenManager();
        jumpedManager.Value(jumped.Get, jumped.Set, 1f, 1f).WithLoops(Tween.Endless, mode);

        // 45 * 0.25 = 11.25 s, so eleven passes are done and the twelfth is a quarter through.
        // That pass runs backwards under Yoyo, giving 0.75, and forwards under Restart, giving
        // 0.25.
        for (int i = 0; i < 45; i++)
        {
            _tweens.Update(0.25f, 0.25f);
        }

        jumpedManager.Update(11.25f, 11.25f);

        Assert.Equal(expected, stepped.Value, 4);
        Assert.Equal(expected, jumped.Value, 4);
        Assert.True(steppedTween.IsPlaying);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_through_its_items_and_callbacks()
    {
        var box = new FloatBox();
        var calls = new List<string>();
        _tweens.Sequence()
            .CallAt(0f, () => calls.Add("start"))
            .Then(_tweens.Value(box.Get, box.Set, 2f, 1f))
            .Call(() => calls.Add("middle"))
            .Then(_tweens.Value(box.Get, box.Set, 4f, 1f))
            .WithLoops(2, LoopMode.Yoyo);

        _tweens.Update(1.5f, 1.5f);
        Assert.Equal(3f, box.Value, 4);
        // At 2.5 s the second pass has come back to the point 1.5 s of the first, so the value is
        // 3 again.
        _tweens.Update(1f, 1f);
        Assert.Equal(3f, box.Value, 4);
        Assert.Equal(["start", "middle"], calls);
        // At 3.5 s the mirrored time is 0.5 s; playing back across 1 s has fired "middle" a second
        // time.
        _tweens.Update(1f, 1f);
        Assert.Equal(1f, box.Value, 4);
        Assert.Equal(["start", "middle", "middle"], calls);
        _tweens.Update(1f, 1f);

        Assert.Equal(0f, box.Value);
        Assert.Equal(["start", "middle", "middle", "start"], calls);
    }

    [Fact]
    public void An_endless_restarting_sequence_starts_every_pass_from_its_captured_start()
    {
        var scale = new FloatBox(1f);
        var turn = new FloatBox();
        int passes = 0;
        _tweens.Sequence()
            .CallAt(0f, () => passes++)
            .Then(_tweens.Value(scale.Get, scale.Set, 0f, 1f))
            .Then(_tweens.Value(scale.Get, scale.Set, 1f, 1f))
            .With(_tweens.Value(turn.Get, turn.Set, 360f, 1f))
            .WithLoops(Tween.Endless);

        for (int i = 0; i < 10; i++)
        {
            _tweens.Update(0.25f, 0.25f);
        }

        // At 2.5 s the second pass is 0.5 s in: scale is halfway from 1 to 0, and turn is back at
        // its captured 0 because its tween has not begun again.
        Assert.Equal(0.5f, scale.Value, 4);
        Assert.Equal(0f, turn.Value);
        Assert.Equal(2, passes);
    }
}
