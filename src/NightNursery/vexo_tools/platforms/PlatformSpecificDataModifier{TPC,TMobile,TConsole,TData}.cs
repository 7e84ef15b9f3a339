/*
 * Feeds the setting of the running class of platform to typed overloads of the base class's hooks.
 * Init calls InitPlatform first, which gets the setting as TData from GetPlatformData, and then
 * the one hook of that class, which gets its own field type. Subclasses override the typed
 * overloads; overriding a parameterless one without calling base cuts off its typed counterpart.
 */
namespace Vexo.Tools;

/// <summary>A platform-specific component with one setting per class of platform, handed to hooks typed by class.</summary>
public abstract class PlatformSpecificDataModifier<TPC, TMobile, TConsole, TData> : PlatformSpecificModifier
    where TPC : TData
    where TMobile : TData
    where TConsole : TData
{
    public TPC _PC = default!;

    public TMobile mobile = default!;

    public TConsole console = default!;

    /// <summary>The setting for <paramref name="platform"/>.</summary>
    public virtual TData GetPlatformData(GameTargetPlatform platform) => platform switch
    {
        GameTargetPlatform.PC => _PC!,
        GameTargetPlatform.Mobile => mobile!,
        GameTargetPlatform.Console => console!,
        _ => throw NotDefined(platform),
    };

    /// <summary>
    /// GetPlatformData throws for Web and Unknown unless overridden, before a typed hook runs.
    /// </summary>
    public override void InitPlatform(GameTargetPlatform platform) => InitPlatform(platform, GetPlatformData(platform));

    public override void InitPC() => InitPC(_PC);

    public override void InitMobile() => InitMobile(mobile);

    public override void InitConsole() => InitConsole(console);

    public virtual void InitPlatform(GameTargetPlatform platform, TData value)
    {
    }

    public virtual void InitPC(TPC value)
    {
    }

    public virtual void InitMobile(TMobile value)
    {
    }

    public virtual void InitConsole(TConsole value)
    {
    }
}
