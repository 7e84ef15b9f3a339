namespace NightNursery.Tests.Game;

/// <summary>The menu's sound player, store and menu register themselves in one static slot each, as one run has one of each; their tests take turns.</summary>
[CollectionDefinition(Name)]
public sealed class FrontEndCollection
{
    public const string Name = "Front end";
}
