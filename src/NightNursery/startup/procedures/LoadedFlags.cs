namespace TarvoloGame;

/// <summary>
/// What a loading procedure waits for: one flag per requested asset, false until its success event
/// arrives. A failure leaves the flag false, so the procedure simply does not move on.
/// </summary>
public sealed class LoadedFlags
{
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);

    public bool AllLoaded
    {
        get
        {
            foreach (var loaded in _flags.Values)
            {
                if (!loaded)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void Clear() => _flags.Clear();

    public void Request(string assetName) => _flags[assetName] = false;

    /// <summary>Marks a requested asset loaded; an asset this procedure never asked for is ignored.</summary>
    public void Loaded(string assetName)
    {
        if (_flags.ContainsKey(assetName))
        {
            _flags[assetName] = true;
        }
    }
}
