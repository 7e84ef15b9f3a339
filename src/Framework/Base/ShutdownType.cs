namespace Framework.Base;

/// <summary>What follows when the framework shuts down.</summary>
public enum ShutdownType
{
    /// <summary>Only the framework stops; the application keeps running.</summary>
    None,

    /// <summary>The framework stops and the application starts again from its first scene.</summary>
    Restart,

    /// <summary>The framework stops and the application quits.</summary>
    Quit,
}
