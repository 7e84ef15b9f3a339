using Framework.Core;

namespace Framework.Network;

/// <summary>
/// The network door of the entry object. The game opens no socket channels of its own: everything it
/// sends goes over HTTP through the web request and download components.
/// </summary>
public sealed class NetworkComponent : FrameworkComponent
{
    /// <summary>Socket channels in use; always none.</summary>
    public int NetworkChannelCount => 0;
}
