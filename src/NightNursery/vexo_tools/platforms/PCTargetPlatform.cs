/*
 * Tells apart the desktop systems that GameTargetPlatform groups under PC, with explicitly fixed
 * values.
 */
namespace Vexo.Tools;

public enum PCTargetPlatform
{
    Windows = 0,
    Linux = 1,
    OSX = 2,
}
