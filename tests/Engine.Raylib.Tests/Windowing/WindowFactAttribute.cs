namespace Engine.Raylib.Tests.Windowing;

/// <summary>A test that needs a window; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayFixture.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
