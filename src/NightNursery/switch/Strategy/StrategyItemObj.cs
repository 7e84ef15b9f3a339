using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using TarvoloPCC.Strategy.Config;

namespace TarvoloPCC.Strategy;

/// <summary>
/// A strategy item checked against the type it is used for, with its configuration text parsed
/// once, so the strategies never see a missing or mistyped item.
/// </summary>
/// <typeparam name="T">The configuration record of the strategy type.</typeparam>
public sealed class StrategyItemObj<T>
    where T : class, IStrategyConfig, new()
{
    /// <exception cref="ArgumentNullException">There is no item.</exception>
    /// <exception cref="ArgumentException">The item is of another strategy type.</exception>
    /// <exception cref="StrategyDataException">The item's configuration cannot be parsed.</exception>
    public StrategyItemObj(StrategyItemTv? item, StrategyType strategyType)
    {
        var typeName = strategyType.ToString();
        if (item is null)
        {
            throw new ArgumentNullException(nameof(item), Format("[{0}] 策略项为空", typeName));
        }

        if (!string.Equals(item.strategyType, typeName, StringComparison.Ordinal))
        {
            throw new ArgumentException(Format("策略类型不匹配: 期望{0}, 实际{1}", typeName, item.strategyType));
        }

        raw = item;
        if (strategyType == StrategyType.NATIVE_REPOP)
        {
            cfg = new T();
            return;
        }

        cfg = ParseConfig(item.config, strategyType)
            ?? throw new StrategyDataException(Format("[{0}] 解析失败，config={1}", typeName, item.config));
    }

    /// <summary>The item as the server sent it.</summary>
    public StrategyItemTv raw { get; }

    public T cfg { get; }

    public T config => cfg;

    public bool enable => raw.enable == 1;

    public int intervalB => raw.intervalB;

    public int intervalW => raw.intervalW;

    public bool useWhiteInterval => raw.useWhiteInterval == 1;

    /// <summary>Parses a configuration text; null when it is empty or cannot be read (the reason is logged).</summary>
    public static T? ParseConfig(string? configJson, StrategyType type)
    {
        if (string.IsNullOrEmpty(configJson))
        {
            return null;
        }

        try
        {
            return SwitchJson.Deserialize<T>(configJson);
        }
        catch (JsonException e)
        {
            Log.Error(Format("[{0}] 配置解析失败: {1}\nJSON: {2}", type, e.Message, configJson));
            return null;
        }
    }

    /// <summary>
    /// Wraps the first item of <paramref name="stl"/> typed <paramref name="type"/>; later duplicates
    /// are ignored, as are holes in the list.
    /// </summary>
    /// <exception cref="StrategyDataException">No item has the type.</exception>
    public static StrategyItemObj<T> Find(IEnumerable<StrategyItemTv?> stl, StrategyType type)
    {
        ArgumentNullException.ThrowIfNull(stl);
        var typeName = type.ToString();
        var item = stl.FirstOrDefault(i => i is not null && string.Equals(i.strategyType, typeName, StringComparison.Ordinal))
            ?? throw new StrategyDataException(Format("[{0}] 策略在列表中未找到", typeName));
        return new StrategyItemObj<T>(item, type);
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
