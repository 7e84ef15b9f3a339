/*
 * Checks StrategyItemObj, which wraps one strategy item from the switch response and parses its
 * config string into a typed object. The constructor first refuses a null item or a type name that
 * does not match, then reads the flags and the config; a config it cannot use raises
 * StrategyDataException. Find picks the item out of a list before wrapping it. The tests also pin
 * which failures are logged, because some are refused without a log.
 */
using Engine.Diagnostics;
using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace NightNursery.Tests.Switch;

public class StrategyItemObjTests
{
    /// <summary>
    /// Leaves out NATIVE_INS on purpose: one test relies on the absent section being read as null.
    /// </summary>
    private const string TimerConfig = """{"INS":{"ctr":50,"sub":{"FULL":40,"HALF":60},"ratio":20},"REWARD":{"ctr":35,"ratio":50}}""";

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_exactly_one_switches_a_flag_on(int value, bool on)
    {
        // Both flags get the same number, so one row checks the two conversions; 2 and -1 show
        // that non-zero is not enough.
        var item = Item("TIMER", TimerConfig, enable: value, useWhiteInterval: value);

        var wrapper = new StrategyItemObj<TimerCfgTv>(item, StrategyType.TIMER);

        Assert.Equal(on, wrapper.enable);
        Assert.Equal(on, wrapper.useWhiteInterval);
    }

    [Fact]
    public void Wrapper_carries_the_item_and_its_parsed_configuration()
    {
        var item = Item("TIMER", TimerConfig);
        item.intervalB = 50;
        item.intervalW = 25;

        var wrapper = new StrategyItemObj<TimerCfgTv>(item, StrategyType.TIMER);

        // The wrapper keeps the item itself, not a copy, and cfg and config are two names for one
        // object.
        Assert.Same(item, wrapper.raw);
        Assert.Same(wrapper.cfg, wrapper.config);
        Assert.Equal((50, 25), (wrapper.intervalB, wrapper.intervalW));
        Assert.Equal((50, 40, 60, 20), (wrapper.cfg.INS!.ctr, wrapper.cfg.INS.sub!.FULL, wrapper.cfg.INS.sub.HALF, wrapper.cfg.INS.ratio));
        Assert.Equal((35, 50), (wrapper.cfg.REWARD!.ctr, wrapper.cfg.REWARD.ratio));
        Assert.Null(wrapper.cfg.NATIVE_INS);
    }

    [Fact]
    public void Missing_or_mistyped_items_are_refused_with_their_messages()
    {
        var missing = Assert.Throws<ArgumentNullException>(() => new StrategyItemObj<TimerCfgTv>(null, StrategyType.TIMER));
        // ParamName is pinned along with the text, so renaming the constructor's parameter breaks
        // this test.
        Assert.Equal("item", missing.ParamName);
        Assert.StartsWith("[TIMER] 策略项为空", missing.Message, StringComparison.Ordinal);

        // The type name is compared with case, so "timer" is not accepted for TIMER, and the
        // message shows both spellings.
        var mistyped = Assert.Throws<ArgumentException>(() => new StrategyItemObj<TimerCfgTv>(Item("timer", TimerConfig), StrategyType.TIMER));
        Assert.Equal("策略类型不匹配: 期望TIMER, 实际timer", mistyped.Message);
    }

