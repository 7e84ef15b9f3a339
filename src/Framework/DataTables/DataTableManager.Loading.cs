/*
 * Loads a table in two steps: LoadDataTable resolves the row type and starts a text asset request,
 * and OnTextLoaded or OnTextFailed later ends it with an event. What the second step needs travels
 * in a TableRequest, passed as the resource request's user data with the caller's own user data
 * inside it.
 */
using Framework.Core;
using Framework.Resources;

namespace Framework.DataTables;

public sealed partial class DataTableManager
{
    public void LoadDataTable(string dataTableName, string dataTableAssetName, object? userData = null) =>
        LoadDataTable(dataTableName, dataTableAssetName, 0, userData);

    /// <summary>
    /// Reads the table from a text asset. The outcome is an event; a name whose row type does not
    /// exist, a table of that name that already exists, a missing asset and a malformed line all end
    /// in the failure event and create no table.
    /// </summary>
    public void LoadDataTable(string dataTableName, string dataTableAssetName, int priority, object? userData = null)
    {
        string? problem = null;
        Type? rowType = null;
        try
        {
            // "Sound_Extra" looks up the registered type DRSound. A null or blank name makes this
            // throw, and the catch turns that into the same failure event as an unknown type.
            rowType = GetRowType(dataTableName);
            problem = rowType is null ? $"Data table '{dataTableName}' has no row type {DataTableNaming.RowTypeName(dataTableName)}." : null;
        }
        catch (FrameworkException e)
        {
            problem = e.Message;
        }

        if (problem is not null || rowType is null)
        {
            // Names may be null here, since a null table name is one of the failures reported; the
            // event's strings are not nullable, so empty ones stand in.
            _events.Fire(this, LoadDataTableFailureEventArgs.Create(dataTableName ?? string.Empty, dataTableAssetName ?? string.Empty, problem!, userData));
            return;
        }

        var request = new TableRequest(dataTableName, rowType, userData);
        _resources.LoadAsset(dataTableAssetName, typeof(string), priority, new LoadAssetCallbacks(OnTextLoaded, OnTextFailed), request);
    }

    private void OnTextLoaded(string assetName, object asset, float duration, object? userData)
    {
        var request = (TableRequest)userData!;
        try
        {
            var instanceName = DataTableNaming.Split(request.DataTableName).InstanceName;
            // Checked when the text arrives rather than when it is requested, because two loads of
            // one name can be pending together: the first to finish creates the table and the
            // second ends in the failure event.
            if (_tables.ContainsKey((request.RowType, instanceName)))
            {
                throw new FrameworkException($"Data table '{request.DataTableName}' already exists.");
            }

            // Parsing comes before AddTable so that a malformed line throws while no table exists.
            // AddRows then can't clash, as the table is new and the parser has rejected repeated
            // ids.
            var rows = DataTableParser.Parse(request.DataTableName, (string)asset, RowFactory(request.RowType));
            var table = AddTable(request.RowType, instanceName, request.DataTableName);
            ((IDataTableRows)table).AddRows(rows, request.DataTableName);
        }
        catch (FrameworkException e)
        {
            _events.Fire(this, LoadDataTableFailureEventArgs.Create(request.DataTableName, assetName, e.Message, request.UserData));
            return;
        }

        // Stays outside the try so that an exception from Fire is not reported as a failed load of
        // a table that now exists.
        _events.Fire(this, LoadDataTableSuccessEventArgs.Create(request.DataTableName, assetName, duration, request.UserData));
    }

    private void OnTextFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var request = (TableRequest)userData!;
        var message = $"Data table '{request.DataTableName}' could not be loaded from '{assetName}' ({status}): {errorMessage}";
        _events.Fire(this, LoadDataTableFailureEventArgs.Create(request.DataTableName, assetName, message, request.UserData));
    }

    private sealed record TableRequest(string DataTableName, Type RowType, object? UserData);
}
