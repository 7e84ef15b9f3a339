namespace Vexo.Tools;

/// <summary>The classes of platform the toolkit tells apart.</summary>
public enum GameTargetPlatform
{
    PC = 0,
    Mobile = 1,
    Console = 2,
    Web = 3,
    Unknown = 4,
}
