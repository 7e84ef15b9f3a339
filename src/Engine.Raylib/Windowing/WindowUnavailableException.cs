namespace Engine.Raylib.Windowing;

/// <summary>No window can be opened here; the message is the one line to show the user.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
