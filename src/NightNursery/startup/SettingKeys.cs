namespace TarvoloGame;

/// <summary>The keys the start-up chain keeps in the settings store.</summary>
public static class SettingKeys
{
    public const string Language = "Setting.Language";
    public const string PrivacyAgree = "Setting.PrivacyAgree";

    public static string Muted(string soundGroupName) => $"Setting.{soundGroupName}Muted";

    public static string Volume(string soundGroupName) => $"Setting.{soundGroupName}Volume";
}
