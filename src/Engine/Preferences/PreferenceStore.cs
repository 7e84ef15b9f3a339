using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Preferences;

/// <summary>
/// The engine's key-value store of ints, floats and strings. With a file path it is read on first use
/// and written by <see cref="Save"/> atomically (a temporary file, flushed, then renamed over the old
/// one). A damaged file is set aside as "<c>.damaged</c>" with one warning and the store starts empty;
/// nothing in the file can crash the game. Reading a key as another kind than it was stored gives the
/// default. Without a path the store lives in memory only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private bool _loaded;

    public PreferenceStore(string? filePath) => FilePath = filePath;

    public string? FilePath { get; }

    /// <summary>Raised after the file has been written whole, for whoever keeps track of what is on disk.</summary>
    public event Action? Saved;

    /// <summary>Changed since it was read or last saved.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;

    public bool HasKey(string key) => TryGet(key, out _);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (_values.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (_values.Count > 0)
        {
            _values.Clear();
            HasUnsavedChanges = true;
        }
    }

    /// <summary>Writes the store to its file; on failure logs an error, keeps every value in memory and returns false.</summary>
    public bool Save()
    {
        EnsureLoaded();
        if (FilePath is null)
        {
            HasUnsavedChanges = false;
            return true;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, PreferenceFile.Write(_values));
            HasUnsavedChanges = false;
            Saved?.Invoke();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    private bool TryGet(string key, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return _values.TryGetValue(key, out value);
    }

    private void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        if (FilePath is null || !File.Exists(FilePath))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be read from {FilePath} ({e.Message}); starting empty.");
            return;
        }

        try
        {
            foreach (var (key, value) in PreferenceFile.Read(bytes))
            {
                _values[key] = value;
            }
        }
        catch (InvalidDataException e)
        {
            var keptAs = SetAside(FilePath);
            Log.Warning($"Preferences file {FilePath} is damaged ({e.Message}); starting empty{keptAs}.");
        }
    }

    private static string SetAside(string path)
    {
        var aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            return $"; the damaged file is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
