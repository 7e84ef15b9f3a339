using System.Text.Json;
using System.Text.Json.Serialization;

namespace DesktopHost.Android;

/// <summary>
/// Reads host.json: the members of <see cref="HostSettings"/> by name in any letter case. A file that
/// cannot be used is refused as a whole with a message naming the place, so a typo never half-applies.
/// </summary>
public static class HostSettingsFile
{
    public const string FileName = "host.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>The settings of the file, or the defaults when there is none.</summary>
    /// <exception cref="InvalidDataException">The file exists but cannot be read or holds a bad value.</exception>
    public static HostSettings Load(string path)
    {
        if (!File.Exists(path))
        {
            return new HostSettings();
        }

        HostSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<HostSettings>(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }

        settings ??= new HostSettings();
        return Validate(settings) is { } error ? throw new InvalidDataException($"{path}: {error}") : settings;
    }

    /// <summary>What is wrong with the values, or null.</summary>
    public static string? Validate(HostSettings settings)
    {
        if (string.IsNullOrWhiteSpace(settings.ReceiverObject))
        {
            return "receiverObject needs the name of the object that receives the answers.";
        }

        foreach (var (name, seconds) in Seconds(settings))
        {
            if (!double.IsFinite(seconds) || seconds < 0 || seconds > 3600)
            {
                return $"{name} must be between 0 and 3600 seconds, not {seconds}.";
            }
        }

        return null;
    }

    private static IEnumerable<(string Name, double Seconds)> Seconds(HostSettings s)
    {
        if (s.AnswerDelay is { } delay)
        {
            yield return ("answerDelay", delay);
        }

        foreach (var (message, seconds) in s.Delays)
        {
            yield return ($"delays.{message}", seconds);
        }

        yield return ("rewardSeconds", s.RewardSeconds);
        yield return ("splashSeconds", s.SplashSeconds);
        yield return ("toastSeconds", s.ToastSeconds);
    }
}
