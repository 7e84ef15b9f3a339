using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// A component that sets itself up for the class of platform the game runs on, when it starts. With
/// <see cref="platformOverride"/> enabled it sets itself up for that class instead, so a phone layout
/// can be tried on the desktop. Only PC, mobile and console have settings; any other class fails.
/// </summary>
public abstract class PlatformSpecificModifier : Behaviour
{
    public PlatformOverrideValue platformOverride = new();

    public virtual void Init(GameTargetPlatform platform)
    {
        InitPlatform(platform);
        switch (platform)
        {
            case GameTargetPlatform.PC:
                InitPC();
                break;
            case GameTargetPlatform.Mobile:
                InitMobile();
                break;
            case GameTargetPlatform.Console:
                InitConsole();
                break;
            default:
                throw NotDefined(platform);
        }
    }

    public virtual void InitPlatform(GameTargetPlatform platform)
    {
    }

    public virtual void InitPC()
    {
    }

    public virtual void InitMobile()
    {
    }

    public virtual void InitConsole()
    {
    }

    protected static ArgumentOutOfRangeException NotDefined(GameTargetPlatform platform) => new("platform" + platform + " Not Defined");

    protected override void OnStart() => Init(platformOverride.GetEnabledOrDefault(TargetPlatforms.Current));
}
