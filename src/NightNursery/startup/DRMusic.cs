/*
 * Reads one music row, whose only own column is the asset name.
 */
using Framework.DataTables;

namespace TarvoloGame;

/// <summary>A piece of background music.</summary>
public sealed class DRMusic : DataRowBase
{
    public string AssetName { get; private set; } = string.Empty;

    protected override void ParseColumns(DataRowReader reader)
    {
        AssetName = reader.ReadString();
    }
}
