/*
 * Tells apart the systems that GameTargetPlatform groups under Mobile, with explicitly fixed
 * values.
 */
namespace Vexo.Tools;

public enum MobileTargetPlatform
{
    Android = 0,
    IPhone = 1,
    Tizen = 2,
}
