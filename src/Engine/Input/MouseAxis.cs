namespace Engine.Input;

/// <summary>Mouse movement that can drive a named axis; Y is positive when the mouse moves up.</summary>
public enum MouseAxis
{
    None,
    X,
    Y,
    Scroll,
}
