namespace TarvoloGame;

/// <summary>The simulation's two times, moved by hand: game seconds stand still while an ad pauses the game.</summary>
internal sealed class SimulationClock(double adSeconds)
{
    public double Game { get; set; }

    public double Real { get; set; }

    public double AdSeconds => adSeconds;
}
