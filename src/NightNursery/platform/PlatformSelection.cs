using Engine.Core;
using Engine.Diagnostics;
using Framework.Core;

namespace TarvoloGame;

/// <summary>Creates the one platform object of a build and finds the receiver the host answers to.</summary>
public static class PlatformSelection
{
    /// <summary>The object the host addresses its messages to: the framework's root object.</summary>
    public const string ReceiverObjectName = FrameworkRoot.DefaultName;

    /// <summary>
    /// The platform for the target, initialised. The two mini-game hosts have no working platform yet;
    /// their refusal to initialise is logged here so the build still starts and says why its ads fail.
    /// </summary>
    public static IPlatform Create(GamePlatform target)
    {
        IPlatform platform = target switch
        {
            GamePlatform.VivoMiniGame => new PlatformVivoMiniGame(),
            GamePlatform.OppoMiniGame => new PlatformOppoMiniGame(),
            _ => new PlatformAndroid(),
        };
        try
        {
            platform.Init(null);
        }
        catch (NotImplementedException)
        {
            Log.Error($"The platform {platform.GetType().Name} for {target} is not implemented; no ad or host service will work.");
        }

        return platform;
    }

    /// <summary>The receiver in the loaded scenes, or a new one on the framework's root object when there is none.</summary>
    public static AppMsgReceiver FindOrAttachReceiver()
    {
        if (SceneObject.FindFirst<AppMsgReceiver>(includeInactive: true) is { } found)
        {
            return found;
        }

        var root = SceneObject.Find(ReceiverObjectName)
            ?? throw new InvalidOperationException($"There is no object named {ReceiverObjectName} to receive the host's messages.");
        return root.AddComponent<AppMsgReceiver>();
    }
}
