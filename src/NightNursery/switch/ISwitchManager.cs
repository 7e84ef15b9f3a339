namespace TarvoloGame;

public interface ISwitchManager
{
    /// <summary>The helper's verdict; false without a helper.</summary>
    bool SwitchEnable { get; }

    /// <summary>An absent helper is ignored, keeping the one there is.</summary>
    void SetSwitchHelper(ISwitchHelper? switchHelper);

    /// <returns>The helper's answer; false without a helper.</returns>
    bool Init(BuildInfo buildInfo, object? userData);
}
