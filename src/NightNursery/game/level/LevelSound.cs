namespace TarvoloGame;

/// <summary>The level's own sounds: a loop while it runs, a sting at the end, and a joke.</summary>
public enum LevelSound
{
    Start,
    End,
    Joke,
    Stop,
}
