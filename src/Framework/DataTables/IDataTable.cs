namespace Framework.DataTables;

/// <summary>A data table whatever its row type.</summary>
public interface IDataTable
{
    /// <summary>The instance name: the part of the table name after the first '_', or empty.</summary>
    string Name { get; }

    /// <summary>The table name as it was loaded, e.g. "Sound_Extra".</summary>
    string FullName { get; }

    Type RowType { get; }

    int Count { get; }

    bool HasDataRow(int id);
}
