namespace NightNursery.Desktop.Tests.Windowing;

/// <summary>A test that clicks into a real window; skipped, with the reason, where no display or no pointer driver can be had.</summary>
public sealed class PointerTheoryAttribute : TheoryAttribute
{
    public PointerTheoryAttribute()
    {
        if (XTestClient.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
