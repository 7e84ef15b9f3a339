/*
 * Holds the rows of one table twice: a dictionary answers lookups by id, and a list keeps their
 * order and serves counts, searches and enumeration. Rows enter through AddRows, which the manager
 * calls by way of IDataTableRows and which must keep both collections in step.
 */
using System.Collections;
using Framework.Core;

namespace Framework.DataTables;

/// <summary>The rows of one table, by id, kept in the order of the text.</summary>
public sealed class DataTable<T> : IDataTable, IDataTableRows, IEnumerable<T>
    where T : DataRowBase
{
    private readonly Dictionary<int, T> _byId = [];
    private readonly List<T> _rows = [];

    /// <summary>
    /// The manager calls this constructor by reflection with exactly these two strings, so a
    /// changed signature would still compile and fail at run time.
    /// </summary>
    internal DataTable(string name, string fullName)
    {
        Name = name;
        FullName = fullName;
    }

    public string Name { get; }

    public string FullName { get; }

    public Type RowType => typeof(T);

    public int Count => _rows.Count;

    public T? this[int id] => GetDataRow(id);

    public bool HasDataRow(int id) => _byId.ContainsKey(id);

    public T? GetDataRow(int id) => _byId.GetValueOrDefault(id);

    public T? GetDataRow(Predicate<T> condition) => _rows.Find(condition);

    public T[] GetDataRows(Predicate<T> condition) => _rows.FindAll(condition).ToArray();

    public T[] GetAllDataRows() => _rows.ToArray();

    public IEnumerator<T> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IDataTableRows.AddRows(IReadOnlyList<DataRowBase> rows, string dataTableName)
    {
        // Checks the whole batch against the stored ids before adding anything, so a clash leaves
        // the table unchanged. Ids repeated within the batch are rejected earlier, by the parser.
        foreach (var row in rows)
        {
            if (_byId.ContainsKey(row.Id))
            {
                throw new FrameworkException($"Data table '{dataTableName}' already has a row with id {row.Id}.");
            }
        }

        foreach (var row in rows)
        {
            _byId.Add(row.Id, (T)row);
            _rows.Add((T)row);
        }
    }
}
