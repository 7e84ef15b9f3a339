using Engine.Core;

namespace Engine.Scenes;

public sealed partial class SceneDirector
{
    private readonly Queue<SceneLoadOperation> _loads = new();

    /// <summary>
    /// Loads the named scene, replacing every object that is not marked to survive. Outside a frame the
    /// switch happens at once; during a frame it happens at that frame's end, after deferred destruction
    /// (and after any loads requested before it).
    /// </summary>
    public SceneLoadOperation Load(string name)
    {
        Catalog.SceneBuilder(name);
        var operation = new SceneLoadOperation(name, isAsync: false);
        if (_runtime.IsInFrame)
        {
            _loads.Enqueue(operation);
        }
        else
        {
            Complete(operation);
        }

        return operation;
    }

    /// <summary>Starts an asynchronous load: its progress advances frame by frame and the switch happens at the end of the frame it is ready.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        Catalog.SceneBuilder(name);
        var operation = new SceneLoadOperation(name, isAsync: true);
        _loads.Enqueue(operation);
        return operation;
    }

    /// <summary>Frame start: the load at the head of the queue makes progress.</summary>
    internal void AdvanceLoads()
    {
        if (_loads.TryPeek(out var head) && head.IsAsync && head.Progress < SceneLoadOperation.ReadyProgress)
        {
            head.FramesLoaded++;
            head.Progress = Math.Min(SceneLoadOperation.ReadyProgress, SceneLoadOperation.ReadyProgress * head.FramesLoaded / _asyncLoadFrames);
        }
    }

    /// <summary>Frame end: the load at the head of the queue switches scenes if it is ready; one switch per frame.</summary>
    internal void CompleteLoads()
    {
        if (_loads.TryPeek(out var head) && head.IsReady)
        {
            _loads.Dequeue();
            Complete(head);
        }
    }

    private void Complete(SceneLoadOperation operation)
    {
        Switch(operation.SceneName);
        try
        {
            operation.Finish();
        }
        catch (Exception e)
        {
            _runtime.ReportFailure(e, this, "scene load completion handler");
        }
    }
}
