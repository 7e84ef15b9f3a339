namespace Engine.Raylib.Tests.Windowing;

/// <summary>raylib has one window per process, so every test that opens one runs in this collection, one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "window";
}
