namespace DesktopHost.Android;

/// <summary>The host's own pages the game can open.</summary>
public enum HostPage
{
    Privacy,
    PersonalInformation,
    ThirdPartySdks,
    CustomerService,
    MoreGames,
}
