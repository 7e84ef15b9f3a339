/*
 * Feeds 6000 seeded mutations of the built-in documents and one answer from disk to
 * SwitchResponseReader.Decode, and fails on any exception outside the strategy lookups. Each case
 * comes from SwitchDocumentMutator; a null result must have been logged, and a record goes on to
 * WrapAll, which looks up six strategies. Both steps tally into one dictionary of outcomes, which
 * the last assertion reads to make sure that the run reached each kind of result.
 */
using Engine.Diagnostics;
using TarvoloGame;
using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace NightNursery.Tests.Switch;

public class SwitchDocumentFuzzTests
{
    private const int Cases = 6000;

    [Fact]
    public void Any_answer_gives_records_or_a_logged_refusal_and_only_the_strategy_errors()
    {
        string[] documents =
        [
            DefaultServerResps.OpApk, DefaultServerResps.OpRpk, DefaultServerResps.VvApk, DefaultServerResps.VvRpk,
            File.ReadAllText(SwitchFixtures.ServerAnswerPath),
        ];
        // The fixed seed makes a failing case number repeatable, as long as the documents, their
        // order and the mutator's sequence of random draws stay unchanged.
        var mutator = new SwitchDocumentMutator(new Random(7_2024), documents);
        var outcomes = new Dictionary<string, int>();

        for (var i = 0; i < Cases; i++)
        {
            var (kind, text, body) = mutator.Next();
            using var log = Log.Capture();
            try
            {
                var rsp = body is null ? SwitchResponseReader.Decode(text!) : SwitchResponseReader.Decode(body);
                if (rsp is null)
                {
                    // Every refusal says why, except a document that is the JSON literal null.
                    Assert.True(log.Messages(LogLevel.Error).Any() || IsJsonNull(text), $"case {i} ({kind}) refused silently");
                    Count(outcomes, "refused");
                    continue;
                }

                Count(outcomes, "read");
                // The text is thrown away; the call checks that printing a half-filled record does
                // not throw.
                _ = rsp.ToString();
                if (kind is SwitchDocumentMutator.Kind.Intact or SwitchDocumentMutator.Kind.ScrambledIntact)
                {
                    // An unharmed document, scrambled or not, must yield all six strategies; for
                    // mutated ones any number will do.
                    Assert.Equal(6, WrapAll(rsp, outcomes));
                }
                else
                {
                    WrapAll(rsp, outcomes);
                }
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // Failed assertions pass the filter above unchanged; other exceptions are reported
                // with the case number and mutation kind needed to find them again.
                Assert.Fail($"case {i} ({kind}) threw {e}");
            }
        }

        // The mutations must reach every outcome, or the run proves less than it claims.
        Assert.All(["refused", "read", "wrapped", "item refused"], o => Assert.True(outcomes.GetValueOrDefault(o) > 100, $"{o}: {outcomes.GetValueOrDefault(o)}"));
    }

    private static int WrapAll(ServerSwitchRsp rsp, Dictionary<string, int> outcomes)
    {
        if (rsp.data?.stl is not { } stl)
        {
            return 0;
        }

        // Delegates put off each lookup until it runs inside the try below, so one bad item does
        // not stop the other five.
        Func<object>[] wraps =
        [
            () => StrategyItemObj<TimerCfgTv>.Find(stl, StrategyType.TIMER).cfg,
            () => StrategyItemObj<SwitchCfgTv>.Find(stl, StrategyType.SWITCH).cfg,
            () => StrategyItemObj<BannerCfgTv>.Find(stl, StrategyType.BANNER).cfg,
            () => StrategyItemObj<IconCfgTv>.Find(stl, StrategyType.ICON).cfg,
            () => StrategyItemObj<NativeRepopCfgTv>.Find(stl, StrategyType.NATIVE_REPOP).cfg,
            () => StrategyItemObj<NoAdsCfgTv>.Find(stl, StrategyType.NO_ADS).cfg,
        ];
        var wrapped = 0;
        foreach (var wrap in wraps)
        {
            try
            {
                Assert.NotNull(wrap());
                wrapped++;
                Count(outcomes, "wrapped");
            }
            catch (StrategyDataException)
            {
                // The lookup only hands over items of the asked type, so the argument errors of the
                // wrapper cannot occur here; bad data must surface as this one error.
                Count(outcomes, "item refused");
            }
        }

        return wrapped;
    }

    /// <summary>
    /// Called only when no error was logged, since || stops at the first true. Binary cases have no
    /// text and give false, so their refusal must be logged.
    /// </summary>
    private static bool IsJsonNull(string? text) => text is not null && Base64ShiftUtil.Decrypt(text).Trim() == "null";

    private static void Count(Dictionary<string, int> outcomes, string outcome) => outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
}
