using System.Formats.Nrbf;

namespace Vexo.Tools;

/// <summary>One record being turned into an object: its nested records are made first, in order.</summary>
internal sealed class NrbfReadFrame(SerializationRecord record, IReadOnlyList<SerializationRecord> children, SerializableContract? contract, object? instance)
{
    public SerializationRecord Record { get; } = record;

    public IReadOnlyList<SerializationRecord> Children { get; } = children;

    public SerializableContract? Contract { get; } = contract;

    public object? Instance { get; } = instance;

    public SerializationRecord?[]? Items { get; init; }

    /// <summary>A map's keys and raw values, checked before any value is made.</summary>
    public IReadOnlyList<KeyValuePair<string, object?>>? Entries { get; init; }

    public int Next { get; set; }
}
