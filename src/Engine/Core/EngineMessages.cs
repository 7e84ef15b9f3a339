namespace Engine.Core;

/// <summary>Posts to the current runtime's message queue; code on another thread should hold <see cref="EngineRuntime.Messages"/> instead.</summary>
public static class EngineMessages
{
    public static void Post(string objectName, string methodName, string? argument) =>
        EngineRuntime.Current.Messages.Post(objectName, methodName, argument);
}
