namespace Vexo.Tools;

/// <summary>
/// A screen mode: size in pixels and refresh rate in hertz. The engine has no screen-mode value of its
/// own yet; the toolkit's resolution surrogates carry this one until it does.
/// </summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);
