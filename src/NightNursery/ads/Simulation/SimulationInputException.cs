namespace TarvoloGame;

/// <summary>A document, player file or option the simulator cannot use; the message says what is wrong.</summary>
public sealed class SimulationInputException(string message) : Exception(message);
