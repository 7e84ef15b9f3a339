using Engine.Core;

namespace TarvoloGame;

/// <summary>Shows its button only in builds that are their own app, not inside a mini-game host.</summary>
public sealed class NativePlatformBtn : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(!GameEntry.Ad.IsMiniGame);
}
