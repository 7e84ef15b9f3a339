using Framework.DataTables;

namespace TarvoloGame;

/// <summary>A row of the "UISound" table: a short UI sound and how loud and how important it is.</summary>
public sealed class DRUISound : DataRowBase
{
    public string AssetName { get; private set; } = "";

    public int Priority { get; private set; }

    public float Volume { get; private set; }

    protected override void ParseColumns(DataRowReader reader)
    {
        AssetName = reader.ReadString();
        Priority = reader.ReadInt();
        Volume = reader.ReadFloat();
    }
}
