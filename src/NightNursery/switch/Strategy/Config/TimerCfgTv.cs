namespace TarvoloPCC.Strategy.Config;

/// <summary>Configuration of the timed strategy: the three kinds it rotates during play.</summary>
public sealed class TimerCfgTv : IStrategyConfig
{
    public InsConfig? INS { get; set; }

    public NativeInsConfig? NATIVE_INS { get; set; }

    public RewardConfig? REWARD { get; set; }
}
