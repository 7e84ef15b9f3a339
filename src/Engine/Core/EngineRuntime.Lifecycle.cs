/*
 * Carries components and behaviours through construction, start, frame hooks and destruction.
 * While a construction scope is open, components queue themselves here; closing the outermost
 * scope creates them and then makes them live. Queued behaviours wait for RunPendingStarts, which
 * puts those that started on the lists walked by the fixed, update and late stages. Destroy
 * requests only fill queues, which ProcessDestructions empties after a frame's late hooks before
 * closing the holes in the object list. The queues are plain lists without locks, so calls belong
 * on the thread that runs the frames.
 */
namespace Engine.Core;

public sealed partial class EngineRuntime
{
    private static readonly Action<Behaviour> FixedStepHook = b => b.RunFixedStep();
    private static readonly Action<Behaviour> UpdateHook = b => b.RunUpdate();
    private static readonly Action<Behaviour> LateUpdateHook = b => b.RunLateUpdate();

    private readonly HookList _fixedStepHooks = new(0);
    private readonly HookList _updateHooks = new(1);
    private readonly HookList _lateUpdateHooks = new(2);
    private readonly List<Behaviour> _pendingStarts = [];
    private readonly List<Component> _constructionQueue = [];
    /// <summary>
    /// Holds objects and components alike. Each batch moves to _destroying before it is walked, so
    /// destroy hooks can add here meanwhile.
    /// </summary>
    private readonly List<object> _destroyQueue = [];
    private readonly List<object> _destroying = [];
    /// <summary>
    /// Due is in game time. An entry leaves IsDestroyRequested unset until it falls due, so an
    /// immediate request can still overtake it.
    /// </summary>
    private readonly List<(object Target, double Due)> _timedDestroys = [];
    private int _constructionDepth;

    internal bool IsConstructing => _constructionDepth > 0;

    /// <summary>Holds creation and enable hooks until the scope closes, so a whole hierarchy exists before any hook looks at it.</summary>
    public ConstructionScope BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    /// <summary>
    /// Only the call that brings the depth to zero runs the hooks: with two nested scopes the inner
    /// one goes from 2 to 1 and returns, the outer one from 1 to 0 and goes on. The depth is zero
    /// by then, so RefreshLiveState acts instead of queuing again.
    /// </summary>
    internal void EndConstruction()
    {
        if (_constructionDepth == 0)
        {
            return;
        }

        if (--_constructionDepth > 0)
        {
            return;
        }

        // Hooks may queue more components, so each turn works on a copy and the loop runs until
        // nothing is left.
        while (_constructionQueue.Count > 0)
        {
            var batch = _constructionQueue.ToArray();
            _constructionQueue.Clear();
            foreach (var component in batch)
            {
                // Cleared before the creation hook, so a scope opened inside that hook can queue
                // this component again.
                component.LeaveConstructionQueue();
                component.EnsureCreated();
            }

            // A second pass, so the whole batch has been through its creation step before any
            // enable hook looks around.
            foreach (var component in batch)
            {
                component.RefreshLiveState();
            }
        }
    }

    internal void QueueForConstruction(Component component) => _constructionQueue.Add(component);

    /// <summary>
    /// The flag keeps a behaviour in the list once at most, until RunPendingStarts clears it.
    /// </summary>
    internal void QueueStart(Behaviour behaviour)
    {
        if (behaviour.IsStartQueued)
        {
            return;
        }

        behaviour.IsStartQueued = true;
        _pendingStarts.Add(behaviour);
    }

    internal void AddToFrameHooks(Behaviour behaviour)
    {
        // The table gives the type's hooks as flags, so a behaviour joins only the lists it has a
        // hook for.
        var hooks = FrameHookTable.For(behaviour.GetType());
        if ((hooks & FrameHook.FixedStep) != 0)
        {
            _fixedStepHooks.Add(behaviour);
        }

        if ((hooks & FrameHook.Update) != 0)
        {
            _updateHooks.Add(behaviour);
        }

        if ((hooks & FrameHook.LateUpdate) != 0)
        {
            _lateUpdateHooks.Add(behaviour);
        }
    }

    internal void RemoveFromFrameHooks(Behaviour behaviour)
    {
        _fixedStepHooks.Remove(behaviour);
        _updateHooks.Remove(behaviour);
        _lateUpdateHooks.Remove(behaviour);
    }

    /// <summary>Starts every behaviour waiting to start, including those that these starts bring to life.</summary>
    internal void RunPendingStarts()
    {
        // Count is read again on each turn, so behaviours appended by a start are reached in this
        // same run; a foreach would throw once the list changed.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var behaviour = _pendingStarts[i];
            // Left set, this flag would make QueueStart ignore the behaviour from then on.
            behaviour.IsStartQueued = false;
            if (behaviour.RunStart())
            {
                AddToFrameHooks(behaviour);
            }
        }

