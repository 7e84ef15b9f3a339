/*
 * Carries the result of a finished table load in a pooled object: Create acquires an instance and
 * sets its properties, and Clear returns them to their defaults. The manager fires it only after
 * the rows have been added, so a handler can already look the table up.
 */
using Framework.Events;
using Framework.References;

namespace Framework.DataTables;

/// <summary>A data table was read and its rows are available.</summary>
public sealed class LoadDataTableSuccessEventArgs : GameEventArgs
{
    /// <summary>
    /// Shared by all instances through Id, which lets code refer to the event without having one.
    /// </summary>
    public static readonly int EventId = EventIds.Of<LoadDataTableSuccessEventArgs>();

    public override int Id => EventId;

    public string DataTableName { get; private set; } = string.Empty;

    public string DataTableAssetName { get; private set; } = string.Empty;

    /// <summary>Real seconds from the request to the end of the read.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadDataTableSuccessEventArgs Create(string dataTableName, string dataTableAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDataTableSuccessEventArgs>();
        e.DataTableName = dataTableName;
        e.DataTableAssetName = dataTableAssetName;
        e.Duration = duration;
        // The caller's own object from LoadDataTable, not the manager's internal request that
        // wrapped it.
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataTableName = string.Empty;
        DataTableAssetName = string.Empty;
        Duration = 0f;
        // Without this, an instance waiting in the pool would still hold the caller's object.
        UserData = null;
    }
}
