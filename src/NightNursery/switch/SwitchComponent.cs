using Framework.Core;

namespace TarvoloGame;

/// <summary>Fetches, decodes and applies the remote switch document once per start.</summary>
public sealed partial class SwitchComponent : FrameworkComponent
{
}
