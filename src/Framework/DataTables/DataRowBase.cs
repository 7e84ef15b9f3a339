namespace Framework.DataTables;

/// <summary>
/// One row of a data table. The id is always column 1 (columns 0 and 2 are for the table's authors:
/// a marker and a description); a row type reads its own fields from column 3 on.
/// </summary>
public abstract class DataRowBase
{
    public int Id { get; private set; }

    internal void Parse(DataRowReader reader)
    {
        reader.Skip();
        Id = reader.ReadInt();
        reader.Skip();
        ParseColumns(reader);
    }

    /// <summary>Reads the row's fields in column order, starting at column 3.</summary>
    protected abstract void ParseColumns(DataRowReader reader);
}
