using Engine.Core;

namespace TarvoloGame;

/// <summary>For a white user, marks a level as being played when its object starts, so the banner rotation waits.</summary>
public sealed class AdPointSetIsGaming : Behaviour
{
    protected override void OnStart()
    {
        if (GameEntry.Exists && !GameEntry.Switch.SwitchEnable)
        {
            GameEntry.Ad.SetIsGaming(true);
        }
    }
}
