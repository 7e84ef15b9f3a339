namespace Engine.Core;

/// <summary>A pending call of a behaviour's method by name, once or repeating.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Behaviour owner, string methodName, Action callback, double due, float period, bool repeating)
    {
        Owner = owner;
        MethodName = methodName;
        Callback = callback;
        Due = due;
        Period = period;
        IsRepeating = repeating;
    }

    public Behaviour Owner { get; }

    public string MethodName { get; }

    public Action Callback { get; }

    public double Due { get; set; }

    public float Period { get; }

    public bool IsRepeating { get; }

    /// <summary>Cancelled, or a one-off call that has fired.</summary>
    public bool IsOver { get; set; }

    public int LastCallFrame { get; set; } = -1;
}
