/*
 * Binds the generic override to GameTargetPlatform, starting disabled with that type's default
 * value.
 */
namespace Vexo.Tools;

[Serializable]
public class PlatformOverrideValue : OverrideValue<GameTargetPlatform>
{
    public PlatformOverrideValue()
    {
    }
}
