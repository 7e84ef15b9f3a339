namespace Engine.Core;

public sealed partial class EngineRuntime
{
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Tells every created behaviour that the application went to the background or came back; repeats are ignored.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused)
        {
            return;
        }

        IsApplicationPaused = paused;
        using var running = EnterRunning();
        foreach (var sceneObject in SnapshotObjects())
        {
            foreach (var component in sceneObject.Components.ToArray())
            {
                if (component is Behaviour { IsCreated: true, IsDestroyed: false } behaviour)
                {
                    behaviour.RunApplicationPause(paused);
                }
            }
        }
    }
}
