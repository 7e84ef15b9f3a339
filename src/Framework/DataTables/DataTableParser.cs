using Framework.Core;

namespace Framework.DataTables;

/// <summary>
/// Reads the text of a data table: one row per line, columns separated by tabs, each column with
/// its surrounding double quotes removed. Blank lines and lines whose first column starts with '#'
/// (headers, comments) are skipped. The whole text is read before anything is kept, so a malformed
/// line leaves the table as it was.
/// </summary>
internal static class DataTableParser
{
    public static List<DataRowBase> Parse(string dataTableName, string text, Func<DataRowBase> createRow)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<DataRowBase>();
        var lineOfId = new Dictionary<int, int>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (string.IsNullOrWhiteSpace(line) || line.TrimStart('"', ' ').StartsWith('#'))
            {
                continue;
            }

            var columns = line.Split('\t');
            for (var c = 0; c < columns.Length; c++)
            {
                columns[c] = columns[c].Trim('"');
            }

            var row = createRow();
            var reader = new DataRowReader(columns);
            try
            {
                row.Parse(reader);
            }
            catch (DataRowFormatException e)
            {
                throw new FrameworkException($"Data table '{dataTableName}', line {i + 1}, column {e.Column}: {e.Message}.");
            }
            catch (Exception e) when (e is not FrameworkException)
            {
                // A row type that checks its own values reports through any exception.
                throw new FrameworkException($"Data table '{dataTableName}', line {i + 1}, column {Math.Max(0, reader.Column - 1)}: {e.Message}", e);
            }

            if (lineOfId.TryGetValue(row.Id, out var firstLine))
            {
                throw new FrameworkException(
                    $"Data table '{dataTableName}', line {i + 1}, column 1: id {row.Id} is already used on line {firstLine}.");
            }

            lineOfId[row.Id] = i + 1;
            rows.Add(row);
        }

        return rows;
    }
}
