using Framework.DataTables;

namespace TarvoloGame;

/// <summary>A sound played by the forms' buttons.</summary>
public sealed class DRUISound : DataRowBase
{
    public string AssetName { get; private set; } = string.Empty;

    public int Priority { get; private set; }

    public float Volume { get; private set; }

    protected override void ParseColumns(DataRowReader reader)
    {
        AssetName = reader.ReadString();
        Priority = reader.ReadInt();
        Volume = reader.ReadFloat();
    }
}
