/*
 * Turns finished downloads into installed files. Both event handlers skip downloads whose user
 * data is not this manager, then match the serial id against the version list download first and
 * the resource files in flight second. A success goes through Install, which checks, unpacks and
 * moves the file into place. Resource outcomes, good or bad, end in CompleteIfDone.
 */
using Framework.Download;
using Framework.Events;

namespace Framework.Resources.Updates;

public sealed partial class ResourceUpdateManager
{
    private void OnDownloadSuccess(object? sender, GameEventArgs e)
    {
        var ne = (DownloadSuccessEventArgs)e;
        if (ne.UserData != this)
        {
            return;
        }

        if (_versionListDownload is { } list && list.SerialId == ne.SerialId)
        {
            // Cleared before the callbacks run, so a callback that calls UpdateVersionList again
            // keeps the download it stores here.
            _versionListDownload = null;
            FinishVersionList(list, ne.DownloadPath);
        }
        else if (_downloading.Remove(ne.SerialId, out var entry))
        {
            var error = Install(entry, ne.DownloadPath, Path.Combine(Folder, entry.Name));
            if (error is null)
            {
                _pending.Remove(entry);
                // The counters grow only on success, while the totals stay fixed: if one of 3
                // files fails, the last progress reads 2 of 3.
                _updateDoneCount++;
                _updateDoneBytes += entry.CompressedLength;
                _updateCallbacks?.Update(new ResourceUpdateProgress(entry.Name, _updateDoneCount, _updateTotalCount, _updateDoneBytes, _updateTotalBytes));
            }
            else
            {
                Fail(entry, error);
            }

            CompleteIfDone();
        }
    }

    private void OnDownloadFailure(object? sender, GameEventArgs e)
    {
        var ne = (DownloadFailureEventArgs)e;
        if (ne.UserData != this)
        {
            return;
        }

        if (_versionListDownload is { } list && list.SerialId == ne.SerialId)
        {
            _versionListDownload = null;
            list.Failure($"The version list could not be downloaded from '{ne.DownloadUri}': {ne.ErrorMessage}");
        }
        else if (_downloading.Remove(ne.SerialId, out var entry))
        {
            Fail(entry, ne.ErrorMessage);
            CompleteIfDone();
        }
    }

    private void FinishVersionList(VersionListDownload download, string downloadPath)
    {
        var target = Path.Combine(Folder, LocalVersionListName);
        var error = Install(download.Expected, downloadPath, target);
        if (error is not null)
        {
            download.Failure(error);
            return;
        }

        try
        {
            _versionList = ResourceVersionList.Parse(File.ReadAllBytes(target));
        }
        catch (InvalidDataException e)
        {
            // Matching checksums do not prove a valid list. When Parse throws, _versionList keeps
            // its earlier value, and with the file gone a later CheckVersionList answers
            // NeedUpdate.
            File.Delete(target);
            download.Failure(e.Message);
            return;
        }

        download.Success();
    }

    /// <summary>Checks a downloaded compressed file against its entry and moves the unpacked file into place; the error, or null.</summary>
    private static string? Install(ResourceVersionEntry entry, string downloadPath, string target)
    {
        try
        {
            var compressed = File.ReadAllBytes(downloadPath);
            // Checked before unpacking, so damaged bytes never reach the decompressor.
            if (compressed.Length != entry.CompressedLength || Crc32.Compute(compressed) != entry.CompressedHashCode)
            {
                return $"'{entry.Name}' arrived damaged (compressed length or checksum differs from the version list).";
            }

            // Decompress throws once the output exceeds the listed length; the next test catches
            // the rest. With a length of 100, 101 bytes throw, while 99 come back and fail the
            // comparison.
            var bytes = ResourceVersionList.Decompress(compressed, entry.Length);
            if (bytes.Length != entry.Length || Crc32.Compute(bytes) != entry.HashCode)
            {
                return $"'{entry.Name}' unpacks to other content than the version list says.";
            }

            var temporary = target + DownloadManager.PartialFileSuffix;
            File.WriteAllBytes(temporary, bytes);
            // The old file stays in place until the complete new one replaces it.
            File.Move(temporary, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return $"'{entry.Name}' could not be installed: {e.Message}";
        }
        finally
        {
            // Runs on early returns too. The download path has a further .gz ending, so it is not
            // the temporary file written above.
            File.Delete(downloadPath);
        }
    }

    private void Fail(ResourceVersionEntry entry, string error)
    {
        // A failed file is not retried by another UpdateResources call until VerifyResources lists
        // it again.
        _pending.Remove(entry);
        _updateCallbacks?.Failure(entry.Name, error);
    }

    private void CompleteIfDone()
    {
        if (_downloading.Count == 0 && _updateCallbacks is { } callbacks)
        {
            // Cleared first, so Complete runs once per update and may itself start the next one.
            _updateCallbacks = null;
            callbacks.Complete();
        }
    }

    private sealed record VersionListDownload(int SerialId, ResourceVersionEntry Expected, Action Success, Action<string> Failure);
}
