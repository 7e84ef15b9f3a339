using Framework.Base;

namespace TarvoloGame;

/// <summary>
/// Leaving the game from a form: a mini-game host owns its process and is asked to close us; anywhere
/// else the framework shuts down and ends the application.
/// </summary>
public static class GameQuit
{
    public static void Quit()
    {
        if (GameEntry.Ad.IsMiniGame)
        {
            GameEntry.Ad.Quit();
            return;
        }

        GameEntry.Base.Shutdown(ShutdownType.Quit);
    }
}
