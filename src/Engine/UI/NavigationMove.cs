namespace Engine.UI;

/// <summary>A navigation move from the keyboard's arrows or a gamepad.</summary>
public enum NavigationMove
{
    None,
    Left,
    Up,
    Right,
    Down,
}
