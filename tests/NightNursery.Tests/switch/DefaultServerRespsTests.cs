/*
 * Compares the four built-in switch responses with a hand-written table. Each text goes through
 * SwitchResponseReader, then each strategy item goes through StrategyItemObj, which parses the
 * item's own config string. Expected builds the wanted leaves from CommonItems and overlays
 * Differences, while Leaves flattens the parsed config into the same "path=value" form. Comparing
 * the two sets shows a missing, extra or changed value by its path.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace NightNursery.Tests.Switch;

public class DefaultServerRespsTests
{
    /// <summary>
    /// The key doubles as the expected channel name in the response and as the lookup key in
    /// Differences, so the three must stay in step.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["OpApk"] = DefaultServerResps.OpApk,
        ["OpRpk"] = DefaultServerResps.OpRpk,
        ["VvApk"] = DefaultServerResps.VvApk,
        ["VvRpk"] = DefaultServerResps.VvRpk,
    };

    // The item table shared by all four responses: enable, intervalB, intervalW, useWhiteInterval, config leaves.
    private static readonly Dictionary<StrategyType, (int Enable, int B, int W, int UseWhite, string Config)> CommonItems = new()
    {
        [StrategyType.TIMER] = (1, 50, 0, 0, "INS.ctr=50 INS.sub.FULL=50 INS.sub.HALF=50 INS.ratio=20 REWARD.ctr=50 REWARD.ratio=50 NATIVE_INS.ctr=55 NATIVE_INS.sub.SELF=0 NATIVE_INS.sub.TEMPLATE=100 NATIVE_INS.ratio=30"),
        [StrategyType.SWITCH] = (1, 0, 30, 1, "INS.ctr=50 INS.sub.FULL=50 INS.sub.HALF=50 INS.ratio=50 NATIVE_INS.ctr=55 NATIVE_INS.sub.SELF=0 NATIVE_INS.sub.TEMPLATE=100 NATIVE_INS.ratio=50"),
        [StrategyType.BANNER] = (1, 30, 40, 1, "BAN.ctr=30 BAN.sub={} BAN.ratio=50 NATIVE_BAN.ctr=55 NATIVE_BAN.sub.SELF=0 NATIVE_BAN.sub.TEMPLATE=100 NATIVE_BAN.ratio=50"),
        [StrategyType.ICON] = (1, 30, 30, 0, "ICON.ctr=30 ICON.sub.SELF=100 ICON.sub.TEMPLATE=0 ICON.ratio=100"),
        [StrategyType.NATIVE_REPOP] = (1, 30, 0, 0, string.Empty),
        [StrategyType.NO_ADS] = (1, 60, 0, 0, "FULL=5 HALF=3"),
    };

    // Where a response departs from the shared table.
    private static readonly Dictionary<(string Name, StrategyType Type), string> Differences = new()
    {
        [("OpRpk", StrategyType.BANNER)] = "NATIVE_BAN.sub.SELF=100 NATIVE_BAN.sub.TEMPLATE=0",
        [("VvRpk", StrategyType.TIMER)] = "INS.ctr=15 INS.sub.FULL=0 INS.sub.HALF=100 INS.ratio=15 REWARD.ctr=35 REWARD.ratio=35 NATIVE_INS.ctr=22 NATIVE_INS.ratio=50",
        [("VvRpk", StrategyType.SWITCH)] = "INS.ctr=15 INS.sub.FULL=0 INS.sub.HALF=100 NATIVE_INS.ctr=22",
        [("VvRpk", StrategyType.BANNER)] = "BAN.ctr=10 NATIVE_BAN.ctr=25 NATIVE_BAN.sub.SELF=100 NATIVE_BAN.sub.TEMPLATE=0",
    };

    /// <summary>
    /// Taken from the keys of Texts, so a response added there is picked up by both theories.
    /// </summary>
    public static TheoryData<string> Names => new(Texts.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Envelope_payload_and_address_have_the_values_of_the_table(string name)
    {
        var rsp = TarvoloGame.SwitchResponseReader.Parse(Texts[name])!;

        Assert.Equal((20000, "成功"), (rsp.code, rsp.msg));
        var data = rsp.data!;
        Assert.Equal((1, "", "", 1, 0, name), (data.msh, data.avn, data.ovn, data.ols, data.tsh, data.chan));
        var ipi = data.ipi!;
        Assert.False(ipi.isBlack || ipi.isProxy || ipi.isVpn || ipi.isSeaside || ipi.isInCityWhite || ipi.isThreat);
        Assert.Equal(name == "VvRpk" ? (true, 16) : (false, 128), (ipi.isCloud, ipi.flags));
        Assert.False(string.IsNullOrEmpty(ipi.ip) || string.IsNullOrEmpty(ipi.reason));
        Assert.True(ipi.asnNo > 0);
        // Distinct merges the repeated ids of the items, and exactly one positive game id must
        // remain.
        Assert.Single(data.stl!.Select(i => i!.gameId).Distinct(), id => id > 0);

        // Splitting an empty string yields one empty entry, not none, so the default case below
        // checks the raw text instead of the array.
        var devices = data.did!.Split(',');
        switch (name)
        {
            case "OpRpk":
                Assert.Equal(3, devices.Length);
                Assert.All(devices, d => Assert.NotEmpty(d));
                break;
            case "VvRpk":
                // One device only, written as 64 lower-case hexadecimal digits.
                Assert.Matches("^[0-9a-f]{64}$", Assert.Single(devices));
                break;
            default:
                Assert.Equal("", data.did);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_item_wraps_and_yields_the_values_of_the_table(string name)
    {
        var stl = TarvoloGame.SwitchResponseReader.Parse(Texts[name])!.data!.stl!;

        // A sequence comparison: the response must list exactly these types in the order of the
        // table, so reordering CommonItems breaks it too.
        Assert.Equal(CommonItems.Keys.Select(t => t.ToString()), stl.Select(i => i!.strategyType));
        foreach (var (type, expected) in CommonItems)
        {
            var item = stl.First(i => i!.strategyType == type.ToString())!;
            Assert.Equal((expected.Enable, expected.B, expected.W, expected.UseWhite), (item.enable, item.intervalB, item.intervalW, item.useWhiteInterval));
            // Both sides are sets, so the order of keys in the JSON does not matter here.
            Assert.Equal(Expected(name, type), Leaves(Wrap(stl, type)));
        }
    }

    private static SortedSet<string> Expected(string name, StrategyType type)
    {
        // Keys each leaf by the path before "=", so "INS.ctr=50" is stored under "INS.ctr" and can
        // be replaced by path.
        var leaves = Split(CommonItems[type].Config).ToDictionary(l => l[..l.IndexOf('=')]);
        if (Differences.TryGetValue((name, type), out var changes))
        {
            foreach (var leaf in Split(changes))
            {
                // Replaces a shared leaf or adds a new one. For VvRpk and TIMER, "INS.ctr=50"
                // becomes "INS.ctr=15", while "NATIVE_INS.sub.SELF=0" is not mentioned and stays.
                leaves[leaf[..leaf.IndexOf('=')]] = leaf;
            }
        }

        return new SortedSet<string>(leaves.Values, StringComparer.Ordinal);
    }

    /// <summary>
    /// Each strategy has its own config type, so the generic wrapper must be chosen here and the
    /// result returned as object. The last arm serves NO_ADS; a new strategy type needs its own arm
    /// or it would be read as NoAdsCfgTv.
    /// </summary>
    private static object Wrap(List<StrategyItemTv?> stl, StrategyType type) => type switch
    {
        StrategyType.TIMER => StrategyItemObj<TimerCfgTv>.Find(stl, type).cfg,
        StrategyType.SWITCH => StrategyItemObj<SwitchCfgTv>.Find(stl, type).cfg,
        StrategyType.BANNER => StrategyItemObj<BannerCfgTv>.Find(stl, type).cfg,
        StrategyType.ICON => StrategyItemObj<IconCfgTv>.Find(stl, type).cfg,
        StrategyType.NATIVE_REPOP => StrategyItemObj<NativeRepopCfgTv>.Find(stl, type).cfg,
        _ => StrategyItemObj<NoAdsCfgTv>.Find(stl, type).cfg,
    };

    // Reads the parsed record back as "path=value" leaves, so a key the reader silently dropped shows up as missing.
    private static SortedSet<string> Leaves(object config)
    {
        var leaves = new SortedSet<string>(StringComparer.Ordinal);
        // Serialises by runtime type, since the static type here is only object.
        Walk(JsonSerializer.SerializeToNode(config, config.GetType()), string.Empty);
        return leaves;

        void Walk(JsonNode? node, string path)
        {
            if (node is JsonObject obj)
            {
                // An empty nested object becomes a leaf of its own, such as "BAN.sub={}", so it
                // can be told from a missing one. An empty root adds nothing, which matches the
                // empty config text of NATIVE_REPOP.
                if (obj.Count == 0 && path.Length > 0)
                {
                    leaves.Add(path + "={}");
                }

                foreach (var (key, value) in obj)
                {
                    // Null properties are skipped: they stand for sections the response left out,
                    // and the table does not list them.
                    if (value is not null)
                    {
                        // Joins names with dots, so FULL inside sub inside INS is reached as
                        // "INS.sub.FULL"; the root adds no leading dot.
                        Walk(value, path.Length == 0 ? key : path + "." + key);
                    }
                }
            }
            else
            {
                // The node cannot be null here, because null children were skipped above and the
                // root is a serialised object.
                leaves.Add(path + "=" + node!.ToJsonString());
            }
        }
    }

    /// <summary>
    /// Dropping empty entries makes an empty config yield no leaves; a blank one would have no "="
    /// and break the slicing in Expected.
    /// </summary>
    private static string[] Split(string leaves) => leaves.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
