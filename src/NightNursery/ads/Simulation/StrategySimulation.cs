using TarvoloPCC;

namespace TarvoloGame;

/// <summary>
/// Runs the real ad component and strategy machines for simulated hours against a platform that
/// writes a timeline, while a scripted player goes from menu to level and back: the figures an
/// operator otherwise collects from a phone over hours, in well under a second per hour.
/// </summary>
public static class StrategySimulation
{
    public const string ReviveLabel = "revive";

    /// <summary>Longest simulation accepted: a week of play.</summary>
    public const double MaxHours = 24 * 7;

    /// <exception cref="SimulationInputException">The document or an option cannot be used.</exception>
    public static SimulationResult Run(string documentText, SimulationOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!double.IsFinite(options.Hours) || options.Hours <= 0 || options.Hours > MaxHours)
        {
            throw new SimulationInputException($"The simulated hours must be more than 0 and at most {MaxHours}.");
        }

        var strategies = SimulationDocument.Read(documentText);
        var clock = new SimulationClock(options.Player.AdSeconds);
        var platform = new SimulationPlatform(clock);
        var random = options.Seed is { } seed ? new Random(seed) : new Random();
        using var rig = new StrategyRig(platform, strategies, options.BuildInfoJson, switchEnable: !options.White, random);
        var player = new SimulatedPlayer(rig.Ad, platform, clock, options.Player);
        platform.Shown = player.OnShown;
        rig.Ad.NoAdsOfferOverride = player.TakeOffer;
        var end = options.Hours * 3600;
        while (clock.Game < end)
        {
            player.Act();
            var elapsed = player.GamePaused ? 0f : StrategyRig.Step;
            rig.Update(elapsed, StrategyRig.Step);
            clock.Game += elapsed;
            clock.Real += StrategyRig.Step;
            player.AfterUpdate();
        }

        return new SimulationResult(platform.Timeline, options.Hours, options.White);
    }
}
