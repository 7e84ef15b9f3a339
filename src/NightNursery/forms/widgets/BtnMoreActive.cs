using Engine.Core;

namespace TarvoloGame;

/// <summary>Shows the more-games entry only where the platform offers it.</summary>
public sealed class BtnMoreActive : Behaviour
{
    protected override void OnStart() => SceneObject.SetActive(GameEntry.Ad.IsMoreWonderfulAllowed);
}
