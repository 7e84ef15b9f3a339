namespace Framework.DataTables;

/// <summary>Lets the manager fill a table whose row type it only knows at run time.</summary>
internal interface IDataTableRows
{
    void AddRows(IReadOnlyList<DataRowBase> rows, string dataTableName);
}
