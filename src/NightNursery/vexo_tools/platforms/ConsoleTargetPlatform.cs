/*
 * Numbers the console families explicitly, so reordering the names leaves their values unchanged.
 */
namespace Vexo.Tools;

public enum ConsoleTargetPlatform
{
    XBOX = 0,
    PlayStation = 1,
}
