using Framework.Core;

namespace TarvoloGame;

/// <summary>The single door through which the game reaches advertising and the other host services.</summary>
public sealed partial class AdComponent : FrameworkComponent
{
}
