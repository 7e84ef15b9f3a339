using Engine.Raylib.Tests.Windowing;

namespace NightNursery.Desktop.Tests.Forms;

/// <summary>A table of window tests; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayFixture.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
