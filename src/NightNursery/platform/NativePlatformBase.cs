namespace TarvoloGame;

/// <summary>The platforms that run as an app of their own (not inside a mini-game host).</summary>
public abstract class NativePlatformBase : PlatformBaseTv
{
    public override bool IsMiniGame => false;

    public override string GetGameId() => string.Empty;
}
