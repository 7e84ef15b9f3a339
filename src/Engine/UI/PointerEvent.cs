using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What the pointer is doing, as handlers see it. Positions are in screen space (pixels, Y up). The event
/// system reuses one instance, so a handler reads it during the call and keeps nothing of it.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose graphic is under the pointer, if any.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the current press, if any.</summary>
    public SceneObject? Pressed { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }
}
