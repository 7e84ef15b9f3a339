using Framework.DataTables;

namespace TarvoloGame;

/// <summary>A row of the "UIForm" table: where a form's template is and how it opens.</summary>
public sealed class DRUIForm : DataRowBase
{
    public string AssetName { get; private set; } = "";

    public string UIGroupName { get; private set; } = "";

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
