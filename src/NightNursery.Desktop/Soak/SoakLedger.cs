namespace NightNursery.Desktop.Soak;

/// <summary>
/// What the driver knows was last saved, store by store, from the game's save reports, and the checks
/// against it: the files on disk after a kill, and what the next game process reads back.
/// </summary>
public sealed class SoakLedger
{
    private readonly Dictionary<string, (string Sha, Dictionary<string, string> State)> _saved = new(StringComparer.Ordinal);

    public const string Preferences = "prefs";
    public const string Toolkit = "toolkit";

    private readonly SortedSet<int> _earned = [];

    public int Saves { get; private set; }

    /// <summary>A completed level has earned the next one: from here on it must read back unlocked.</summary>
    public void Completed(int level) => _earned.Add(level + 1);

    public void Saved(SoakReport save)
    {
        ArgumentNullException.ThrowIfNull(save);
        _saved[save.Store ?? string.Empty] = (save.Sha ?? SoakState.Absent, save.State ?? []);
        Saves++;
    }

    /// <summary>The files of <paramref name="dataFolder"/> against the last saves: one line per difference.</summary>
    public IEnumerable<string> CheckDisk(string dataFolder, string toolkitFileName)
    {
        foreach (var problem in SoakDataCheck.Damaged(dataFolder))
        {
            yield return "damaged " + problem;
        }

        foreach (var (store, file) in new[] { (Preferences, Engine.Preferences.PreferenceStore.FileName), (Toolkit, toolkitFileName) })
        {
            if (_saved.TryGetValue(store, out var saved) && SoakState.Sha(Path.Combine(dataFolder, file)) != saved.Sha)
            {
                yield return $"{file} on disk is not the file last saved";
            }
        }
    }

    /// <summary>
    /// What a new game process read at its start against the last saves: one line per difference. The
    /// read-back becomes the new baseline, so one loss is reported once.
    /// </summary>
    public IReadOnlyList<string> CheckReadBack(SoakReport ready)
    {
        ArgumentNullException.ThrowIfNull(ready);
        var problems = new List<string>();
        var readBack = new[]
        {
            (Preferences, ready.Sha ?? SoakState.Absent, ready.State ?? []),
            (Toolkit, ready.ToolkitSha ?? SoakState.Absent, ready.Toolkit ?? []),
        };
        foreach (var (store, sha, state) in readBack)
        {
            if (_saved.TryGetValue(store, out var saved))
            {
                problems.AddRange(SoakState.Differences(saved.State, state).Select(d => $"{store} {d}"));
                if (saved.Sha != sha)
                {
                    problems.Add($"{store} file read back is not the file last saved");
                }
            }

            _saved[store] = (sha, state);
        }

        // A player who finished a level keeps the next one, whether or not anything else was saved after.
        foreach (var level in _earned)
        {
            var key = "progress." + TarvoloGame.LevelProgress.UnlockKey(level);
            if ((ready.State ?? []).GetValueOrDefault(key) != "int:1")
            {
                problems.Add($"level {level} was earned by completing the level before it but reads back locked");
            }
        }

        _earned.Clear();
        return problems;
    }
}
