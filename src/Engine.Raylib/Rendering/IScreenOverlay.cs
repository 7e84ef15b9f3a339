namespace Engine.Raylib.Rendering;

/// <summary>Something drawn flat over the world after every camera (the UI, the host's ads), lowest order first.</summary>
public interface IScreenOverlay
{
    int Order { get; }

    void Draw(int width, int height);
}
