namespace TarvoloGame;

/// <summary>One of the mini-game hosts; it has no working platform yet.</summary>
public sealed class PlatformOppoMiniGame : PlaceholderMiniGamePlatform
{
}
