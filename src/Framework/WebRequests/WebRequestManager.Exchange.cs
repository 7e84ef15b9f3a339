namespace Framework.WebRequests;

public sealed partial class WebRequestManager
{
    private void StartWaitingRequests()
    {
        while (_working.Count < MaxConcurrentRequests && _waiting.Count > 0)
        {
            var task = _waiting[0];
            _waiting.RemoveAt(0);
            _working.Add(task);
            _ = ExchangeAsync(task);
        }
    }

    private async Task ExchangeAsync(WebRequestTask task)
    {
        try
        {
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
        finally
        {
            _finished.Enqueue(task);
            task.Finished.TrySetResult();
        }
    }

    private void ReportFinished()
    {
        while (_finished.TryDequeue(out var task))
        {
            if (task.IsSettled)
            {
                continue;
            }

            Settle(task);
            _bySerialId.Remove(task.SerialId);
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
        for (var i = _working.Count - 1; i >= 0; i--)
        {
            var task = _working[i];
            task.Elapsed += realElapseSeconds;
            if (task.Elapsed < _timeout)
            {
                continue;
            }

            Settle(task);
            _bySerialId.Remove(task.SerialId);
            _events.Fire(this, WebRequestFailureEventArgs.Create(task.SerialId, task.Uri, $"The request timed out after {_timeout:0.##} s.", task.UserData));
        }
    }

    /// <summary>Marks the outcome as known, frees its slot and stops the exchange if it still runs.</summary>
    private void Settle(WebRequestTask task)
    {
        task.IsSettled = true;
        _working.Remove(task);
        if (!task.Cancellation.IsCancellationRequested)
        {
            task.Cancellation.Cancel();
        }
    }
}