    [Fact]
    public void Host_requested_rewarded_video_never_looks_at_its_configuration()
    {
        using var log = Log.Capture();

        // The config is not valid JSON, so an empty log and a non-null cfg prove that this type
        // gets a default object without parsing.
        var wrapper = new StrategyItemObj<NativeRepopCfgTv>(Item("NATIVE_REPOP", "not json {"), StrategyType.NATIVE_REPOP);

        Assert.NotNull(wrapper.cfg);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Empty_configuration_is_refused_without_a_parse_log()
    {
        using var log = Log.Capture();

        // Empty text is caught before the parser runs, which is why the exception comes without a
        // log entry.
        var error = Assert.Throws<StrategyDataException>(() => new StrategyItemObj<BannerCfgTv>(Item("BANNER", string.Empty), StrategyType.BANNER));

        Assert.Equal("[BANNER] 解析失败，config=", error.Message);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The rows are cut-off JSON, a number where an object belongs, an array as the root, and a
    /// bare null.
    /// </summary>
    [Theory]
    [InlineData("{\"INS\": {\"ctr\": ")]
    [InlineData("{\"INS\": 5}")]
    [InlineData("[]")]
    [InlineData("null")]
    public void Unreadable_configuration_is_logged_once_and_refused(string config)
    {
        using var log = Log.Capture();

        var error = Assert.Throws<StrategyDataException>(() => new StrategyItemObj<TimerCfgTv>(Item("TIMER", config), StrategyType.TIMER));

        // The config text is repeated in the message, so the bad value can be found from the
        // exception alone.
        Assert.Equal("[TIMER] 解析失败，config=" + config, error.Message);
        // The JSON literal null parses; it simply holds no configuration, so there is nothing to log.
        var expectedLogs = config == "null" ? 0 : 1;
        var logged = log.Messages(LogLevel.Error).ToList();
        Assert.Equal(expectedLogs, logged.Count);
        // The parser's own message stands between this start and end and is left unchecked, since
        // its wording belongs to the JSON library.
        Assert.All(logged, m =>
        {
            Assert.StartsWith("[TIMER] 配置解析失败: ", m, StringComparison.Ordinal);
            Assert.EndsWith("\nJSON: " + config, m, StringComparison.Ordinal);
        });
    }

    [Theory]
    [InlineData("""{"BAN":{"ctr":30,"sub":{},"ratio":50}}""")]
    [InlineData("""{"BAN":{"ctr":30,"sub":{"FULL":1,"later":[1,2]},"ratio":50},"ICON":{}}""")]
    public void Banner_sub_configuration_may_be_empty_or_carry_extra_keys(string config)
    {
        // The second row adds an unknown key with an array inside sub and an extra top-level
        // section; neither may disturb the known values.
        var wrapper = new StrategyItemObj<BannerCfgTv>(Item("BANNER", config), StrategyType.BANNER);

        Assert.NotNull(wrapper.cfg.BAN!.sub);
        Assert.Equal((30, 50), (wrapper.cfg.BAN.ctr, wrapper.cfg.BAN.ratio));
    }

    [Fact]
    public void Lookup_takes_the_first_exact_match_in_list_order()
    {
        // Holds a null entry, a name in the wrong case and two exact matches, each with its own
        // ratio to show which one was taken.
        List<StrategyItemTv?> stl =
        [
            null,
            Item("timer", """{"REWARD":{"ratio":1}}"""),
            Item("TIMER", """{"REWARD":{"ratio":2}}"""),
            Item("TIMER", """{"REWARD":{"ratio":3}}"""),
        ];

        var found = StrategyItemObj<TimerCfgTv>.Find(stl, StrategyType.TIMER);

        Assert.Same(stl[2], found.raw);
        // Ratio 2 belongs to the third entry: null and "timer" were passed over, and the later
        // duplicate with ratio 3 was not reached.
        Assert.Equal(2, found.cfg.REWARD!.ratio);
        // A type absent from the list throws instead of returning null, so callers of Find need no
        // null check.
        var missing = Assert.Throws<StrategyDataException>(() => StrategyItemObj<IconCfgTv>.Find(stl, StrategyType.ICON));
        Assert.Equal("[ICON] 策略在列表中未找到", missing.Message);
    }

    /// <summary>
    /// Defaults give an enabled item without the white interval; the intervals stay at 0 unless a
    /// test sets them.
    /// </summary>
    private static StrategyItemTv Item(string type, string config, int enable = 1, int useWhiteInterval = 0) =>
        new() { strategyType = type, config = config, enable = enable, useWhiteInterval = useWhiteInterval };
}
