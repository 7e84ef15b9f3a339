using Framework.DataTables;

namespace TarvoloGame;

/// <summary>A scene of the base game and the music it plays.</summary>
public sealed class DRScene : DataRowBase
{
    public string AssetName { get; private set; } = string.Empty;

    public int BackgroundMusicId { get; private set; }

    protected override void ParseColumns(DataRowReader reader)
    {
        AssetName = reader.ReadString();
        BackgroundMusicId = reader.ReadInt();
    }
}
