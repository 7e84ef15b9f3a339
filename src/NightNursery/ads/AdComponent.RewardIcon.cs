namespace TarvoloGame;

public sealed partial class AdComponent
{
    /// <summary>Whether buttons that start a rewarded video carry the video badge (a build setting).</summary>
    public bool m_RewardIconEnable = true;

    public bool RewardIconEnable => m_RewardIconEnable;
}
