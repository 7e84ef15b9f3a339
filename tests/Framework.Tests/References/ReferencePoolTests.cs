/*
 * Checks that ReferencePool reuses, clears and counts its records. The pool is static and keeps
 * its counts per type, so each test has a record type of its own; sharing one would mix their
 * numbers.
 */
using Framework.Core;
using Framework.References;

namespace Framework.Tests.References;

public sealed class ReferencePoolTests
{
    [Fact]
    public void A_released_record_comes_back_cleared_and_is_counted()
    {
        var first = ReferencePool.Acquire<Note>();
        first.Text = "hello";
        ReferencePool.Release(first);

        var second = ReferencePool.Acquire<Note>();

        Assert.Same(first, second);
        Assert.Null(second.Text);
        var info = ReferencePool.GetInfo<Note>();
        // In order: 1 in use, 0 idle, 2 acquired, 1 released, 1 created. The second Acquire reuses
        // the record and so leaves the last number at 1.
        Assert.Equal((1, 0, 2, 1, 1), (info.UsingCount, info.UnusedCount, info.AcquireCount, info.ReleaseCount, info.AddCount));
    }

    [Fact]
    public void Releasing_a_record_twice_is_refused_and_does_not_hand_it_out_twice()
    {
        var note = ReferencePool.Acquire<OtherNote>();
        ReferencePool.Release(note);

        Assert.Throws<FrameworkException>(() => ReferencePool.Release(note));
        // Had the refused release stored the note a second time, these two calls would return the
        // same object.
        Assert.NotSame(ReferencePool.Acquire<OtherNote>(), ReferencePool.Acquire<OtherNote>());
    }

    [Fact]
    public void Records_added_ahead_of_use_are_handed_out_without_creating_more()
    {
        ReferencePool.Add<WarmNote>(3);
        // ToList makes the three acquisitions happen here; the lazy query would otherwise run
        // after the counts were read.
        var taken = Enumerable.Range(0, 3).Select(_ => ReferencePool.Acquire<WarmNote>()).ToList();

        var info = ReferencePool.GetInfo<WarmNote>();
        Assert.Equal(3, info.AddCount);
        Assert.Equal(0, info.UnusedCount);
        Assert.Equal(3, taken.Distinct().Count());
    }

    private sealed class Note : IReference
    {
        public string? Text { get; set; }

        public void Clear() => Text = null;
    }

    private sealed class OtherNote : IReference
    {
        public void Clear()
        {
        }
    }

    private sealed class WarmNote : IReference
    {
        public void Clear()
        {
        }
    }
}
