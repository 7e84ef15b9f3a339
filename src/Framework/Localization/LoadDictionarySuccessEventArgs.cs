/*
 * Event data telling listeners that a dictionary asset was loaded and its strings merged.
 * LocalizationManager fires it only after parsing has succeeded.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Localization;

/// <summary>A dictionary asset was read into the localization table.</summary>
public sealed class LoadDictionarySuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadDictionarySuccessEventArgs>();

    public override int Id => EventId;

    public string DictionaryAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// The figure handed over by the asset load callback before parsing starts, so parsing time is
    /// not in it.
    /// </summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadDictionarySuccessEventArgs Create(string dictionaryAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDictionarySuccessEventArgs>();
        e.DictionaryAssetName = dictionaryAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Resets everything Create sets, so no caller's object stays referenced from the pool.
    /// </summary>
    public override void Clear()
    {
        DictionaryAssetName = string.Empty;
        Duration = 0f;
        UserData = null;
    }
}
