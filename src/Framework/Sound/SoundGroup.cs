using Engine.Diagnostics;

namespace Framework.Sound;

/// <summary>A named set of voices sharing a mute and a volume ("Music", "Sound", "UISound").</summary>
public sealed class SoundGroup
{
    private readonly List<SoundAgent> _agents = [];
    private readonly RefusalWarnings _refusals;
    private bool _mute;
    private float _volume = 1f;

    internal SoundGroup(string name, bool avoidBeingReplacedBySamePriority)
    {
        _refusals = new RefusalWarnings(() => $"Sound group '{Name}'");
        Name = name;
        AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
    }

    public string Name { get; }

    /// <summary>A new sound of equal priority does not take a busy voice.</summary>
    public bool AvoidBeingReplacedBySamePriority { get; }

    public int SoundAgentCount => _agents.Count;

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshAgents();
        }
    }

    /// <summary>From 0 to 1; values outside are clamped, a value that is not a number is refused.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (_refusals.Accept(value, nameof(Volume)))
            {
                _volume = Math.Clamp(value, 0f, 1f);
                RefreshAgents();
            }
        }
    }

    internal IReadOnlyList<SoundAgent> Agents => _agents;

    internal void AddAgent(ISoundAgentHelper helper)
    {
        var agent = new SoundAgent(this, helper);
        _agents.Add(agent);
        agent.Refresh();
    }

    /// <summary>A free voice, else the busy one of lowest priority that the new sound may replace; null when none.</summary>
    internal SoundAgent? PickAgent(int priority)
    {
        SoundAgent? candidate = null;
        foreach (var agent in _agents)
        {
            if (!agent.IsBusy)
            {
                return agent;
            }

            var replaceable = agent.Params.Priority < priority || (!AvoidBeingReplacedBySamePriority && agent.Params.Priority == priority);
            if (replaceable && (candidate is null || agent.Params.Priority < candidate.Params.Priority))
            {
                candidate = agent;
            }
        }

        return candidate;
    }

    private void RefreshAgents()
    {
        foreach (var agent in _agents)
        {
            agent.Refresh();
        }
    }
}
