using Engine.Core;

namespace TarvoloGame;

/// <summary>Shows its button only on the Huawei mini-game host.</summary>
public sealed class BtnHwMiniGameActive : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(GameEntry.Ad.CurrentGamePlatformType == GamePlatform.HwMiniGame);
}
