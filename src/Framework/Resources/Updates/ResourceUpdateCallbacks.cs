namespace Framework.Resources.Updates;

/// <summary>What the resource download reports, on the main thread.</summary>
/// <param name="Update">A file arrived: its name, files done, files in all, compressed bytes done, compressed bytes in all.</param>
/// <param name="Failure">A file could not be had; it is dropped from the pending list.</param>
/// <param name="Complete">Every pending file has arrived or failed.</param>
public sealed record ResourceUpdateCallbacks(Action<ResourceUpdateProgress> Update, Action<string, string> Failure, Action Complete);

/// <summary>How far a resource download has come.</summary>
public readonly record struct ResourceUpdateProgress(string Name, int DoneCount, int TotalCount, long DoneCompressedLength, long TotalCompressedLength);
