/*
 * Exercises HttpTaskQueue's ordering, its slot limit, removal, and the reporting of ended runs.
 * Add starts a task if a slot is free, otherwise the task waits until the test calls StartWaiting.
 * A run ends when its gate is completed; the queue then offers the task through TryTakeFinished,
 * unless it was removed before. NewQueue supplies the run delegate that fills _started, and
 * EndRunAsync opens a gate and waits for the queue to notice.
 */
using Framework.Network;

namespace Framework.Tests.Network;

/// <summary>
/// The queue driven by hand: every run waits on a gate the test opens, so which task runs, and when
/// its run ends, is decided here and never by timing.
/// </summary>
public sealed class HttpTaskQueueTests
{
    /// <summary>
    /// Serial ids in the order in which the queue began their runs, appended by the delegate in
    /// NewQueue.
    /// </summary>
    private readonly List<int> _started = [];

    /// <summary>
    /// The second array holds indexes into the first. For priorities 0, 5, 0, 5 the two fives go
    /// first in order of arrival (1, 3), then the two zeros (0, 2).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 0, 5, 0, 5 }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { -1, 0, -1, 2 }, new[] { 3, 1, 0, 2 })]
    public async Task Waiting_tasks_start_by_priority_then_by_arrival(int[] priorities, int[] expectedOrder)
    {
        var queue = NewQueue(maxConcurrent: 1);
        // Takes the single slot at once despite the lowest possible priority, so the tasks added
        // next all have to wait and can be ordered.
        var blocker = queue.Add(id => new GatedTask(id, priority: int.MinValue));
        var ids = priorities.Select(priority => queue.Add(id => new GatedTask(id, priority))).ToArray();
        Assert.Equal([blocker], _started);

        // Runs once more than there are ids, because the blocker has to end too: three waiting
        // tasks take four passes.
        for (var running = 0; running <= ids.Length; running++)
        {
            await EndRunAsync(queue, queue.Working[0]);
            Assert.True(queue.TryTakeFinished(out _));
            // Puts the next task at Working[0], where the following pass looks for it. On the last
            // pass nothing waits and nothing starts.
            queue.StartWaiting();
        }

        Assert.Equal(expectedOrder.Select(index => ids[index]).Prepend(blocker), _started);
    }

    [Fact]
    public async Task A_removed_waiting_task_never_runs_and_is_finished_at_once()
    {
        var queue = NewQueue(maxConcurrent: 1);
        var running = queue.Add(id => new GatedTask(id, 0));
        var waiting = queue.Add(id => new GatedTask(id, 0));
        // Asked for before the removal, because an id the queue no longer knows gives a completed
        // task anyway and would prove nothing.
        var whenFinished = queue.WhenFinished(waiting);

        Assert.True(queue.Remove(waiting));
        Assert.True(whenFinished.IsCompleted);
        Assert.False(queue.Remove(waiting));
        await EndRunAsync(queue, queue.Working[0]);
        Assert.True(queue.TryTakeFinished(out var taken));
        queue.StartWaiting();

        Assert.Equal(running, taken.SerialId);
        Assert.Equal([running], _started);
        Assert.Equal((0, 0), (queue.WorkingCount, queue.WaitingCount));
    }

    [Fact]
    public async Task A_removed_running_task_is_cancelled_frees_its_slot_and_is_never_taken()
    {
        var queue = NewQueue(maxConcurrent: 1);
        var removed = queue.Add(id => new GatedTask(id, 0));
        var next = queue.Add(id => new GatedTask(id, 0));
        var removedTask = queue.Working[0];
        var whenFinished = queue.WhenFinished(removed);

        Assert.True(queue.Remove(removed));
        Assert.True(removedTask.Cancellation.IsCancellationRequested);
        // Removal frees the slot and requests cancellation at once, but the task counts as
        // finished only when its run really ends.
        Assert.False(whenFinished.IsCompleted);
        queue.StartWaiting();
        Assert.Equal([removed, next], _started);

        // Its run ends late, as a cancelled exchange would; that end must not be reported.
        removedTask.Gate.SetResult();
        await whenFinished;
        Assert.False(queue.TryTakeFinished(out _));
        Assert.False(queue.Remove(removed));
        // The one working task is the successor; the late end of the removed run must not disturb
        // its slot.
        Assert.Equal((1, 0), (queue.WorkingCount, queue.WaitingCount));
    }

