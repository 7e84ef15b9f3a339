namespace Engine.UI;

/// <summary>A navigation move from the keyboard's arrows or a gamepad.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
