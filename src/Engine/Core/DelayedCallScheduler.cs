namespace Engine.Core;

/// <summary>
/// Runs the delayed and repeating calls of one runtime in game time. A call fires at most once per
/// frame: a repeating call whose period is 0 or less, or that has fallen behind, fires again in the
/// next frame instead of catching up, so no period can hold the loop.
/// </summary>
internal sealed class DelayedCallScheduler
{
    private readonly EngineRuntime _runtime;
    private readonly List<DelayedCall> _calls = [];

    public DelayedCallScheduler(EngineRuntime runtime) => _runtime = runtime;

    public int PendingCount => _calls.Count;

    public DelayedCall Schedule(Behaviour owner, string methodName, float delay, float period, bool repeating)
    {
        if (!float.IsFinite(delay) || (repeating && !float.IsFinite(period)))
        {
            throw new ArgumentOutOfRangeException(nameof(delay), $"Delays and periods must be finite (got {delay} and {period}).");
        }

        var callback = MethodNameBinder.Bind(owner, methodName);
        var call = new DelayedCall(owner, methodName, callback, _runtime.Time.TimeAsDouble + Math.Max(0f, delay), period, repeating);
        _calls.Add(call);
        return call;
    }

    /// <summary>The delayed calls' stage of the frame.</summary>
    public void RunDue()
    {
        var time = _runtime.Time;
        var frame = time.FrameCount;
        var count = _calls.Count;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var call = _calls[read];
            if (call.Owner.IsDestroyed)
            {
                call.IsOver = true;
            }

            if (!call.IsOver && call.Due <= time.TimeAsDouble && call.LastCallFrame != frame)
            {
                Fire(call, frame);
            }

            if (call.IsOver)
            {
                continue;
            }

            _calls[write++] = call;
        }

        var appended = _calls.Count - count;
        for (var i = 0; i < appended; i++)
        {
            _calls[write + i] = _calls[count + i];
        }

        _calls.RemoveRange(write + appended, _calls.Count - write - appended);
    }

    private void Fire(DelayedCall call, int frame)
    {
        call.LastCallFrame = frame;
        if (call.IsRepeating)
        {
            var now = _runtime.Time.TimeAsDouble;
            call.Due += call.Period;
            if (call.Period <= 0f || call.Due <= now)
            {
                call.Due = now;
            }
        }
        else
        {
            call.IsOver = true;
            call.Owner.ForgetCall(call);
        }

        try
        {
            call.Callback();
        }
        catch (Exception e)
        {
            _runtime.ReportFailure(e, call.Owner, $"delayed call {call.MethodName}");
        }
    }
}
