namespace TarvoloPCC.Strategy.Config;

/// <summary>Configuration of the scene-switch strategy (also used by normal interstitials).</summary>
public sealed class SwitchCfgTv : IStrategyConfig
{
    public InsConfig? INS { get; set; }

    public NativeInsConfig? NATIVE_INS { get; set; }
}
