/*
 * Carries a queued load from the waiting list to its callback. StartWaitingLoads resolves names
 * and starts reads up to the limit, ReadAsync puts each finished read in a concurrent queue, and
 * Update drains that queue through CompleteRead, which decodes and reports. Loads with a provider
 * skip the reading and go through CompleteProvided.
 */
namespace Framework.Resources;

public sealed partial class ResourceManager
{
    private void StartWaitingLoads()
    {
        // A load that fails here takes no slot: with one slot left, two bad names and then a good
        // one, all three leave the list and the good one starts.
        while (_loadingCount < MaxConcurrentLoads && _waiting.Count > 0)
        {
            var load = _waiting[0];
            _waiting.RemoveAt(0);
            if (!_decoders.ContainsKey(load.AssetType))
            {
                FailAtNextUpdate(load, LoadResourceStatus.TypeError, $"Assets of type {load.AssetType.Name} cannot be loaded.");
                continue;
            }

            if (!TryResolve(load.AssetName, out var entry, out var error))
            {
                FailAtNextUpdate(load, LoadResourceStatus.NotExist, error);
                continue;
            }

            load.Entry = entry;
            // Marks the load as holding a slot; Update lowers the count only for loads marked so.
            load.IsReading = true;
            _loadingCount++;
            // This callback may request another load and re-enter this method, so the load is
            // already off the list and counted.
            Guard($"loading {load.AssetName}", () => load.Callbacks.Update?.Invoke(load.AssetName, 0f, load.UserData));
            var task = ReadAsync(load);
            lock (_reading)
            {
                // Drops finished tasks so the list does not grow with each load.
                _reading.RemoveAll(t => t.IsCompleted);
                _reading.Add(task);
            }
        }
    }

    private async Task ReadAsync(AssetLoad load)
    {
        try
        {
            load.Bytes = await _source.ReadAllBytesAsync(load.Entry, _shutdown.Token).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Caught here, cancellation included, so the task never faults and the error travels
            // with the load.
            load.ReadError = e.Message;
        }
        finally
        {
            // Queued last, after the bytes or the error are set, and on failure too; otherwise the
            // slot would never be freed.
            _read.Enqueue(load);
        }
    }

    // Even a load that cannot start answers later, never inside the caller's request.
    private void FailAtNextUpdate(AssetLoad load, LoadResourceStatus status, string message)
    {
        load.EarlyFailure = (status, message);
        _read.Enqueue(load);
    }

    private void CompleteRead(AssetLoad load)
    {
        if (load.EarlyFailure is { } early)
        {
            Fail(load, early.Status, early.Message);
            return;
        }

        // Null means the read failed; an empty file gives an empty array and goes on to the
        // decoder.
        if (load.Bytes is null)
        {
            Fail(load, LoadResourceStatus.AssetError, $"Asset '{load.AssetName}' could not be read: {load.ReadError}");
            return;
        }

        object asset;
        try
        {
            asset = _decoders[load.AssetType](load.AssetName, load.Entry, load.Bytes);
        }
        catch (Exception e)
        {
            Fail(load, LoadResourceStatus.AssetError, $"Asset '{load.AssetName}' is not a valid {load.AssetType.Name}: {e.Message}");
            return;
        }

        // Outside the try, so only decoder errors are reported as an invalid asset.
        Succeed(load, asset);
    }

    private void CompleteProvided(AssetLoad load)
    {
        object? asset;
        try
        {
            asset = _providers[load.AssetType](load.AssetName);
        }
        catch (Exception e)
        {
            Fail(load, LoadResourceStatus.AssetError, $"Asset '{load.AssetName}' could not be made: {e.Message}");
            return;
        }

        if (asset is null)
        {
            Fail(load, LoadResourceStatus.NotExist, $"Asset '{load.AssetName}' of type {load.AssetType.Name} does not exist.");
            return;
        }

        Succeed(load, asset);
    }

    private void Succeed(AssetLoad load, object asset)
    {
        Guard($"loading {load.AssetName}", () =>
        {
            load.Callbacks.Update?.Invoke(load.AssetName, 1f, load.UserData);
            // The duration runs from the request and includes waiting: requested at 2.0 and
            // completed at 2.5 gives 0.5.
            load.Callbacks.Success(load.AssetName, asset, _realTime - load.RequestTime, load.UserData);
        });
    }

    private void Fail(AssetLoad load, LoadResourceStatus status, string message)
    {
        if (load.Callbacks.Failure is null)
        {
            Engine.Diagnostics.Log.Warning(message);
            return;
        }

        Guard($"loading {load.AssetName}", () => load.Callbacks.Failure(load.AssetName, status, message, load.UserData));
    }
}
