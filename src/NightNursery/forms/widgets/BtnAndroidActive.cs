using Engine.Core;

namespace TarvoloGame;

/// <summary>Shows its button only in Android builds.</summary>
public sealed class BtnAndroidActive : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(GameEntry.Ad.CurrentGamePlatformType == GamePlatform.Android);
}
