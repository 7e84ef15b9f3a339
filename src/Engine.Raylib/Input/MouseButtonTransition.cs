using System.Numerics;

namespace Engine.Raylib.Input;

/// <summary>One mouse button going down or up, with the cursor position at that moment; buttons are raylib's numbers.</summary>
internal readonly record struct MouseButtonTransition(int Button, bool Pressed, Vector2 Position);
