namespace Vexo.Tools;

/// <summary>Shows its object on the classes of platform set true and hides it on the others.</summary>
public class PlatformSpecificActivation : PlatformSpecificDataModifier<bool>
{
    public override void InitPlatform(GameTargetPlatform platform, bool value) => SceneObject.SetActive(value);
}
