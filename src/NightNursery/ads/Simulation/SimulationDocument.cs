using System.Text.Json;
using TarvoloPCC;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>
/// Reads a switch document for the simulator as strictly as the game applies one, but says what is
/// wrong instead of falling back to a built-in document, since the operator wants to know.
/// </summary>
public static class SimulationDocument
{
    /// <summary>A document as the server sends it (scrambled) or as plain JSON.</summary>
    /// <exception cref="SimulationInputException">The text is not a usable switch document.</exception>
    internal static SwitchStrategies Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var trimmed = text.Trim();
        if (trimmed.Length == 0)
        {
            throw new SimulationInputException("The document is empty.");
        }

        var json = trimmed.StartsWith('{') ? trimmed : Base64ShiftUtil.Decrypt(trimmed);

        // The codec hands back what it could not unscramble unchanged.
        if (json is null || (!trimmed.StartsWith('{') && string.Equals(json, trimmed, StringComparison.Ordinal)))
        {
            throw new SimulationInputException("The document is neither plain JSON nor a scrambled document.");
        }

        ServerSwitchRsp? response;
        try
        {
            response = SwitchJson.Deserialize<ServerSwitchRsp>(json);
        }
        catch (JsonException e)
        {
            var form = trimmed.StartsWith('{') ? "plain JSON" : "a scrambled document";
            throw new SimulationInputException($"The document is not a switch document ({form} expected): {e.Message}");
        }

        if (response?.data is not { } data)
        {
            throw new SimulationInputException("The document has no \"data\" object.");
        }

        if (data.stl is null)
        {
            throw new SimulationInputException("The document's data has no strategy list \"stl\".");
        }

        try
        {
            return SwitchStrategies.Build(data.stl);
        }
        catch (Exception e) when (e is ArgumentException or StrategyDataException)
        {
            throw new SimulationInputException($"The document's strategy list is unusable: {e.Message}");
        }
    }
}
