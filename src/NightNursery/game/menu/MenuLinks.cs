using Engine.Platform;

namespace TarvoloGame;

/// <summary>
/// The web pages the menu links to, named by their rows of the game's configuration. The engine's
/// address opener only hands http and https addresses to the browser.
/// </summary>
public sealed record MenuLinks(string Privacy, string MoreGames, string Rating)
{
    public const string PrivacyConfig = "Menu.PrivacyUrl";
    public const string MoreGamesConfig = "Menu.MoreGamesUrl";
    public const string RatingConfig = "Menu.RatingUrl";

    public static MenuLinks Default { get; } = new(PrivacyConfig, MoreGamesConfig, RatingConfig);

    /// <summary>Opens the address under the configuration row <paramref name="configName"/>; an empty row opens nothing.</summary>
    public bool Open(string configName)
    {
        var address = GameEntry.Config.GetString(configName, "");
        return address.Length > 0 && App.OpenAddress(address);
    }
}
