/*
 * Scrambles the server answer with the configured keys, writes it to disk, reads it back as bytes
 * and checks that SwitchResponseReader.Decode gives the same records as parsing the plain text. It
 * then looks up single strategies in the result and compares their values with the fixture, so a
 * change to that file must be matched here.
 */
using System.Text.Json;
using Engine.Diagnostics;
using TarvoloGame;
using TarvoloPCC;
using TarvoloPCC.Strategy;
using TarvoloPCC.Strategy.Config;

namespace NightNursery.Tests.Switch;

public sealed class SwitchDocumentRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder, which Dispose
    /// removes even when the test fails.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("switch-answer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_document_scrambled_with_the_configured_keys_reads_back_into_the_same_records()
    {
        var plain = File.ReadAllText(SwitchFixtures.ServerAnswerPath);
        var served = Path.Combine(_folder, "answer.txt");
        File.WriteAllText(served, Base64ShiftUtil.Encrypt(plain, CodecKeys.Current));
        using var log = Log.Capture();

        var body = File.ReadAllBytes(served);
        var decoded = SwitchResponseReader.Decode(body)!;

        // A plain JSON body would hold a brace, so this proves that the scrambled form was the one
        // decoded.
        Assert.DoesNotContain((byte)'{', body);
        Assert.Empty(log.Entries);
        // Comparing serialised text covers the nested records too, without depending on how they
        // define equality.
        Assert.Equal(Json(SwitchResponseReader.Parse(plain)!), Json(decoded));
        var data = decoded.data!;
        Assert.Equal(("1.0.3", 1, true, "desk"), (data.avn, data.tsh, data.ipi!.isBlack, data.chan));
        Assert.Equal(["device-a", "device-b"], data.did!.Split(','));

        var timer = StrategyItemObj<TimerCfgTv>.Find(data.stl!, StrategyType.TIMER);
        Assert.Equal((true, 45, 90, true), (timer.enable, timer.intervalB, timer.intervalW, timer.useWhiteInterval));
        Assert.Equal((45, 40), (timer.cfg.REWARD!.ctr, timer.cfg.REWARD.ratio));
        Assert.Equal((20, 80), (timer.cfg.NATIVE_INS!.sub!.SELF, timer.cfg.NATIVE_INS.sub.TEMPLATE));
        Assert.False(StrategyItemObj<IconCfgTv>.Find(data.stl!, StrategyType.ICON).enable);
        Assert.NotNull(StrategyItemObj<NativeRepopCfgTv>.Find(data.stl!, StrategyType.NATIVE_REPOP).cfg);
        var noAds = StrategyItemObj<NoAdsCfgTv>.Find(data.stl!, StrategyType.NO_ADS).cfg;
        Assert.Equal((6, 2), (noAds.FULL, noAds.HALF));
    }

    private static string Json(ServerSwitchRsp rsp) => JsonSerializer.Serialize(rsp, SwitchJson.Options);
}
