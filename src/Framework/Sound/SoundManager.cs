/*
 * Owns the sound groups and takes a sound from request to voice. PlaySound hands out a serial id,
 * records a pending entry and starts the asset load; the load callbacks remove that entry and
 * either start a voice picked by the group or fire a failure event. StopSound works on both
 * phases, flagging a pending entry or stopping the voice that carries the id. Update ticks the
 * voices, which drives fades and frees finished ones.
 */
using Engine.Core;
using Framework.Core;
using Framework.Events;
using Framework.Resources;

namespace Framework.Sound;

/// <summary>
/// Sound groups with mute and volume, and sounds played by asset name into a group: the asset is
/// loaded, then a free voice of the group plays it, or the busy voice of lowest priority when the
/// new sound outranks it. Every play gets a serial id; a sound stops at once or fades out. Fades run
/// on real time, so music still fades while the game is paused.
/// </summary>
public sealed class SoundManager : FrameworkModule
{
    private readonly Dictionary<string, SoundGroup> _groups = new(StringComparer.Ordinal);
    /// <summary>
    /// Loads in progress by serial id. A cancelled entry stays until its load callback removes it,
    /// so queries must check Cancelled as well as presence.
    /// </summary>
    private readonly Dictionary<int, PendingSound> _loading = [];
    private readonly EventManager _events;
    private readonly ResourceManager _resources;
    private readonly Type _soundAssetType;
    /// <summary>
    /// Incremented before use, so the first id is 1 and 0 stays free to mean an idle voice.
    /// </summary>
    private int _lastSerialId;

