/*
 * Event data telling listeners that a dictionary asset failed, either while loading or while being
 * parsed. LocalizationManager obtains a pooled instance through Create and fires it.
 */
using Framework.Events;
using Framework.References;

namespace Framework.Localization;

/// <summary>A dictionary asset could not be read; the localization table is unchanged.</summary>
public sealed class LoadDictionaryFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadDictionaryFailureEventArgs>();

    public override int Id => EventId;

    public string DictionaryAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    /// <summary>
    /// A reused instance gets all its values here, so a new property must be set here and reset in
    /// Clear.
    /// </summary>
    public static LoadDictionaryFailureEventArgs Create(string dictionaryAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDictionaryFailureEventArgs>();
        e.DictionaryAssetName = dictionaryAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Dropping UserData keeps an idle pooled instance from holding the caller's object alive.
    /// </summary>
    public override void Clear()
    {
        DictionaryAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
