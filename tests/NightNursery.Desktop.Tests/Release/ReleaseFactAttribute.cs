namespace NightNursery.Desktop.Tests.Release;

/// <summary>A test of the published release builds; skipped, with the reason, where they cannot be made.</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        if (ReleaseBuilds.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
