namespace Engine.Core;

/// <summary>A call by name, with one text, for the behaviours of the object named <see cref="ObjectName"/>.</summary>
public readonly record struct EngineMessage(string ObjectName, string MethodName, string? Argument);
