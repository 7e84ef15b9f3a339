using Engine.UI;

namespace Vexo.Tools;

/// <summary>Scales the canvas on its object by the profile of the class of platform the game runs on.</summary>
public class CanvasScaleController : PlatformSpecificDataModifier<CanvasScaleProfile?>
{
    public override void InitPlatform(GameTargetPlatform platform, CanvasScaleProfile? value)
    {
        if (value is not null)
        {
            value.Apply(SceneObject.GetComponent<Canvas>() ?? throw new InvalidOperationException(SceneObject.Name.Enclose() + " has no canvas to scale"));
        }
    }
}
