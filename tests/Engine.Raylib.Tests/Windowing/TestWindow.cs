/*
 * Opens a small hidden window with fixed size and no vertical sync, for tests needing a real one.
 */
using Engine.Raylib.Windowing;

namespace Engine.Raylib.Tests.Windowing;

internal static class TestWindow
{
    public const int Width = 640;
    public const int Height = 360;

    public static GameWindow Open() =>
        GameWindow.Open(new WindowSettings { Width = Width, Height = Height, Hidden = true, VerticalSync = false, Resizable = false });
}
