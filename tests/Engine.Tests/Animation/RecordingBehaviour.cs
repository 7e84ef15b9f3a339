/*
 * Turns state and machine callbacks into lines of text, so that one list comparison checks both
 * which callbacks ran and in what order. The list belongs to the caller, and behaviours that are
 * given the same list interleave their lines in it.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>Writes every callback it hears into a shared log, tagged with its own name.</summary>
internal sealed class RecordingBehaviour(string name, List<string> log) : StateBehaviour
{
    public string Name { get; } = name;

    public bool RecordUpdates { get; init; }

    public override void OnStateEntered(AnimationPlayer player, StatePlayback playback, int layer) =>
        log.Add(Name + " enter " + playback.Name);

    public override void OnStateUpdated(AnimationPlayer player, StatePlayback playback, int layer)
    {
        if (RecordUpdates)
        {
            // The invariant culture keeps the decimal point the same under any system language, so
            // expected strings can be written out.
            log.Add(Name + " update " + playback.Name + " " + playback.NormalizedTime.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public override void OnStateExited(AnimationPlayer player, StatePlayback playback, int layer) =>
        log.Add(Name + " exit " + playback.Name);

    /// <summary>
    /// The callback brings only a hash, so it is compared with the hash of the full path, layer
    /// name included. Another machine would be logged by its number.
    /// </summary>
    public override void OnMachineEntered(AnimationPlayer player, int pathHash) =>
        log.Add(Name + " machine enter " + (pathHash == AnimationHash.Of("Base.Hands") ? "Hands" : pathHash.ToString()));

    public override void OnMachineExited(AnimationPlayer player, int pathHash) =>
        log.Add(Name + " machine exit " + (pathHash == AnimationHash.Of("Base.Hands") ? "Hands" : pathHash.ToString()));
}
