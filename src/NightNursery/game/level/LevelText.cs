namespace TarvoloGame;

/// <summary>A text the player reads, in both languages the game ships.</summary>
public sealed record LevelText(string English, string Chinese)
{
    public string For(bool chinese) => chinese ? Chinese : English;
}
