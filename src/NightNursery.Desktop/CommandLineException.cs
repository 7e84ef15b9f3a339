namespace NightNursery.Desktop;

/// <summary>The command line named something that does not exist; the message says what.</summary>
public sealed class CommandLineException(string message) : Exception(message);
