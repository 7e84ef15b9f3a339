/*
 * Checks two rules of UIEvent.Invoke: a listener that throws is logged without silencing the rest,
 * and changes a listener makes to the list wait for the next call.
 */
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void A_failing_listener_is_logged_and_the_rest_still_hear_the_event()
    {
        using var log = Log.Capture();
        var clicked = new UIEvent();
        var heard = 0;
        // Added before the counting listener, so that one is heard only if Invoke carries on past
        // the exception.
        clicked.AddListener(() => throw new InvalidOperationException("broken handler"));
        clicked.AddListener(() => heard++);

        clicked.Invoke();

        Assert.Equal(1, heard);
        Assert.True(log.Contains(LogLevel.Error, "broken handler"));
    }

    [Fact]
    public void Listeners_changed_during_an_invocation_take_effect_from_the_next_one()
    {
        var changed = new UIEvent<int>();
        var heard = new List<string>();
        void Late(int v) => heard.Add("late " + v);
        void Once(int v)
        {
            heard.Add("once " + v);
            // Once swaps itself for Late in the middle of the first call, so Late must miss value
            // 1 and Once must miss value 2.
            changed.RemoveListener(Once);
            changed.AddListener(Late);
        }

        changed.AddListener(Once);
        changed.Invoke(1);
        changed.Invoke(2);

        Assert.Equal(["once 1", "late 2"], heard);
        Assert.Equal(1, changed.ListenerCount);
    }
}
