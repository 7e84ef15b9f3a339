using Engine.Core;
using System.Collections.Concurrent;
using System.Text;
using Engine.Diagnostics;
using Framework.Core;

namespace Framework.Resources;

/// <summary>
/// Asynchronous asset loads by name. Files are read off the main thread, at most
/// <see cref="MaxConcurrentLoads"/> at a time, higher priority first; the callbacks always run on the
/// main thread during a framework update. A load that fails calls the failure callback with a
/// message; it never throws at the caller.
/// <para>Text (<see cref="string"/>, UTF-8) and raw bytes are built in; other asset types are added
/// with <see cref="RegisterAssetType"/> (from file bytes) or <see cref="RegisterAssetProvider"/>
/// (assets registered in code, such as object templates).</para>
/// </summary>
public sealed partial class ResourceManager : FrameworkModule
{
    private readonly IContentSource _source;
    private readonly Dictionary<Type, AssetDecoder> _decoders = [];
    private readonly Dictionary<Type, AssetProvider> _providers = [];
    private readonly List<AssetLoad> _waiting = [];
    private readonly ConcurrentQueue<AssetLoad> _read = new();
    private readonly List<Task> _reading = [];
    private readonly List<AssetLoad> _provided = [];
    private readonly CancellationTokenSource _shutdown = new();
    private Action? _initCallback;
    private float _realTime;
    private int _loadingCount;

    public ResourceManager(IContentSource source, int maxConcurrentLoads = 8)
    {
        _source = source ?? throw new ArgumentNullException(nameof(source));
        ArgumentOutOfRangeException.ThrowIfLessThan(maxConcurrentLoads, 1);
        MaxConcurrentLoads = maxConcurrentLoads;
        _decoders[typeof(string)] = static (_, _, bytes) => DecodeText(bytes);
        _decoders[typeof(byte[])] = static (_, _, bytes) => bytes;
    }

    public override FrameStage? Stage => FrameStage.FrameworkResources;

    public int MaxConcurrentLoads { get; }

    public ResourceMode ResourceMode { get; set; } = ResourceMode.Package;

    /// <summary>The naming the application chose at initialisation.</summary>
    public AssetLoadType AssetLoadType { get; private set; } = AssetLoadType.Resources;

    public bool IsInitialized { get; private set; }

    /// <summary>The variant preferred when a file exists in it ("zh-cn", "en-us", ...); null for none.</summary>
    public string? CurrentVariant { get; private set; }

    public int WaitingAssetCount => _waiting.Count;

    public int LoadingAssetCount => _loadingCount;

    public void SetCurrentVariant(string? variant) => CurrentVariant = string.IsNullOrWhiteSpace(variant) ? null : variant;

    /// <summary>Makes the resources ready; the callback runs at the next framework update.</summary>
    public void InitResources(AssetLoadType assetLoadType, Action initResourcesCompleteCallback)
    {
        ArgumentNullException.ThrowIfNull(initResourcesCompleteCallback);
        AssetLoadType = assetLoadType;
        _initCallback += initResourcesCompleteCallback;
    }

    public void RegisterAssetType(Type assetType, AssetDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        _decoders[assetType] = decoder ?? throw new ArgumentNullException(nameof(decoder));
    }

    public void RegisterAssetProvider(Type assetType, AssetProvider provider)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        _providers[assetType] = provider ?? throw new ArgumentNullException(nameof(provider));
    }

    public void LoadAsset(string assetName, Type assetType, LoadAssetCallbacks callbacks, object? userData = null) =>
        LoadAsset(assetName, assetType, 0, callbacks, userData);

    /// <summary>Queues the load; its callbacks arrive during later framework updates.</summary>
    public void LoadAsset(string assetName, Type assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(callbacks);
        var load = new AssetLoad(assetName ?? string.Empty, assetType, priority, callbacks, userData, _realTime);
        if (_providers.ContainsKey(assetType))
        {
            _provided.Add(load);
            return;
        }

        var index = _waiting.FindIndex(w => w.Priority < priority);
        _waiting.Insert(index < 0 ? _waiting.Count : index, load);
        StartWaitingLoads();
    }

    /// <summary>Nothing is cached, so an asset lives as long as whoever holds it.</summary>
    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
    }

    /// <summary>Completes when every file read started so far has finished (tests await this).</summary>
    public Task WhenReadsFinished()
    {
        lock (_reading)
        {
            return Task.WhenAll(_reading.ToArray());
        }
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _realTime += realElapseSeconds;
        if (_initCallback is { } init)
        {
            _initCallback = null;
            IsInitialized = true;
            Guard("resource initialisation", init);
        }

        var provided = _provided.ToArray();
        _provided.Clear();
        foreach (var load in provided)
        {
            CompleteProvided(load);
        }

        // Only what had finished when the update began: a callback that loads again waits a frame.
        for (var count = _read.Count; count > 0 && _read.TryDequeue(out var load); count--)
        {
            if (load.IsReading)
            {
                _loadingCount--;
            }

            CompleteRead(load);
        }

        StartWaitingLoads();
    }

    public override void Shutdown()
    {
        _shutdown.Cancel();
        _waiting.Clear();
        _provided.Clear();
    }

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        var bom = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(span.StartsWith(bom) ? span[bom.Length..] : span);
    }

    private static void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"A callback of {what} failed: {e}");
        }
    }
}
