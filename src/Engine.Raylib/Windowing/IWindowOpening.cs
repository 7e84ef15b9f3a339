namespace Engine.Raylib.Windowing;

/// <summary>The native steps up to a window that exists, in the order they must run; the tests put a fake in their place.</summary>
internal interface IWindowOpening
{
    /// <summary>Why the X display cannot be reached, or null.</summary>
    string? FindDisplayProblem();

    /// <summary>Why the window layer cannot start or make a window with a context, or null.</summary>
    string? StartWindowSystem();

    void CreateWindow(WindowSettings settings);

    bool IsWindowReady();
}
