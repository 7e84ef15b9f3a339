using System.Text.Json;
using System.Text.Json.Serialization;

namespace TarvoloGame;

/// <summary>How the scripted player of a simulation plays; every field has the default a typical session shows.</summary>
public sealed record SimulationPlayer
{
    [JsonPropertyName("menu_seconds")]
    public double MenuSeconds { get; init; } = 20;

    [JsonPropertyName("level_seconds")]
    public double LevelSeconds { get; init; } = 90;

    /// <summary>Every this many levels the player watches a rewarded video to revive; 0 never.</summary>
    [JsonPropertyName("reward_every_levels")]
    public int RewardEveryLevels { get; init; } = 3;

    [JsonPropertyName("accept_no_ads")]
    public bool AcceptNoAds { get; init; } = true;

    /// <summary>Real seconds each shown ad stays on screen; a timer ad holds the game paused that long.</summary>
    [JsonPropertyName("ad_seconds")]
    public double AdSeconds { get; init; } = 5;

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <exception cref="SimulationInputException">The text is not a player object or a value is out of range.</exception>
    public static SimulationPlayer Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        SimulationPlayer? player;
        try
        {
            player = JsonSerializer.Deserialize<SimulationPlayer>(json, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new SimulationInputException($"The player file is not a player: {e.Message}");
        }

        if (player is null)
        {
            throw new SimulationInputException("The player file holds null instead of a player object.");
        }

        player.Check();
        return player;
    }

    private void Check()
    {
        Require(double.IsFinite(MenuSeconds) && MenuSeconds >= 0, "menu_seconds", "0 or more");
        Require(double.IsFinite(LevelSeconds) && LevelSeconds > 0, "level_seconds", "more than 0");
        Require(RewardEveryLevels >= 0, "reward_every_levels", "0 or more");
        Require(double.IsFinite(AdSeconds) && AdSeconds >= 0, "ad_seconds", "0 or more");
    }

    private static void Require(bool ok, string name, string range)
    {
        if (!ok)
        {
            throw new SimulationInputException($"The player's {name} must be {range}.");
        }
    }
}
