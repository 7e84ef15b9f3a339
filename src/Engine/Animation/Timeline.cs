/*
 * Keeps tracks in the order they were added, which is also the order TimelinePlayback evaluates
 * them in. AddTrack refuses a repeated instance or name, so FindTrack has at most one match for a
 * name and returns null when there is none.
 */
namespace Engine.Animation;

/// <summary>A set of tracks laid out on one time line, played by a <see cref="TimelinePlayback"/>.</summary>
public sealed class Timeline
{
    private readonly List<TimelineTrack> _tracks = [];

    public Timeline(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    /// <summary>Seconds until the last span of any track ends.</summary>
    public double Duration
    {
        // Recomputed from the tracks on every read, so nothing has to be kept in step when a track
        // is added. Tracks ending at 2 and 5 give 5; no tracks give 0.
        get
        {
            double duration = 0d;
            for (int i = 0; i < _tracks.Count; i++)
            {
                duration = Math.Max(duration, _tracks[i].End);
            }

            return duration;
        }
    }

    public T AddTrack<T>(T track)
        where T : TimelineTrack
    {
        ArgumentNullException.ThrowIfNull(track);
        // The whole list is checked before the add, so a refused track leaves the timeline
        // unchanged.
        foreach (TimelineTrack existing in _tracks)
        {
            if (existing == track || existing.Name == track.Name)
            {
                throw new ArgumentException("timeline (" + Name + ") already has a track named (" + track.Name + ")", nameof(track));
            }
        }

        _tracks.Add(track);
        return track;
    }

    public TimelineTrack? FindTrack(string name)
    {
        foreach (TimelineTrack track in _tracks)
        {
            if (track.Name == name)
            {
                return track;
            }
        }

        return null;
    }
}
