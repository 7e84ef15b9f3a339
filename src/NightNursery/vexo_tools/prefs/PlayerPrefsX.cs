using System.Runtime.Serialization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Vexo.Tools;

/// <summary>
/// The toolkit's typed preference store: values of any allow-listed type under string identifiers,
/// kept in memory and written whole to one binary file after every change, for what the engine's
/// key-value store cannot hold (colours, vectors, whole records). Reads never touch the file.
/// </summary>
public class PlayerPrefsX : DataAssetSingleton<PlayerPrefsX>
{
    public const string LoadFailedMessage = "Error While Loading Player Prefs X, Resetting";

    /// <summary>The suffix of the copy a damaged file is kept under before the store starts over.</summary>
    public const string DamagedSuffix = ".damaged";

    public string fileName = "Player Prefs X.dat";

    private string? _directory;

    /// <summary>The live content; null until <see cref="Configure"/>.</summary>
    public Dictionary<string, object?>? Dictionary { get; private set; }

    public BinaryObjectSerializer? Formatter { get; private set; }

    /// <summary>Raised after the file has been written whole.</summary>
    public event Action? Saved;

    /// <summary>The project's data folder when running as in the editor, the player's data folder otherwise.</summary>
    public string DirectoryPath => _directory ?? (ToolkitApplication.IsEditor ? ToolkitApplication.ProjectDataPath : ToolkitApplication.PersistentDataPath);

    public string SavePath => Path.Combine(DirectoryPath, fileName);

    /// <summary>Runs once when the game loads, before the first scene: the store works only if the build ships its asset.</summary>
    [RunOnGameLoad]
    public static void OnGameLoad()
    {
        if (InstanceAvailable)
        {
            Instance!.Configure();
        }
    }

    /// <summary>Keeps the file in <paramref name="directory"/> instead of the application's data folder.</summary>
    public void UseDirectory(string directory) => _directory = directory;

    /// <summary>
    /// Starts the store empty, then loads the file, or creates it when there is none. It never throws: a
    /// file that cannot be written is reported, and the store still works in memory.
    /// </summary>
    public virtual void Configure()
    {
        Dictionary = new Dictionary<string, object?>(StringComparer.Ordinal);
        Formatter = new BinaryObjectSerializer();
        try
        {
            if (File.Exists(SavePath))
            {
                Load();
            }
            else
            {
                Save();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Player Prefs X cannot be saved to " + SavePath.Enclose() + ": " + e.Message);
        }
    }

    /// <summary>
    /// Writes the whole map. It is written to a scratch file first and then moved over the old one, so
    /// an interrupted save leaves the previous file whole and nothing of a removed value lingers on disk.
    /// Failures reach the caller; the map keeps whatever change was made.
    /// </summary>
    public virtual void Save()
    {
        var map = RequireMap();
        using var buffer = new MemoryStream();
        Formatter!.Serialize(buffer, map);
        AtomicFile.WriteAllBytes(SavePath, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        Saved?.Invoke();
    }

    /// <summary>
    /// Reads the map from the file. A file that cannot be read as a string-keyed map is reported, kept
    /// aside as a copy for whoever wants to recover it, and replaced by an empty map. A file in the
    /// layout earlier builds wrote is read and written back in the standard layout.
    /// </summary>
    public virtual void Load()
    {
        RequireMap();
        bool outdatedLayout;
        try
        {
            using var file = new FileStream(SavePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            Dictionary = Formatter!.Deserialize(file, out outdatedLayout) as Dictionary<string, object?>
                ?? throw new SerializationException("the file does not hold a string-keyed map");
        }
        catch (Exception e)
        {
            Log.Error(LoadFailedMessage);
            Log.Warning("Player Prefs X at " + SavePath.Enclose() + " was unreadable (" + e.Message + "); kept as " + (SavePath + DamagedSuffix).Enclose());
            KeepDamagedCopy();
            Dictionary = new Dictionary<string, object?>(StringComparer.Ordinal);
            Save();
            return;
        }

        // A file from an earlier build is brought to the standard layout at once, so it is read the old way only this one time.
        if (outdatedLayout)
        {
            Save();
        }
    }

    public virtual object? Get(string ID) => Get<object?>(ID);

    public virtual T Get<T>(string ID)
    {
        if (!RequireMap().TryGetValue(ID, out var stored))
        {
            throw new ArgumentException("ID " + ID.Enclose() + " Not Found Within Player Prefs X");
        }

        if (stored is T typed)
        {
            return typed;
        }

        if (stored is not null)
        {
            throw new InvalidCastException("Tried To Retrieve " + ID.Enclose() + " As A Type " + typeof(T).Name + " But The Current Value Is Of Type " + stored.GetType().Name.Enclose());
        }

        // A nullable value type can hold the stored null as well as a reference type can.
        if (!typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null)
        {
            return default!;
        }

        throw new InvalidCastException("Cannot Cast ID " + ID.Enclose() + " To Type " + typeof(T).Name.Enclose() + " Because Value Types Cannot Be Assigned Null");
    }

    /// <summary>The stored value, or <paramref name="defaultValue"/> when there is none; the default is not stored.</summary>
    public virtual T Get<T>(string ID, T defaultValue) => IsDefined(ID) ? Get<T>(ID) : defaultValue;

    public virtual void Set(string ID, object? obj)
    {
        var map = RequireMap();
        if (!CheckSerialization(obj))
        {
            throw new ArgumentException("Cant Serialize Type " + obj!.GetType().Name.Enclose() + ", Its Either Not Marked Serializable Or Has Memebers Not Marked Serializable");
        }

        map[ID] = obj;
        Save();
    }

    public virtual object? GetOrSet(string ID, object? value) => GetOrSet<object?>(ID, value);

    public virtual T GetOrSet<T>(string ID, T value)
    {
        if (IsDefined(ID))
        {
            return Get<T>(ID);
        }

        Set(ID, value);
        return value;
    }

    /// <summary>Removes the entry; an absent one is reported. True either way.</summary>
    public virtual bool Remove(string ID)
    {
        if (RequireMap().Remove(ID))
        {
            Save();
        }
        else
        {
            Log.Error("Pref With ID : " + ID + " Not Defined");
        }

        return true;
    }

    /// <summary>Whether <paramref name="obj"/> can be written to the file: it is tried in memory.</summary>
    public virtual bool CheckSerialization(object? obj)
    {
        if (obj is null)
        {
            return true;
        }

        if (!BinaryObjectSerializer.IsDeclaredSerializable(obj.GetType()))
        {
            return false;
        }

        try
        {
            using var scratch = new MemoryStream();
            (Formatter ?? new BinaryObjectSerializer()).Serialize(scratch, obj);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public virtual bool IsDefined(string ID) => RequireMap().ContainsKey(ID);

    public virtual void Clear()
    {
        RequireMap().Clear();
        Save();
    }

    private Dictionary<string, object?> RequireMap() =>
        Dictionary ?? throw new InvalidOperationException("Player Prefs X is not configured: the build ships no asset for it, or it was used before the game loaded");

    private void KeepDamagedCopy()
    {
        try
        {
            File.Copy(SavePath, SavePath + DamagedSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Player Prefs X cannot keep a copy of the damaged file: " + e.Message);
        }
    }
}
