/*
 * Carries the details of a failed table load in a pooled object: Create takes an instance from the
 * reference pool and fills it, and Clear empties it so that nothing from one failure shows up in
 * the next.
 */
using Framework.Events;
using Framework.References;

namespace Framework.DataTables;

/// <summary>A data table could not be loaded; no table was created.</summary>
public sealed class LoadDataTableFailureEventArgs : GameEventArgs
{
    /// <summary>
    /// Obtained once per type, so the static id and each instance's Id agree.
    /// </summary>
    public static readonly int EventId = EventIds.Of<LoadDataTableFailureEventArgs>();

    public override int Id => EventId;

    public string DataTableName { get; private set; } = string.Empty;

    public string DataTableAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadDataTableFailureEventArgs Create(string dataTableName, string dataTableAssetName, string errorMessage, object? userData)
    {
        // The instance may have been used before, so a property added to this class must be set
        // here and reset in Clear.
        var e = ReferencePool.Acquire<LoadDataTableFailureEventArgs>();
        e.DataTableName = dataTableName;
        e.DataTableAssetName = dataTableAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataTableName = string.Empty;
        DataTableAssetName = string.Empty;
        ErrorMessage = string.Empty;
        // Drops the reference so a pooled instance does not keep the caller's object alive.
        UserData = null;
    }
}
