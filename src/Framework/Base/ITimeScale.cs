namespace Framework.Base;

/// <summary>The engine's time scale, which the game speed is.</summary>
public interface ITimeScale
{
    float TimeScale { get; set; }
}
