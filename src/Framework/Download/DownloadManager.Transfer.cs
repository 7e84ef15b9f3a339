/*
 * Carries one HTTP download from request to finished file and turns its state into events.
 * TransferAsync is handed to the queue as the work for a task; it records progress in the task's
 * counters and the outcome in Error, where null means success. The manager's Update then calls
 * ReportFinished and ReportProgress, which compare those counters with what was last reported and
 * fire the difference. Events are therefore raised by updates and not by the transfer, whose
 * continuations may run on pool threads.
 */
namespace Framework.Download;

public sealed partial class DownloadManager
{
    private async Task TransferAsync(DownloadTask task)
    {
        var partialPath = task.DownloadPath + PartialFileSuffix;
        var moved = false;
        try
        {
            if (!Uri.TryCreate(task.DownloadUri, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                task.Error = $"'{task.DownloadUri}' is not an http or https address.";
                return;
            }

            var token = task.Cancellation.Token;
            // Returning at the headers lets the body be streamed below; the default would buffer
            // it whole first, and CurrentLength would stand still meanwhile.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                task.Error = $"HTTP {(int)response.StatusCode} ({response.ReasonPhrase})";
                return;
            }

            // Set before HasStarted, whose volatile write publishes it: an update that sees the
            // start also sees the length, or -1 when the server sent none.
            task.TotalLength = response.Content.Headers.ContentLength ?? -1;
            task.HasStarted = true;
            Directory.CreateDirectory(Path.GetDirectoryName(task.DownloadPath)!);
            // The block ends before the move so that the data is flushed and the file handle
            // closed by then.
            await using (var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
            await using (var file = new FileStream(partialPath, FileMode.Create, FileAccess.Write, FileShare.None, 16384, useAsync: true))
            {
                var buffer = new byte[16384];
                int read;
                while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
                {
                    await file.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
                    task.CurrentLength += read;
                }
            }

            File.Move(partialPath, task.DownloadPath, overwrite: true);
            moved = true;
        }
        catch (OperationCanceledException)
        {
            task.Error = "The download was cancelled.";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            task.Error = e.InnerException is null ? e.Message : $"{e.Message} ({e.InnerException.Message})";
        }
        finally
        {
            // Keyed on the move, not on an error: a fault nobody caught here leaves no error yet.
            if (!moved)
            {
                TryDelete(partialPath);
            }
        }
    }

    private void ReportFinished()
    {
        while (_queue.TryTakeFinished(out var task))
        {
            if (task.Error is null)
            {
                // A transfer can begin and end between two updates, so the start and the last
                // length are raised here first. An empty file gives start and success but no
                // update, as 0 equals ReportedLength.
                ReportStartAndLength(task);
                _events.Fire(this, DownloadSuccessEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, task.CurrentLength, task.UserData));
            }
            else
            {
                _events.Fire(this, DownloadFailureEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, task.Error, task.UserData));
            }
        }
    }

    private void ReportProgress(float realElapseSeconds)
    {
        var working = _queue.Working;
        // Walked backwards so that taking out the current entry would not shift those still to be
        // visited.
        for (var i = working.Count - 1; i >= 0; i--)
        {
            var task = working[i];
            var length = task.CurrentLength;
            // Must run before ReportStartAndLength, which overwrites the values compared here. New
            // bytes or an unreported start reset the count; waiting for headers counts as idle.
            // With a time-out of 30 and silent updates of 0.5 s, the 60th reaches 30 and the
            // download fails.
            task.IdleSeconds = length != task.ReportedLength || (task.HasStarted && !task.StartReported) ? 0f : task.IdleSeconds + realElapseSeconds;
            ReportStartAndLength(task);
            if (task.IdleSeconds < _timeout)
            {
                continue;
            }

            _queue.Settle(task);
            _events.Fire(this, DownloadFailureEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, $"The download received nothing for {_timeout:0.##} s.", task.UserData));
        }
    }

    private void ReportStartAndLength(DownloadTask task)
    {
        if (task.HasStarted && !task.StartReported)
        {
            task.StartReported = true;
            _events.Fire(this, DownloadStartEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, task.TotalLength, task.UserData));
        }

        var length = task.CurrentLength;
        if (task.StartReported && length != task.ReportedLength)
        {
            task.ReportedLength = length;
            _events.Fire(this, DownloadUpdateEventArgs.Create(task.SerialId, task.DownloadPath, task.DownloadUri, length, task.TotalLength, task.UserData));
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still open by the cancelled transfer; the next download of that path overwrites it.
        }
    }
}
