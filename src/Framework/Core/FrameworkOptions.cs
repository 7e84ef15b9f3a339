using Framework.Resources;

namespace Framework.Core;

/// <summary>How the framework of one runtime is set up; the defaults suit the game.</summary>
public sealed class FrameworkOptions
{
    /// <summary>Where file assets come from; the <c>content</c> folder next to the binaries when not given.</summary>
    public IContentSource? ContentSource { get; init; }

    public int MaxConcurrentLoads { get; init; } = 8;

    public int MaxConcurrentWebRequests { get; init; } = 4;

    public int MaxConcurrentDownloads { get; init; } = 3;

    /// <summary>Ends the application after the framework has shut down with the quit mode; the engine's quit when not given.</summary>
    public Action? Quit { get; init; }

    /// <summary>Starts the application again after the framework has shut down with the restart mode.</summary>
    public Action? Restart { get; init; }
}
