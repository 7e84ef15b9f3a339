namespace Engine.Core;

public sealed partial class EngineRuntime
{
    public bool IsApplicationPaused { get; private set; }

    public bool IsShutDown { get; private set; }

    /// <summary>
    /// Tells every created behaviour that the application went to the background or came back; repeats
    /// are ignored. Going to the background also saves unsaved preferences, as the process may not come back.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused)
        {
            return;
        }

        IsApplicationPaused = paused;
        TellApplicationPause(paused);
    }

    // Apart from the check above, because a lambda that captures a parameter allocates its closure on
    // entry to the method, and the check runs every frame.
    private void TellApplicationPause(bool paused)
    {
        using var running = EnterRunning();
        ForEachCreatedBehaviour(b => b.RunApplicationPause(paused));
        if (paused && Preferences.HasUnsavedChanges)
        {
            Preferences.Save();
        }
    }

    /// <summary>Ends the runtime: quit hooks, every object destroyed (survivors too), subsystems told, preferences saved. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (IsShutDown)
        {
            return;
        }

        IsShutDown = true;
        using var running = EnterRunning();
        ForEachCreatedBehaviour(b => b.RunApplicationQuit());
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootTransforms.ToArray())
            {
                DestroyObjectNow(root.SceneObject);
            }
        }

        ProcessDestructions();
        Subsystems.Shutdown();
        if (Preferences.HasUnsavedChanges)
        {
            Preferences.Save();
        }
    }

    private void ForEachCreatedBehaviour(Action<Behaviour> action)
    {
        foreach (var sceneObject in SnapshotObjects())
        {
            foreach (var component in sceneObject.Components.ToArray())
            {
                if (component is Behaviour { IsCreated: true, IsDestroyed: false } behaviour)
                {
                    action(behaviour);
                }
            }
        }
    }
}
