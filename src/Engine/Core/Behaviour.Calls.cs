using Engine.Diagnostics;

namespace Engine.Core;

public abstract partial class Behaviour
{
    private List<DelayedCall>? _calls;

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="delaySeconds"/> of game time (at the delayed calls' stage). Calls go on while the
    /// behaviour is disabled or its object inactive, and end with its destruction. An unknown name is an error.
    /// </summary>
    public void CallLater(string methodName, float delaySeconds) => Schedule(methodName, delaySeconds, 0f, repeating: false);

    /// <summary>Calls the method after <paramref name="delaySeconds"/>, then every <paramref name="periodSeconds"/>; a period of 0 or less means once per frame.</summary>
    public void CallRepeating(string methodName, float delaySeconds, float periodSeconds) =>
        Schedule(methodName, delaySeconds, periodSeconds, repeating: true);

    /// <summary>Cancels every pending call of that method on this behaviour.</summary>
    public void CancelCall(string methodName)
    {
        if (_calls is null)
        {
            return;
        }

        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].MethodName == methodName)
            {
                _calls[i].IsOver = true;
                _calls.RemoveAt(i);
            }
        }
    }

    public void CancelAllCalls()
    {
        if (_calls is null)
        {
            return;
        }

        foreach (var call in _calls)
        {
            call.IsOver = true;
        }

        _calls.Clear();
    }

    public bool IsCallPending(string methodName)
    {
        if (_calls is null)
        {
            return false;
        }

        foreach (var call in _calls)
        {
            if (call.MethodName == methodName)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsAnyCallPending => _calls is { Count: > 0 };

    internal void ForgetCall(DelayedCall call) => _calls?.Remove(call);

    private void Schedule(string methodName, float delaySeconds, float periodSeconds, bool repeating)
    {
        var call = Runtime.DelayedCalls.Schedule(this, methodName, delaySeconds, periodSeconds, repeating);
        if (IsDestroyed || IsDying)
        {
            // Nothing would ever cancel it; a destroyed behaviour gets no calls.
            call.IsOver = true;
            Log.Warning($"{methodName} was not scheduled: {this} has been destroyed.");
            return;
        }

        (_calls ??= []).Add(call);
    }
}
