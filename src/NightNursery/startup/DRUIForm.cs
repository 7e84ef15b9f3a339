using Framework.DataTables;

namespace TarvoloGame;

/// <summary>A form of the operations layer: its template, its group and how it shares the screen.</summary>
public sealed class DRUIForm : DataRowBase
{
    public string AssetName { get; private set; } = string.Empty;

    public string UIGroupName { get; private set; } = string.Empty;

    public bool AllowMultiInstance { get; private set; }

    public bool PauseCoveredUIForm { get; private set; }

    protected override void ParseColumns(DataRowReader reader)
    {
        AssetName = reader.ReadString();
        UIGroupName = reader.ReadString();
        AllowMultiInstance = reader.ReadBool();
        PauseCoveredUIForm = reader.ReadBool();
    }
}
