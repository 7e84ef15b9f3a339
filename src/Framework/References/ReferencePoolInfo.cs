namespace Framework.References;

/// <summary>The counters of one kind of pooled record.</summary>
public readonly record struct ReferencePoolInfo(
    Type Type,
    int UnusedCount,
    int UsingCount,
    int AcquireCount,
    int ReleaseCount,
    int AddCount,
    int RemoveCount);
