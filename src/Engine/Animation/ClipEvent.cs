namespace Engine.Animation;

/// <summary>A call that a clip asks for when its play head passes <see cref="Time"/>: a method name and one string.</summary>
public readonly record struct ClipEvent(float Time, string Method, string Argument);
