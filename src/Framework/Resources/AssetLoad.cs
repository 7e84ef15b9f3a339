namespace Framework.Resources;

/// <summary>One requested load, from the request to its callback.</summary>
internal sealed class AssetLoad(string assetName, Type assetType, int priority, LoadAssetCallbacks callbacks, object? userData, float requestTime)
{
    public string AssetName { get; } = assetName;

    public Type AssetType { get; } = assetType;

    public int Priority { get; } = priority;

    public LoadAssetCallbacks Callbacks { get; } = callbacks;

    public object? UserData { get; } = userData;

    public float RequestTime { get; } = requestTime;

    public string Entry { get; set; } = string.Empty;

    // Written by the reading task before the load is queued as completed.
    public byte[]? Bytes { get; set; }

    public string? ReadError { get; set; }

    public bool IsReading { get; set; }

    /// <summary>Set when the load failed before any read started; reported at the next update.</summary>
    public (LoadResourceStatus Status, string Message)? EarlyFailure { get; set; }
}
