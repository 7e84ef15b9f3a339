using Raylib_cs;

namespace Engine.Raylib.Tests.Rendering;

/// <summary>Colours compare equal when every channel is within a few steps: drivers round differently.</summary>
internal sealed class ChannelTolerance(int steps) : IEqualityComparer<Color>
{
    public bool Equals(Color x, Color y) =>
        Math.Abs(x.R - y.R) <= steps && Math.Abs(x.G - y.G) <= steps && Math.Abs(x.B - y.B) <= steps;

    public int GetHashCode(Color obj) => 0;
}
