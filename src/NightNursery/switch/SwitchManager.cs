using Framework.Core;

namespace TarvoloGame;

/// <summary>The switch module: it holds the helper and answers for it.</summary>
public sealed class SwitchManager : FrameworkModule, ISwitchManager
{
    private ISwitchHelper? _switchHelper;

    public bool SwitchEnable => _switchHelper?.SwitchEnable ?? false;

    /// <summary>The helper that decides, for the operations inspector to say why.</summary>
    internal ISwitchHelper? Helper => _switchHelper;

    public void SetSwitchHelper(ISwitchHelper? switchHelper)
    {
        if (switchHelper is not null)
        {
            _switchHelper = switchHelper;
        }
    }

    public bool Init(BuildInfo buildInfo, object? userData) => _switchHelper?.Init(buildInfo, userData) ?? false;

    public override void Shutdown() => _switchHelper = null;
}
