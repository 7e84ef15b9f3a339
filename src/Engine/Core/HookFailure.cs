namespace Engine.Core;

/// <summary>An exception that a hook, routine, call or subsystem threw and the frame survived.</summary>
public sealed record HookFailure(string Source, string Stage, Exception Exception);
