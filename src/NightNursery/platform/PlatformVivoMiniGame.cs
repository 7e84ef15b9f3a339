namespace TarvoloGame;

/// <summary>The other mini-game host; it has no working platform yet.</summary>
public sealed class PlatformVivoMiniGame : PlaceholderMiniGamePlatform
{
}
