namespace TarvoloPCC;

/// <summary>Ad kinds as the host knows them; passed to the host by name.</summary>
public enum StrategyAdType
{
    NONE = 0,
    HALF = 1,
    FULL = 2,
    BAN = 3,
    NATIVE_BAN = 4,
    REWARD = 5,
    INS = 6,
    NATIVE_INS = 7,
    ICON = 8,
    NATIVE_INS_2_BANNER = 9,
}
