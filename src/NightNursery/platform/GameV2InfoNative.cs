using System.Text.Json;
using System.Text.Json.Serialization;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>What the game tells the host at login: the switch verdict and the server's view of the device.</summary>
public sealed class GameV2InfoNative
{
    private static readonly JsonSerializerOptions JsonOptions = new() { DefaultIgnoreCondition = JsonIgnoreCondition.Never };

    [JsonPropertyOrder(0)]
    public bool isAb { get; set; }

    [JsonPropertyOrder(1)]
    public string? did { get; set; }

    [JsonPropertyOrder(2)]
    public IpInfoTv? ipi { get; set; }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}
