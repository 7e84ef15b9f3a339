namespace TarvoloGame;

/// <summary>The platform a build targets; it chooses the platform object.</summary>
public enum GamePlatform
{
    Android = 0,
    IOS = 1,
    HarmonyOS = 2,
    OppoMiniGame = 3,
    VivoMiniGame = 4,
    HwMiniGame = 5,
    ByteDanceMiniGame = 6,
    WeChatMiniGame = 7,
}
