namespace TarvoloGame;

/// <summary>The bench opened on its own stands for a user in the B area, so every strategy and point answers.</summary>
internal sealed class BenchVerdict : ISwitchHelper
{
    public bool SwitchEnable => true;

    public bool Init(BuildInfo buildInfo, object? userData) => true;
}
