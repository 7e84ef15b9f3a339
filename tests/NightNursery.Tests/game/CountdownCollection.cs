namespace NightNursery.Tests.Game;

/// <summary>
/// Tests that run the level countdown. Its remaining time and the running gameplay handler are
/// process-wide, so these run on their own, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CountdownCollection
{
    public const string Name = "level countdown";
}
