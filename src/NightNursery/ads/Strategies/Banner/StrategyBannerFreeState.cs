namespace TarvoloGame;

/// <summary>The end of the banner rotation for a white user the banner item does not serve.</summary>
public sealed class StrategyBannerFreeState : AdStrategyState
{
}
