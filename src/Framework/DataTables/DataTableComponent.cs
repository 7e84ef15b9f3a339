/*
 * Forwards to the host's data table manager and holds no tables itself. Row types must be
 * registered before LoadDataTable, which picks one by the table's name and reports its outcome as
 * an event. CreateDataTable followed by ParseData fills a table directly instead, and throws on
 * malformed text.
 */
using System.Reflection;
using Framework.Core;

namespace Framework.DataTables;

/// <summary>The data tables (see <see cref="DataTableManager"/>).</summary>
public sealed class DataTableComponent : FrameworkComponent
{
    private DataTableManager Manager => Host.DataTables;

    public int Count => Manager.Count;

    public void RegisterRowType(Type rowType) => Manager.RegisterRowType(rowType);

    public void RegisterRowTypes(Assembly assembly) => Manager.RegisterRowTypes(assembly);

    public void LoadDataTable(string dataTableName, string dataTableAssetName, object? userData = null) =>
        Manager.LoadDataTable(dataTableName, dataTableAssetName, userData);

    /// <summary>
    /// An int as third argument binds to this overload as the priority; to pass a number as user
    /// data, name the argument. The overload above uses priority 0.
    /// </summary>
    public void LoadDataTable(string dataTableName, string dataTableAssetName, int priority, object? userData = null) =>
        Manager.LoadDataTable(dataTableName, dataTableAssetName, priority, userData);

    public DataTable<T> CreateDataTable<T>(string name = "")
        where T : DataRowBase, new() => Manager.CreateDataTable<T>(name);

    public void ParseData(IDataTable table, string text) => Manager.ParseData(table, text);

    public bool HasDataTable<T>(string name = "")
        where T : DataRowBase => Manager.HasDataTable<T>(name);

    public DataTable<T>? GetDataTable<T>(string name = "")
        where T : DataRowBase => Manager.GetDataTable<T>(name);

    public IDataTable[] GetAllDataTables() => Manager.GetAllDataTables();

    /// <summary>
    /// Only drops the table from the manager: a reference already held keeps its rows. Returns
    /// false when there was no such table.
    /// </summary>
    public bool DestroyDataTable<T>(string name = "")
        where T : DataRowBase => Manager.DestroyDataTable<T>(name);
}
