using Engine.Content;
using Framework.Core;
using Framework.Download;
using Framework.Events;

namespace Framework.Resources.Updates;

/// <summary>
/// Keeps an updatable build's resources in step with the update server: the version list, a check of
/// the files already downloaded, and the download of what is missing or damaged. Every file is checked
/// against the list (compressed and plain length and checksum) before it replaces anything, and is
/// written beside its place and moved in, so a broken download never leaves a half file behind.
/// </summary>
public sealed partial class ResourceUpdateManager : FrameworkModule
{
    public const string FolderName = "UpdatedResources";
    public const string LocalVersionListName = "GameResourceVersion.json";

    /// <summary>Largest version list accepted, unpacked.</summary>
    public const int MaxVersionListLength = 4 * 1024 * 1024;

    private readonly DownloadManager _downloads;
    private readonly EventManager _events;
    private readonly List<ResourceVersionEntry> _pending = [];
    private readonly Dictionary<int, ResourceVersionEntry> _downloading = [];
    private ResourceVersionList? _versionList;
    private VersionListDownload? _versionListDownload;
    private ResourceUpdateCallbacks? _updateCallbacks;
    private int _updateTotalCount;
    private int _updateDoneCount;
    private long _updateDoneBytes;
    private long _updateTotalBytes;

    public ResourceUpdateManager(DownloadManager downloads, EventManager events, ResourceManager resources, string dataFolder)
    {
        _downloads = downloads ?? throw new ArgumentNullException(nameof(downloads));
        _events = events ?? throw new ArgumentNullException(nameof(events));
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Folder = Path.Combine(Path.GetFullPath(dataFolder), FolderName);
        resources.UpdatedSource = new FileContentSource(Folder);
        _events.Subscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        _events.Subscribe(DownloadFailureEventArgs.EventId, OnDownloadFailure);
    }

    /// <summary>Where downloaded resources are kept, in the player's data folder.</summary>
    public string Folder { get; }

    /// <summary>The address the version list and the resources are downloaded from, ending in '/'.</summary>
    public string? UpdatePrefixUri { get; set; }

    /// <summary>The files still to be downloaded after <see cref="CheckResources"/>.</summary>
    public IReadOnlyList<ResourceVersionEntry> PendingResources => _pending;

    /// <summary>Whether the local version list is the one of <paramref name="latestInternalResourceVersion"/>.</summary>
    public CheckVersionListResult CheckVersionList(int latestInternalResourceVersion)
    {
        _versionList = ReadLocalVersionList();
        return _versionList is { } list && list.InternalResourceVersion == latestInternalResourceVersion
            ? CheckVersionListResult.Updated
            : CheckVersionListResult.NeedUpdate;
    }

    /// <summary>Downloads the version list described by the version check; one of the two callbacks follows.</summary>
    public void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListCompressedLength, int versionListCompressedHashCode, Action success, Action<string> failure)
    {
        var expected = new ResourceVersionEntry(LocalVersionListName, versionListLength, versionListHashCode, versionListCompressedLength, versionListCompressedHashCode);
        var uri = Prefix() + $"GameResourceVersion.{unchecked((uint)versionListHashCode):x8}.dat";
        var path = Path.Combine(Folder, LocalVersionListName + DownloadManager.PartialFileSuffix + ".gz");
        Directory.CreateDirectory(Folder);
        _versionListDownload = new VersionListDownload(_downloads.AddDownload(path, uri, 0, this), expected, success, failure);
    }

    /// <summary>Checks every listed file already downloaded; returns how many are in order.</summary>
    public int VerifyResources()
    {
        _pending.Clear();
        var list = _versionList ?? ReadLocalVersionList() ?? throw new InvalidOperationException("There is no resource version list to verify against.");
        _versionList = list;
        var verified = 0;
        foreach (var entry in list.Resources)
        {
            if (IsInOrder(entry))
            {
                verified++;
            }
            else
            {
                _pending.Add(entry);
            }
        }

        return verified;
    }

    /// <summary>What must be downloaded: the count of files and their total compressed length.</summary>
    public (int UpdateCount, long UpdateTotalCompressedLength) CheckResources()
    {
        long total = 0;
        foreach (var entry in _pending)
        {
            total += entry.CompressedLength;
        }

        return (_pending.Count, total);
    }

    /// <summary>Downloads every pending file; progress, failures and the end are reported through <paramref name="callbacks"/>.</summary>
    public void UpdateResources(ResourceUpdateCallbacks callbacks)
    {
        _updateCallbacks = callbacks ?? throw new ArgumentNullException(nameof(callbacks));
        (_updateTotalCount, _updateTotalBytes) = CheckResources();
        _updateDoneCount = 0;
        _updateDoneBytes = 0;
        if (_pending.Count == 0)
        {
            callbacks.Complete();
            return;
        }

        foreach (var entry in _pending)
        {
            var path = Path.Combine(Folder, entry.Name + DownloadManager.PartialFileSuffix + ".gz");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _downloading[_downloads.AddDownload(path, Prefix() + entry.Name + ".gz", 0, this)] = entry;
        }
    }

    public override void Shutdown()
    {
        _events.Unsubscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        _events.Unsubscribe(DownloadFailureEventArgs.EventId, OnDownloadFailure);
    }

    private string Prefix() => UpdatePrefixUri ?? throw new InvalidOperationException("The update address is not set: the version check sets it.");

    private bool IsInOrder(ResourceVersionEntry entry)
    {
        var path = Path.Combine(Folder, entry.Name);
        if (!File.Exists(path) || new FileInfo(path).Length != entry.Length)
        {
            return false;
        }

        return Crc32.Compute(File.ReadAllBytes(path)) == entry.HashCode;
    }

    private ResourceVersionList? ReadLocalVersionList()
    {
        var path = Path.Combine(Folder, LocalVersionListName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return ResourceVersionList.Parse(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            Engine.Diagnostics.Log.Warning($"The local resource version list is damaged and will be downloaded again: {e.Message}");
            return null;
        }
    }
}
