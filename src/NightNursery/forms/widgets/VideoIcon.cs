using Engine.Core;

namespace TarvoloGame;

/// <summary>Shows the rewarded-video badge on a button only while the build wants the badge.</summary>
public sealed class VideoIcon : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(GameEntry.Ad.RewardIconEnable);
}
