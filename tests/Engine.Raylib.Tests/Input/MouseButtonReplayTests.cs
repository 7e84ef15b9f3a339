/*
 * Tests the queue that spreads mouse button changes over frames, so that a press and release
 * arriving together are both seen. Changes go into Pending, Advance moves one frame on, and IsHeld
 * and ChangedAt then describe that frame. No window is needed, because the tests fill the queue
 * themselves.
 */
using System.Numerics;
using Engine.Raylib.Input;

namespace Engine.Raylib.Tests.Input;

public class MouseButtonReplayTests
{
    private const int Left = 0;
    private const int Right = 1;

    /// <summary>
    /// Changes arriving per frame ("L+" left down, "L-" left up, "R+"/"R-" right; frames split by "|")
    /// and the buttons held in each frame after ("L", "R", "LR" or "" for none).
    /// </summary>
    [Theory]
    [InlineData("L+ L-", "L| ")]
    [InlineData("L+ L- L+ L-", "L| |L| ")]
    [InlineData("L+|  |L-", "L|L| ")]
    [InlineData("L+ L-|L+ L-", "L| |L| ")]
    [InlineData("L+ L- R+|R-", "L|R| ")]
    [InlineData("L+ L+ L-", "L| ")]
    [InlineData("L- L+ L-", "L| ")]
    [InlineData("L+ R+ R- L-", "LR| ")]
    public void Every_change_reaches_a_frame_of_its_own_in_order(string arriving, string expected)
    {
        var replay = new MouseButtonReplay();
        var frames = arriving.Split('|');
        var seen = new List<string>();
        // The expected frames set the length of the run, which may outlast the arriving ones; the
        // extra frames receive nothing and drain the queue.
        for (var frame = 0; frame < expected.Split('|').Length; frame++)
        {
            foreach (var change in frame < frames.Length ? frames[frame].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [])
            {
                replay.Pending.Enqueue(new MouseButtonTransition(change[0] == 'L' ? Left : Right, change[1] == '+', Vector2.Zero));
            }

            // A frame stops before a second change of the same button, while different buttons can
            // share it. For "L+ L- R+|R-", frame one takes L+, frame two takes L- and R+, and
            // frame three takes R-, giving L, R and none.
            replay.Advance();
            seen.Add((replay.IsHeld(Left) ? "L" : string.Empty) + (replay.IsHeld(Right) ? "R" : string.Empty));
        }

        Assert.Equal(expected.Split('|').Select(f => f.Trim()), seen);
    }

    [Fact]
    public void The_pointer_is_reported_where_the_change_of_the_frame_happened()
    {
        var replay = new MouseButtonReplay();
        replay.Pending.Enqueue(new MouseButtonTransition(Left, true, new Vector2(10, 20)));
        replay.Pending.Enqueue(new MouseButtonTransition(Left, false, new Vector2(12, 21)));

        replay.Advance();
        Assert.Equal(new Vector2(10, 20), replay.ChangedAt);
        replay.Advance();
        Assert.Equal(new Vector2(12, 21), replay.ChangedAt);
        replay.Advance();
        // With the queue empty, a frame has no change and so no position, instead of repeating the
        // last one.
        Assert.Null(replay.ChangedAt);
    }

    [Fact]
    public void A_new_window_starts_from_its_own_state_and_forgets_what_was_pending()
    {
        var replay = new MouseButtonReplay();
        replay.Pending.Enqueue(new MouseButtonTransition(Left, true, Vector2.Zero));

        // The callback supplies the held state per button, here right only, and the queued left
        // press must not survive the reset.
        replay.Reset(button => button == Right);
        replay.Advance();

        Assert.False(replay.IsHeld(Left));
        Assert.True(replay.IsHeld(Right));
        // An index one past the last button reads as not held instead of throwing.
        Assert.False(replay.IsHeld(MouseButtonReplay.ButtonCount));
    }
}
