using Framework.Core;

namespace TarvoloGame;

/// <summary>Probes the maker's server periodically for switch-enabled users.</summary>
public sealed partial class HeartbeatComponent : FrameworkComponent
{
}
