using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Messages posted from any thread (host answers, network results) and delivered on the main thread at
/// the start of the next frame, in the order they were posted. A message posted while messages are
/// being delivered waits for the next frame.
/// </summary>
public sealed class EngineMessageQueue
{
    private readonly EngineRuntime _runtime;
    private readonly ConcurrentQueue<EngineMessage> _pending = new();

    internal EngineMessageQueue(EngineRuntime runtime) => _runtime = runtime;

    public int PendingCount => _pending.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(string objectName, string methodName, string? argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(objectName);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        _pending.Enqueue(new EngineMessage(objectName, methodName, argument));
    }

    internal void DeliverPending()
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var message); i++)
        {
            Deliver(message);
        }
    }

    private void Deliver(EngineMessage message)
    {
        var target = _runtime.FindObject(message.ObjectName);
        if (target is null)
        {
            Log.Warning($"Engine message {message.MethodName} for '{message.ObjectName}' was dropped: no active object has that name.");
            return;
        }

        if (MessageDispatch.Deliver(target, message.MethodName, message.Argument) == 0)
        {
            Log.Warning($"Engine message {message.MethodName} for '{message.ObjectName}' was dropped: no behaviour there has a public {message.MethodName}(string) or {message.MethodName}().");
        }
    }
}
