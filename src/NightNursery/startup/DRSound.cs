/*
 * Turns one sound row into typed playback settings, read column by column.
 */
using Framework.DataTables;

namespace TarvoloGame;

/// <summary>A sound effect and how it plays.</summary>
public sealed class DRSound : DataRowBase
{
    public string AssetName { get; private set; } = string.Empty;

    public int Priority { get; private set; }

    public bool Loop { get; private set; }

    public float Volume { get; private set; }

    public float SpatialBlend { get; private set; }

    public float MaxDistance { get; private set; }

    protected override void ParseColumns(DataRowReader reader)
    {
        // The reader advances with each call, so these reads must keep the table's column order;
        // swapping two would put values in the wrong properties.
        AssetName = reader.ReadString();
        Priority = reader.ReadInt();
        Loop = reader.ReadBool();
        Volume = reader.ReadFloat();
        SpatialBlend = reader.ReadFloat();
        MaxDistance = reader.ReadFloat();
    }
}
