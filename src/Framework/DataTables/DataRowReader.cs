using System.Globalization;

namespace Framework.DataTables;

/// <summary>
/// The columns of one data-table line, read left to right. Numbers use the invariant culture, so a
/// table reads the same on every device; booleans are "True" or "False" in any letter case.
/// </summary>
public sealed class DataRowReader
{
    private readonly string[] _columns;

    internal DataRowReader(string[] columns)
    {
        _columns = columns;
    }

    /// <summary>Index of the next column to be read (0 is the first column of the line).</summary>
    public int Column { get; private set; }

    public int ColumnCount => _columns.Length;

    public void Skip(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Next();
        }
    }

    public string ReadString() => Next();

    public int ReadInt()
    {
        var text = Next();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(text, "an integer");
    }

    public long ReadLong()
    {
        var text = Next();
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(text, "an integer");
    }

    public float ReadFloat()
    {
        var text = Next();
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Bad(text, "a number");
    }

    public double ReadDouble()
    {
        var text = Next();
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Bad(text, "a number");
    }

    public bool ReadBool()
    {
        var text = Next();
        return bool.TryParse(text, out var value) ? value : throw Bad(text, "True or False");
    }

    private string Next()
    {
        if (Column >= _columns.Length)
        {
            throw new DataRowFormatException(Column, "the column is missing");
        }

        return _columns[Column++];
    }

    private DataRowFormatException Bad(string text, string expected) =>
        new(Column - 1, $"'{text}' is not {expected}");
}
