using Framework.Core;

namespace Framework.DataTables;

/// <summary>
/// The naming rule of data tables: the part of a table name before the first '_' names the row type
/// ("DR" + that part), the part after it names the instance, so "Sound" and "Sound_Extra" are two
/// tables of rows <c>DRSound</c>.
/// </summary>
public static class DataTableNaming
{
    public const string RowTypePrefix = "DR";

    public static (string Kind, string InstanceName) Split(string dataTableName)
    {
        if (string.IsNullOrWhiteSpace(dataTableName))
        {
            throw new FrameworkException("Data table name is invalid.");
        }

        var underscore = dataTableName.IndexOf('_', StringComparison.Ordinal);
        return underscore < 0
            ? (dataTableName, string.Empty)
            : (dataTableName[..underscore], dataTableName[(underscore + 1)..]);
    }

    public static string RowTypeName(string dataTableName) => RowTypePrefix + Split(dataTableName).Kind;
}
