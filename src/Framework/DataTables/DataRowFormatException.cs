namespace Framework.DataTables;

/// <summary>A column that cannot be read; the table parser adds the table and line.</summary>
internal sealed class DataRowFormatException(int column, string message) : Exception(message)
{
    public int Column { get; } = column;
}
