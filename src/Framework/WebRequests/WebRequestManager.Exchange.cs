/*
 * Runs one HTTP exchange per task and turns its outcome into an event. ExchangeAsync, started by
 * the queue, only writes ResponseBytes or Error on the task, since after an await it may be on
 * another thread. Update then calls ReportFinished, which fires the events of finished tasks, and
 * ExpireTimedOut, which fails the running ones that took too long.
 */
namespace Framework.WebRequests;

public sealed partial class WebRequestManager
{
    private async Task ExchangeAsync(WebRequestTask task)
    {
        try
        {
            // A bad address is stored as an error rather than thrown, so it is reported by a
            // failure event, as an HTTP error is.
            if (!System.Uri.TryCreate(task.Uri, UriKind.Absolute, out var uri) || (uri.Scheme != System.Uri.UriSchemeHttp && uri.Scheme != System.Uri.UriSchemeHttps))
            {
                task.Error = $"'{task.Uri}' is not an http or https address.";
                return;
            }

            using var request = new HttpRequestMessage(task.PostData is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (task.PostData is not null)
            {
                request.Content = new ByteArrayContent(task.PostData);
            }

            var token = task.Cancellation.Token;
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                task.ResponseBytes = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            }
            else
            {
                task.Error = $"HTTP {(int)response.StatusCode} ({response.ReasonPhrase})";
            }
        }
        catch (OperationCanceledException)
        {
            task.Error = "The request was cancelled.";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            task.Error = e.InnerException is null ? e.Message : $"{e.Message} ({e.InnerException.Message})";
        }
    }

    private void ReportFinished()
    {
        while (_queue.TryTakeFinished(out var task))
        {
            // An empty body is a non-null array of length 0 and still counts as success; only null
            // means failure.
            if (task.ResponseBytes is { } bytes)
            {
                _events.Fire(this, WebRequestSuccessEventArgs.Create(task.SerialId, task.Uri, bytes, task.UserData));
            }
            else
            {
                _events.Fire(this, WebRequestFailureEventArgs.Create(task.SerialId, task.Uri, task.Error ?? "The request failed.", task.UserData));
            }
        }
    }

    private void ExpireTimedOut(float realElapseSeconds)
    {
        var working = _queue.Working;
        // Runs backwards so that a task leaving the list in Settle does not shift the ones still
        // to visit.
        for (var i = working.Count - 1; i >= 0; i--)
        {
            var task = working[i];
            task.Elapsed += realElapseSeconds;
            // At 0.5 s an update and a time-out of 10, the 20th update makes Elapsed 10 and the
            // request fails.
            if (task.Elapsed < _timeout)
            {
                continue;
            }

            _queue.Settle(task);
            _events.Fire(this, WebRequestFailureEventArgs.Create(task.SerialId, task.Uri, $"The request timed out after {_timeout:0.##} s.", task.UserData));
        }
    }
}
