namespace TarvoloGame;

/// <summary>Lines from outside the game (the host's log, the switch server's requests), newest last, that the inspector shows under a title.</summary>
public sealed record InspectorFeed(string Title, Func<IReadOnlyList<string>> Lines);
