namespace NightNursery.Tests.Switch;

/// <summary>
/// Tests that switch the codecs' process-wide enable flags off. They run on their own, after the
/// parallel tests, so no other test ever sees a codec switched off.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CodecFlagsCollection
{
    public const string Name = "codec flags";
}
