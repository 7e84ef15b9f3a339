namespace Framework.Network;

/// <summary>What an <see cref="HttpTaskQueue{TTask}"/> keeps of each queued or running HTTP task.</summary>
internal abstract class HttpTask(int serialId, int priority)
{
    public int SerialId { get; } = serialId;

    public int Priority { get; } = priority;

    public CancellationTokenSource Cancellation { get; } = new();

    /// <summary>Ends when the run is over, whatever its outcome.</summary>
    public TaskCompletionSource Finished { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Set once the outcome was reported (or the task removed), so a late answer is dropped.</summary>
    public bool IsSettled { get; set; }

    /// <summary>Why the run failed; written by the run before it ends, null when it succeeded.</summary>
    public string? Error { get; set; }
}
