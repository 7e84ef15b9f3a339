namespace Engine.UI;

/// <summary>One of a sliced image's parts: where it is drawn and which part of the texture it shows.</summary>
public readonly record struct NineSlicePart(Rect Position, Rect Uv);
