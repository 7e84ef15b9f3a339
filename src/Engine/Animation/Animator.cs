using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Animates its scene object with an <see cref="AnimationGraph"/>. Clip properties are resolved on the object and
/// its descendants (see <see cref="ObjectBindings"/> for the names) or bound by hand with <see cref="Bind"/>; clip
/// events are delivered like engine messages, to every behaviour of the object with a public method of that name
/// (taking the event's string, or nothing). A disabled animator stands still.
/// </summary>
public sealed class Animator : Behaviour
{
    // A clone keeps the graph and settings but builds its own player and bindings on its own objects; bindings
    // made by hand stay with the original.
    [RuntimeState]
    private readonly AnimationBindings _bindings = new();

    [RuntimeState]
    private readonly HashSet<string> _reportedEvents = new(StringComparer.Ordinal);

    [RuntimeState]
    private ClipSampler? _sampler;

    [RuntimeState]
    private AnimationPlayer? _player;

    private AnimationGraph? _graph;
    private float _speed = 1f;

    /// <summary>The graph played; setting it starts over in its default states at the next update.</summary>
    public AnimationGraph? Graph
    {
        get => _graph;
        set
        {
            if (value == _graph)
            {
                return;
            }

            _graph = value;
            _player = null;
            _ = Player;
        }
    }

    /// <summary>The player behind the animator; none until a graph is set.</summary>
    public AnimationPlayer? Player
    {
        get
        {
            if (_player is null && _graph is not null)
            {
                _player = new AnimationPlayer(_graph, Sampler, DeliverEvent) { Speed = _speed, Animator = this };
            }

            return _player;
        }
    }

    /// <summary>Shows clips on the object, for the animator's graph and for timeline tracks, with or without a graph.</summary>
    public ClipSampler Sampler
    {
        get
        {
            if (_sampler is null)
            {
                ObjectBindings.Attach(SceneObject, _bindings);
                _sampler = new ClipSampler(_bindings);
            }

            return _sampler;
        }
    }

    public bool UsesUnscaledTime { get; set; }

    public float Speed
    {
        get => _speed;
        set
        {
            if (Player is not null)
            {
                Player.Speed = value;
            }
            else if (!Refusals.Accept(float.IsFinite(value) && value >= 0f, value, nameof(Speed)))
            {
                return;
            }

            _speed = Player?.Speed ?? value;
        }
    }

    public IReadOnlyList<StateBehaviour> Behaviours => Player?.Behaviours ?? [];

    /// <summary>
    /// Binds a clip property to a setter of the caller's choice, in place of what the name resolves to. Bind before
    /// setting the graph to keep a missing-binding warning away; a clone of the object does not take these over.
    /// </summary>
    public Animator Bind(string property, Action<float> setter)
    {
        _bindings.Bind(property, setter);
        _sampler?.Refresh();
        _player?.RefreshBindings();
        return this;
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Running.Play(stateName, layer, normalizedTime);

    /// <summary>Back to the first frame of the default states with the initial parameters; works while disabled.</summary>
    public void Reset() => Running.Reset();

    public void SetFloat(string name, float value) => Running.SetFloat(name, value);

    public void SetInt(string name, int value) => Running.SetInt(name, value);

    public void SetBool(string name, bool value) => Running.SetBool(name, value);

    public void Trigger(string name) => Running.Trigger(name);

    public void ClearTrigger(string name) => Running.ClearTrigger(name);

    public float GetFloat(string name) => Running.GetFloat(name);

    public int GetInt(string name) => Running.GetInt(name);

    public bool GetBool(string name) => Running.GetBool(name);

    public bool IsInState(string stateName, int layer = 0) => Running.IsInState(stateName, layer);

    public StatePlayback GetPlayback(int layer = 0) => Running.GetPlayback(layer);

    public T[] FindBehaviours<T>()
        where T : StateBehaviour => Player?.FindBehaviours<T>() ?? [];

    internal void Advance(float scaledDelta, float unscaledDelta) => Player?.Update(UsesUnscaledTime ? unscaledDelta : scaledDelta);

    protected override void OnEnable() => AnimationSystem.Of(Runtime).Add(this);

    protected override void OnDisable() => AnimationSystem.Of(Runtime).Remove(this);

    private AnimationPlayer Running => Player ?? throw new InvalidOperationException("the animator on '" + Name + "' has no animation graph");

    private void DeliverEvent(ClipEvent clipEvent)
    {
        if (SceneObject.DeliverMessage(clipEvent.Method, clipEvent.Argument) == 0 && _reportedEvents.Add(clipEvent.Method))
        {
            Log.Warning("clip event (" + clipEvent.Method + ") of the animator on '" + Name + "' found no behaviour with a public method of that name");
        }
    }
}
