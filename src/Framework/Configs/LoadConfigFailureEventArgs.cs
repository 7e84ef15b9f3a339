/*
 * Carries the news that a config asset failed to load or to parse, fired by `ConfigManager` with
 * the caller's user data. Instances come from `ReferencePool` through `Create`, and `Clear`
 * empties them for reuse.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Configs;

/// <summary>A config asset could not be read; none of its values were kept.</summary>
public sealed class LoadConfigFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadConfigFailureEventArgs>();

    public override int Id => EventId;

    public string ConfigAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadConfigFailureEventArgs Create(string configAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadConfigFailureEventArgs>();
        e.ConfigAssetName = configAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Dropping `UserData` matters most: a pooled instance would otherwise keep the caller's object
    /// alive.
    /// </summary>
    public override void Clear()
    {
        ConfigAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