    /// <param name="soundAssetType">The asset type sounds are loaded as (on the running game, audio clips).</param>
    public SoundManager(EventManager events, ResourceManager resources, Type soundAssetType)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _soundAssetType = soundAssetType ?? throw new ArgumentNullException(nameof(soundAssetType));
    }

    public override FrameStage? Stage => FrameStage.FrameworkSound;

    public int SoundGroupCount => _groups.Count;

    /// <summary>Adds a group with <paramref name="agentCount"/> voices made by <paramref name="createAgent"/>; false when it exists.</summary>
    public bool AddSoundGroup(string soundGroupName, int agentCount, Func<ISoundAgentHelper> createAgent, bool avoidBeingReplacedBySamePriority = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(soundGroupName);
        ArgumentOutOfRangeException.ThrowIfLessThan(agentCount, 1);
        ArgumentNullException.ThrowIfNull(createAgent);
        if (_groups.ContainsKey(soundGroupName))
        {
            return false;
        }

        var group = new SoundGroup(soundGroupName, avoidBeingReplacedBySamePriority);
        for (var i = 0; i < agentCount; i++)
        {
            group.AddAgent(createAgent());
        }

        // Registered only once its voices exist: if createAgent throws, no half-filled group is
        // left behind.
        _groups[soundGroupName] = group;
        return true;
    }

    public bool HasSoundGroup(string soundGroupName) => _groups.ContainsKey(soundGroupName);

    public SoundGroup? GetSoundGroup(string soundGroupName) => _groups.GetValueOrDefault(soundGroupName);

    public SoundGroup[] GetAllSoundGroups() => _groups.Values.ToArray();

    public bool IsLoadingSound(int serialId) => _loading.TryGetValue(serialId, out var pending) && !pending.Cancelled;

    public int[] GetAllLoadingSoundSerialIds() => _loading.Where(p => !p.Value.Cancelled).Select(p => p.Key).ToArray();

    /// <summary>
    /// True also while the sound fades out, and false while it is still loading.
    /// </summary>
    public bool IsPlaying(int serialId) => FindAgent(serialId) is not null;

    /// <summary>Loads and plays the sound; returns its serial id. The outcome is an event.</summary>
    /// <param name="priority">The asset load's priority.</param>
    public int PlaySound(string soundAssetName, string soundGroupName, int priority = 0, PlaySoundParams? playSoundParams = null, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(soundAssetName);
        // The id is taken before the group check, so the failure event for an unknown group
        // carries the same id the caller receives.
        var serialId = ++_lastSerialId;
        if (!_groups.ContainsKey(soundGroupName))
        {
            _events.Fire(this, PlaySoundFailureEventArgs.Create(serialId, soundAssetName, soundGroupName, $"Sound group '{soundGroupName}' does not exist.", userData));
            return serialId;
        }

        // Recorded before the load starts, because a callback that runs inside LoadAsset must
        // already find the entry.
        _loading[serialId] = new PendingSound(soundGroupName, playSoundParams ?? PlaySoundParams.Default, userData);
        // The serial id travels as the load's user data and links the callback to its entry; the
        // caller's own userData waits in PendingSound. The priority given here orders the load
        // only, while the one in PlaySoundParams decides which voice may be taken.
        _resources.LoadAsset(soundAssetName, _soundAssetType, priority, new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed), serialId);
        return serialId;
    }

    /// <summary>Stops a playing sound (fading out first when asked) or drops one still loading.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        if (_loading.TryGetValue(serialId, out var pending) && !pending.Cancelled)
        {
            // The load itself isn't aborted; its callback sees the flag and drops the result
            // without an event. A second StopSound for this id finds no voice and returns false.
            pending.Cancelled = true;
            return true;
        }

        var agent = FindAgent(serialId);
        agent?.Stop(fadeOutSeconds);
        return agent is not null;
    }

    public void StopAllLoadingSounds()
    {
        foreach (var pending in _loading.Values)
        {
            // Changes only the entries, not the dictionary, so the enumeration stays valid.
            pending.Cancelled = true;
        }
    }

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f)
    {
        foreach (var agent in _groups.Values.SelectMany(g => g.Agents))
        {
            if (agent.IsBusy)
            {
                agent.Stop(fadeOutSeconds);
            }
        }
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var group in _groups.Values)
        {
            foreach (var agent in group.Agents)
            {
                // Passes real time, so fades don't depend on game time.
                agent.Update(realElapseSeconds);
            }
        }
    }

    public override void Shutdown()
    {
        // Loads are cancelled first, so a callback arriving after shutdown returns early instead
        // of looking for a group.
        StopAllLoadingSounds();
        StopAllLoadedSounds();
        _groups.Clear();
    }

    private SoundAgent? FindAgent(int serialId)
    {
        foreach (var group in _groups.Values)
        {
            foreach (var agent in group.Agents)
            {
                // The busy check rejects a voice whose sound has ended but whose id Update hasn't
                // cleared yet. It also makes id 0 match nothing, although idle voices carry it.
                if (agent.SerialId == serialId && agent.IsBusy)
                {
                    return agent;
                }
            }
        }

        return null;
    }

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        var serialId = (int)userData!;
        // Removes the entry even when cancelled, which is what finally cleans up a stopped load.
        if (!_loading.Remove(serialId, out var pending) || pending.Cancelled)
        {
            return;
        }

        // The voice is chosen now, not at the PlaySound call, so the group's state after loading
        // counts. With two busy voices of priority 5 and 2, a new sound of priority 3 takes the
        // second; one of priority 1 gets null and fails.
        var agent = _groups.TryGetValue(pending.GroupName, out var group) ? group.PickAgent(pending.Params.Priority) : null;
        if (agent is null)
        {
            var message = $"Every voice of sound group '{pending.GroupName}' is playing a sound of higher priority.";
            _events.Fire(this, PlaySoundFailureEventArgs.Create(serialId, assetName, pending.GroupName, message, pending.UserData));
            return;
        }

        // The replaced sound is cut without a fade, since the new one needs the voice immediately.
        if (agent.IsBusy)
        {
            agent.Stop(0f);
        }

        // Starts before the event is fired, so a handler can already find the voice by its serial
        // id.
        agent.Play(serialId, assetName, asset, pending.Params);
        _events.Fire(this, PlaySoundSuccessEventArgs.Create(serialId, assetName, duration, pending.UserData));
    }

    private void OnAssetFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var serialId = (int)userData!;
        // A cancelled sound fails silently: its caller has already given it up.
        if (_loading.Remove(serialId, out var pending) && !pending.Cancelled)
        {
            var message = $"Sound '{assetName}' could not be loaded ({status}): {errorMessage}";
            _events.Fire(this, PlaySoundFailureEventArgs.Create(serialId, assetName, pending.GroupName, message, pending.UserData));
        }
    }

    /// <summary>
    /// What PlaySound must remember until the load ends; only Cancelled changes after creation.
    /// </summary>
    private sealed class PendingSound(string groupName, PlaySoundParams playSoundParams, object? userData)
    {
        public string GroupName { get; } = groupName;

        public PlaySoundParams Params { get; } = playSoundParams;

        public object? UserData { get; } = userData;

        public bool Cancelled { get; set; }
    }
}