    [Fact]
    public async Task Remove_all_drops_waiting_running_and_ended_but_untaken_tasks()
    {
        var queue = NewQueue(maxConcurrent: 2);
        var ended = queue.Add(id => new GatedTask(id, 0));
        var running = queue.Add(id => new GatedTask(id, 0));
        var waiting = queue.Add(id => new GatedTask(id, 0));
        // Kept in a local because RemoveAll empties the working list, and the test still has to
        // end this run afterwards.
        var runningTask = queue.Working[1];
        await EndRunAsync(queue, queue.Working[0]);

        queue.RemoveAll();
        queue.StartWaiting();
        runningTask.Gate.SetResult();
        // Waits on the task itself, so the checks below come after the late end has been handled.
        await runningTask.Finished.Task;

        Assert.False(queue.TryTakeFinished(out _));
        Assert.Equal([ended, running], _started);
        Assert.Equal((0, 0), (queue.WorkingCount, queue.WaitingCount));
        Assert.All(new[] { ended, running, waiting }, id => Assert.False(queue.Remove(id)));
    }

    [Fact]
    public async Task When_finished_of_an_unknown_id_is_complete_at_once()
    {
        var queue = NewQueue(maxConcurrent: 1);
        var taken = queue.Add(id => new GatedTask(id, 0));
        await EndRunAsync(queue, queue.Working[0]);
        Assert.True(queue.TryTakeFinished(out _));
        var running = queue.Add(id => new GatedTask(id, 0));

        // Covers zero, a negative id, an id already taken, and one not yet handed out, since
        // running is the newest id.
        Assert.All(new[] { 0, -1, taken, running + 1 }, id => Assert.True(queue.WhenFinished(id).IsCompleted));
        Assert.False(queue.WhenFinished(running).IsCompleted);
    }

    [Fact]
    public async Task A_run_that_throws_ends_as_a_failure_with_the_exception_named()
    {
        var queue = NewQueue(maxConcurrent: 1);
        var serialId = queue.Add(id => new GatedTask(id, 0));

        // Faults the run's task. Awaiting WhenFinished does not rethrow; the exception ends up in
        // Error as type name and message.
        queue.Working[0].Gate.SetException(new NotSupportedException("no such transport"));
        await queue.WhenFinished(serialId);

        Assert.True(queue.TryTakeFinished(out var task));
        Assert.Equal("NotSupportedException: no such transport", task.Error);
    }

    /// <summary>
    /// The run lasts as long as the gate's task, so a started task holds its slot until the test
    /// ends or removes it.
    /// </summary>
    private HttpTaskQueue<GatedTask> NewQueue(int maxConcurrent) =>
        new(maxConcurrent, task =>
        {
            _started.Add(task.SerialId);
            return task.Gate.Task;
        });

    private static async Task EndRunAsync(HttpTaskQueue<GatedTask> queue, GatedTask task)
    {
        // Opening the gate is not enough: the queue reacts to it asynchronously, so the caller
        // must wait before it looks at the queue's state.
        task.Gate.SetResult();
        await queue.WhenFinished(task.SerialId);
    }

    private sealed class GatedTask(int serialId, int priority) : HttpTask(serialId, priority)
    {
        /// <summary>
        /// Keeps SetResult from running the queue's continuation inline, in the middle of the
        /// test's own call.
        /// </summary>
        public TaskCompletionSource Gate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
