namespace Vexo.Tools;

/// <summary>
/// A colour with float channels in 0..1. The engine has no colour value of its own yet; the toolkit's
/// colour surrogates carry this one until it does.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A);
