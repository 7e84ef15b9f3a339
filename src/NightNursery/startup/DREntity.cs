/*
 * Reads one entity row, whose only own column is the asset name.
 */
using Framework.DataTables;

namespace TarvoloGame;

/// <summary>An entity template.</summary>
public sealed class DREntity : DataRowBase
{
    public string AssetName { get; private set; } = string.Empty;

    protected override void ParseColumns(DataRowReader reader)
    {
        AssetName = reader.ReadString();
    }
}