        _pendingStarts.Clear();
    }

    internal void RunFixedStepHooks() => _fixedStepHooks.Walk(FixedStepHook);

    internal void RunUpdateHooks() => _updateHooks.Walk(UpdateHook);

    internal void RunLateUpdateHooks() => _lateUpdateHooks.Walk(LateUpdateHook);

    internal void RequestDestroy(object target, float delaySeconds)
    {
        switch (target)
        {
            case SceneObject { IsDestroyed: true, } or Component { IsDestroyed: true }:
                return;
            case SceneObject sceneObject when sceneObject.Runtime != this:
            case Component component when component.Runtime != this:
                throw new ArgumentException("The object belongs to another engine runtime.", nameof(target));
        }

        // Without this check NaN would fail the test for a positive delay and destroy at once, and
        // positive infinity would never fall due.
        if (!float.IsFinite(delaySeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, "A destruction delay must be finite.");
        }

        // A delay of 2.5 asked for at game time 10 falls due at 12.5 and is carried out by the
        // first ProcessDestructions at or after that. Zero and negative delays join the queue at
        // once.
        if (delaySeconds > 0f)
        {
            _timedDestroys.Add((target, Time.TimeAsDouble + delaySeconds));
            return;
        }

        MarkForDestruction(target);
    }

    /// <summary>The end-of-frame step: every requested destruction, including those that destroy hooks request.</summary>
    internal void ProcessDestructions()
    {
        // Walked backwards because RemoveAt shifts only later entries, which have been visited
        // already.
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].Due <= Time.TimeAsDouble)
            {
                MarkForDestruction(_timedDestroys[i].Target);
                _timedDestroys.RemoveAt(i);
            }
        }

        // Requests made by hooks during one turn wait for the next. When an object and its child
        // are both queued, whichever comes second may already be destroyed, and its turn then
        // returns early.
        while (_destroyQueue.Count > 0)
        {
            _destroying.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroying)
            {
                if (target is SceneObject sceneObject)
                {
                    DestroyObjectNow(sceneObject);
                }
                else
                {
                    DestroyComponentNow((Component)target);
                }
            }

            _destroying.Clear();
        }

        CompactObjects();
    }

    /// <summary>Destroys at once, outside the frame order: used by scene loads and shutdown.</summary>
    internal void DestroyObjectNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        var subtree = RentObjectList();
        try
        {
            CollectSubtree(root, subtree);
            // The whole subtree is marked before any hook runs, so no hook meets a part of it that
            // still counts as staying.
            foreach (var sceneObject in subtree)
            {
                sceneObject.IsDying = true;
            }

            // Components go dormant across the subtree before the first destroy hook runs.
            // Indexing against the current Count also allows hooks to add components during the
            // walk.
            foreach (var sceneObject in subtree)
            {
                for (var i = 0; i < sceneObject.Components.Count; i++)
                {
                    var component = sceneObject.Components[i];
                    component.IsDying = true;
                    component.RefreshLiveState();
                }
            }

            foreach (var sceneObject in subtree)
            {
                for (var i = 0; i < sceneObject.Components.Count; i++)
                {
                    sceneObject.Components[i].DestroyNow();
                }
            }

            // A root whose parent is dying too stays attached to it; any other root is detached
            // here.
            if (root.Transform.Parent is null || !root.Transform.Parent.SceneObject.IsDying)
            {
                root.Transform.DetachForDestruction();
            }

            foreach (var sceneObject in subtree)
            {
                sceneObject.MarkDestroyed();
                Unregister(sceneObject);
            }

            // Children added by disable or destroy hooks to an object being destroyed go with it.
            foreach (var sceneObject in subtree)
            {
                var children = sceneObject.Transform.ChildrenView;
                for (var i = 0; i < children.Count; i++)
                {
                    if (!children[i].SceneObject.IsDestroyed)
                    {
                        // Added without asking IsDestroyRequested, so a child can be queued twice;
                        // the second turn ends at the IsDestroyed check.
                        _destroyQueue.Add(children[i].SceneObject);
                    }
                }
            }
        }
        finally
        {
            ReturnObjectList(subtree);
        }
    }

    /// <summary>
    /// The component leaves its object only after its hooks have run. DestroyObjectNow skips this
    /// removal, since the object goes as well.
    /// </summary>
    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.DestroyNow();
        component.SceneObject.RemoveDestroyedComponent(component);
    }

    /// <summary>
    /// A repeated request does nothing, and neither does a timed one that falls due after an
    /// immediate one. Only the target is flagged, not its descendants.
    /// </summary>
    private void MarkForDestruction(object target)
    {
        switch (target)
        {
            case SceneObject { IsDestroyRequested: false } sceneObject:
                sceneObject.IsDestroyRequested = true;
                _destroyQueue.Add(sceneObject);
                break;
            case Component { IsDestroyRequested: false } component:
                component.IsDestroyRequested = true;
                _destroyQueue.Add(component);
                break;
        }
    }

    /// <summary>
    /// Lists parents before children, depth first: a with children b and d, where b holds c, gives
    /// a, b, c, d. Teardown hooks therefore run from the root downwards.
    /// </summary>
    private static void CollectSubtree(SceneObject sceneObject, List<SceneObject> into)
    {
        into.Add(sceneObject);
        var children = sceneObject.Transform.ChildrenView;
        for (var i = 0; i < children.Count; i++)
        {
            CollectSubtree(children[i].SceneObject, into);
        }
    }
}
