namespace Engine.Raylib.Windowing;

/// <summary>One monitor's rectangle on the desktop, in screen pixels.</summary>
public sealed record MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>How many pixels of the given rectangle lie on this monitor.</summary>
    public long Overlap(int x, int y, int width, int height)
    {
        var across = Math.Min(X + Width, x + width) - Math.Max(X, x);
        var down = Math.Min(Y + Height, y + height) - Math.Max(Y, y);
        return across > 0 && down > 0 ? (long)across * down : 0;
    }
}
