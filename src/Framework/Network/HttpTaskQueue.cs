using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Framework.Network;

/// <summary>
/// The line of HTTP tasks behind a manager: serial ids, higher priority first (then in order), and
/// at most <see cref="MaxConcurrent"/> running at once. A run may end on any thread, so its end is
/// only recorded here; the manager takes finished tasks during its update and reports them from the
/// main thread. A settled task is forgotten and its run cancelled, so nothing it still produces is
/// reported.
/// </summary>
internal sealed class HttpTaskQueue<TTask>(int maxConcurrent, Func<TTask, Task> run)
    where TTask : HttpTask
{
    private readonly List<TTask> _waiting = [];
    private readonly List<TTask> _working = [];
    private readonly Dictionary<int, TTask> _bySerialId = [];
    private readonly ConcurrentQueue<TTask> _finished = new();
    private int _lastSerialId;

    public int MaxConcurrent { get; } = maxConcurrent;

    public int WaitingCount => _waiting.Count;

    public int WorkingCount => _working.Count;

    /// <summary>The running tasks; settling one takes it out, so walk it from the end.</summary>
    public IReadOnlyList<TTask> Working => _working;

    /// <summary>Queues the task made for the next serial id, starts what the bound allows and returns the id.</summary>
    public int Add(Func<int, TTask> create)
    {
        var task = create(++_lastSerialId);
        _bySerialId[task.SerialId] = task;
        var index = _waiting.FindIndex(w => w.Priority < task.Priority);
        _waiting.Insert(index < 0 ? _waiting.Count : index, task);
        StartWaiting();
        return task.SerialId;
    }

    /// <summary>Settles a waiting or running task without an outcome; false for an unknown id.</summary>
    public bool Remove(int serialId)
    {
        if (!_bySerialId.TryGetValue(serialId, out var task))
        {
            return false;
        }

        Settle(task);
        return true;
    }

    public void RemoveAll()
    {
        foreach (var serialId in _bySerialId.Keys.ToArray())
        {
            Remove(serialId);
        }
    }

    /// <summary>Completes when the run of the task is over (at once for an unknown id).</summary>
    public Task WhenFinished(int serialId) =>
        _bySerialId.TryGetValue(serialId, out var task) ? task.Finished.Task : Task.CompletedTask;

    /// <summary>Completes when every run under way now is over.</summary>
    public Task WhenWorkingFinished() => Task.WhenAll(_working.Select(t => t.Finished.Task).ToArray());

    /// <summary>Completes when one of the runs under way now is over; at once when none is.</summary>
    public Task WhenAnyWorkingFinished() =>
        _working.Count == 0 ? Task.CompletedTask : Task.WhenAny(_working.Select(t => t.Finished.Task).ToArray());

    public void StartWaiting()
    {
        while (_working.Count < MaxConcurrent && _waiting.Count > 0)
        {
            var task = _waiting[0];
            _waiting.RemoveAt(0);
            _working.Add(task);
            _ = RunAsync(task);
        }
    }

    /// <summary>Takes, settled, the next task whose run ended and that nothing settled meanwhile.</summary>
    public bool TryTakeFinished([MaybeNullWhen(false)] out TTask task)
    {
        while (_finished.TryDequeue(out task))
        {
            if (!task.IsSettled)
            {
                Settle(task);
                return true;
            }
        }

        return false;
    }

    /// <summary>Marks the outcome as known, forgets the task, frees its slot and stops its run if it still goes.</summary>
    public void Settle(TTask task)
    {
        task.IsSettled = true;
        _bySerialId.Remove(task.SerialId);
        // A running task is finished by its run, once the cancelled run has cleaned up after itself;
        // a waiting one has no run that would ever finish it.
        if (!_working.Remove(task) && _waiting.Remove(task))
        {
            task.Finished.TrySetResult();
        }

        if (!task.Cancellation.IsCancellationRequested)
        {
            task.Cancellation.Cancel();
        }
    }

    private async Task RunAsync(TTask task)
    {
        try
        {
            await run(task).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Nobody observes this task, so a fault the run did not expect would vanish and the
            // task would pass for a success.
            task.Error ??= $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            _finished.Enqueue(task);
            task.Finished.TrySetResult();
        }
    }
}
