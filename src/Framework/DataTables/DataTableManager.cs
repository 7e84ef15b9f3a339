using System.Reflection;
using Framework.Core;
using Framework.Events;
using Framework.Resources;

namespace Framework.DataTables;

/// <summary>
/// The data tables, keyed by row type and instance name. Row types are registered up front; a table
/// is loaded by its name, which selects the row type by the naming rule of <see cref="DataTableNaming"/>.
/// Loads end with <see cref="LoadDataTableSuccessEventArgs"/> or <see cref="LoadDataTableFailureEventArgs"/>
/// on the event pool; a table is only created once its whole text has been read without error.
/// </summary>
public sealed partial class DataTableManager : FrameworkModule
{
    private readonly Dictionary<(Type RowType, string Name), IDataTable> _tables = [];
    private readonly Dictionary<string, Type> _rowTypes = new(StringComparer.Ordinal);
    private readonly EventManager _events;
    private readonly ResourceManager _resources;

    public DataTableManager(EventManager events, ResourceManager resources)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
    }

    public int Count => _tables.Count;

    /// <summary>Makes a row type known to <see cref="LoadDataTable"/> under its class name.</summary>
    public void RegisterRowType(Type rowType)
    {
        ArgumentNullException.ThrowIfNull(rowType);
        if (!typeof(DataRowBase).IsAssignableFrom(rowType) || rowType.IsAbstract || rowType.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new FrameworkException($"{rowType.FullName} is not a concrete data row type with a parameterless constructor.");
        }

        if (_rowTypes.TryGetValue(rowType.Name, out var known) && known != rowType)
        {
            throw new FrameworkException($"Two data row types are named {rowType.Name}: {known.FullName} and {rowType.FullName}.");
        }

        _rowTypes[rowType.Name] = rowType;
    }

    /// <summary>Registers every concrete row type of the assembly.</summary>
    public void RegisterRowTypes(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var type in assembly.GetTypes())
        {
            if (typeof(DataRowBase).IsAssignableFrom(type) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                RegisterRowType(type);
            }
        }
    }

    /// <summary>The registered row type the table name selects, or null when there is none.</summary>
    public Type? GetRowType(string dataTableName) => _rowTypes.GetValueOrDefault(DataTableNaming.RowTypeName(dataTableName));

    public DataTable<T> CreateDataTable<T>(string name = "")
        where T : DataRowBase, new() => (DataTable<T>)CreateDataTable(typeof(T), name);

    /// <summary>Creates an empty table; see <see cref="ParseData"/> to fill it.</summary>
    public IDataTable CreateDataTable(Type rowType, string name = "")
    {
        ArgumentNullException.ThrowIfNull(rowType);
        if (!typeof(DataRowBase).IsAssignableFrom(rowType) || rowType.IsAbstract)
        {
            throw new FrameworkException($"{rowType.FullName} is not a data row type.");
        }

        name ??= string.Empty;
        var kind = rowType.Name.StartsWith(DataTableNaming.RowTypePrefix, StringComparison.Ordinal)
            ? rowType.Name[DataTableNaming.RowTypePrefix.Length..]
            : rowType.Name;
        return AddTable(rowType, name, name.Length == 0 ? kind : $"{kind}_{name}");
    }

    /// <summary>Reads rows into the table; a malformed line raises an error naming the line and column, and adds nothing.</summary>
    public void ParseData(IDataTable table, string text)
    {
        ArgumentNullException.ThrowIfNull(table);
        var rows = DataTableParser.Parse(table.FullName, text, RowFactory(table.RowType));
        ((IDataTableRows)table).AddRows(rows, table.FullName);
    }

    public bool HasDataTable<T>(string name = "")
        where T : DataRowBase => _tables.ContainsKey((typeof(T), name ?? string.Empty));

    public bool HasDataTable(Type rowType, string name = "") => _tables.ContainsKey((rowType, name ?? string.Empty));

    public DataTable<T>? GetDataTable<T>(string name = "")
        where T : DataRowBase => _tables.GetValueOrDefault((typeof(T), name ?? string.Empty)) as DataTable<T>;

    public IDataTable? GetDataTable(Type rowType, string name = "") => _tables.GetValueOrDefault((rowType, name ?? string.Empty));

    public IDataTable[] GetAllDataTables() => _tables.Values.ToArray();

    public bool DestroyDataTable<T>(string name = "")
        where T : DataRowBase => _tables.Remove((typeof(T), name ?? string.Empty));

    public bool DestroyDataTable(IDataTable table) => table is not null && _tables.Remove((table.RowType, table.Name));

    public override void Shutdown() => _tables.Clear();

    private IDataTable AddTable(Type rowType, string name, string fullName)
    {
        if (_tables.ContainsKey((rowType, name)))
        {
            throw new FrameworkException($"Data table '{fullName}' already exists.");
        }

        var tableType = typeof(DataTable<>).MakeGenericType(rowType);
        var table = (IDataTable)Activator.CreateInstance(tableType, BindingFlags.Instance | BindingFlags.NonPublic, null, [name, fullName], null)!;
        _tables[(rowType, name)] = table;
        return table;
    }

    private static Func<DataRowBase> RowFactory(Type rowType) => () => (DataRowBase)Activator.CreateInstance(rowType)!;
}
