using System.Globalization;
using System.Text;

namespace NightNursery.Desktop.Soak;

/// <summary>
/// What goes wrong and when during a soak, drawn from a seed so a run can be repeated: fault windows on
/// the switch server and the host, and the moments the game process is killed. The driver and every
/// game process it starts build the same schedule from the same seed and length.
/// </summary>
public sealed class SoakSchedule
{
    /// <summary>The host methods the game calls while it starts and plays; the ones a fault takes away or breaks.</summary>
    public static readonly IReadOnlyList<string> HostMethods =
    [
        "showRewardedVideoAd", "showInterstitialAd", "hideInterstitialAd", "showNativeAd", "hideNativeAd", "showBannerAd", "hideBannerAd",
        "showNativeIconAd", "hideNativeIconAd", "showSplashAd", "login", "checkIvn", "isNetworkAvailable", "getGameId", "getGameVersion",
        "getDeviceIdString", "initAdSdkAtFirst", "allowSelfQuit", "showToast",
    ];

    // Slow answers cost real time (each request waits them out), so they come less often than the rest.
    private static readonly (SoakFaultKind Kind, int Weight)[] Kinds =
    [
        (SoakFaultKind.SwitchOffline, 4), (SoakFaultKind.SwitchSlow, 2), (SoakFaultKind.SwitchServerError, 4), (SoakFaultKind.SwitchGarbage, 4),
        (SoakFaultKind.HostLate, 4), (SoakFaultKind.HostRewardFails, 4), (SoakFaultKind.HostMissingMethod, 4), (SoakFaultKind.HostFailingMethod, 4),
    ];

    private SoakSchedule(int seed, double seconds, IReadOnlyList<SoakFault> faults, IReadOnlyList<double> kills)
    {
        Seed = seed;
        Seconds = seconds;
        Faults = faults;
        Kills = kills;
    }

    public int Seed { get; }

    /// <summary>Game seconds the soak lasts.</summary>
    public double Seconds { get; }

    public IReadOnlyList<SoakFault> Faults { get; }

    /// <summary>Game seconds at which the game process is stopped between two frames and killed, in order.</summary>
    public IReadOnlyList<double> Kills { get; }

    /// <summary>
    /// About six faults and one kill per game hour, at least eight faults and two kills, and one more kill
    /// as the very first level ends, while the progress it earned is still new. Apart from that one the
    /// first quarter of the run has no kill, so one game process lives long enough for its memory to be
    /// compared hour to hour.
    /// </summary>
    public static SoakSchedule Create(int seed, double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        var random = new Random(seed);
        var hours = seconds / 3600;
        var faultCount = Math.Max(8, (int)Math.Round(hours * 6));
        var meanLength = seconds / faultCount;
        var faults = new List<SoakFault>(faultCount);
        var totalWeight = Kinds.Sum(k => k.Weight);
        for (var i = 0; i < faultCount; i++)
        {
            var kind = Pick(random, totalWeight);
            var start = random.NextDouble() * seconds;
            var length = meanLength * (0.2 + (1.3 * random.NextDouble()));
            var fault = kind switch
            {
                SoakFaultKind.SwitchSlow => new SoakFault(start, Math.Min(length, 120), kind, Amount: Math.Round(1 + (11 * random.NextDouble()), 1)),
                SoakFaultKind.HostLate => new SoakFault(start, length, kind, Amount: Math.Round(2 + (58 * random.NextDouble()), 1)),
                SoakFaultKind.HostMissingMethod or SoakFaultKind.HostFailingMethod => new SoakFault(start, length, kind, Method: HostMethods[random.Next(HostMethods.Count)]),
                _ => new SoakFault(start, length, kind),
            };
            faults.Add(fault);
        }

        faults.Sort((a, b) => a.Start.CompareTo(b.Start));
        var killCount = Math.Max(2, (int)Math.Round(hours * 0.75));
        var firstKill = seconds / 4;
        var kills = Enumerable.Range(0, killCount).Select(_ => firstKill + (random.NextDouble() * (seconds * 0.98 - firstKill))).Order().Prepend(0).ToList();
        return new SoakSchedule(seed, seconds, faults, kills);
    }

    /// <summary>A schedule given by hand, for a run that needs particular faults at particular moments.</summary>
    public static SoakSchedule For(int seed, double seconds, IEnumerable<SoakFault> faults, IEnumerable<double> kills) =>
        new(seed, seconds, [.. faults.OrderBy(f => f.Start)], [.. kills.Order()]);

    /// <summary>
    /// Every second kill, the first among them, waits for the next level to end: the moments right after
    /// a level is won or lost are when progress is earned, and where a save that never happened shows.
    /// </summary>
    public static bool WaitsForLevelEnd(int kill) => kill % 2 == 0;

    public IEnumerable<SoakFault> ActiveAt(double seconds) => Faults.Where(f => f.IsActiveAt(seconds));

    /// <summary>The schedule as the driver prints it before the run.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"soak_seed: {Seed}\n");
        text.Append(CultureInfo.InvariantCulture, $"soak schedule: {Faults.Count} faults, {Kills.Count} kills over {Seconds / 3600:0.###} game hours\n");
        foreach (var fault in Faults)
        {
            text.Append("  fault ").Append(fault).Append('\n');
        }

        for (var i = 0; i < Kills.Count; i++)
        {
            text.Append("  kill  ").Append(Clock(Kills[i])).Append(WaitsForLevelEnd(i) ? " at the next level's end" : string.Empty).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Game seconds as h:mm:ss.</summary>
    public static string Clock(double seconds)
    {
        var whole = (long)seconds;
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 3600}:{whole / 60 % 60:00}:{whole % 60:00}");
    }

    private static SoakFaultKind Pick(Random random, int totalWeight)
    {
        var roll = random.Next(totalWeight);
        foreach (var (kind, weight) in Kinds)
        {
            if (roll < weight)
            {
                return kind;
            }

            roll -= weight;
        }

        return Kinds[^1].Kind;
    }
}
