namespace Framework.Resources.Updates;

/// <summary>One file of an updatable build: its content path and the sizes and checksums of its plain and compressed forms.</summary>
public sealed record ResourceVersionEntry(string Name, int Length, int HashCode, int CompressedLength, int CompressedHashCode);
