using Engine.Platform;

namespace TarvoloGame;

/// <summary>
/// The platform's system services. It also keeps the clickable schedule of the rewarded videos the
/// host asks for, so their clickable share follows the configuration exactly over each block.
/// </summary>
public abstract class GameSystemBase
{
    public bool[] RewardAdClickableSequence { get; set; } = [];

    public int RewardAdIndex { get; set; }

    /// <summary>The machine's own identifier, "empty" when it gives none.</summary>
    public static string DeviceId => App.DeviceId is { Length: > 0 } id ? id : "empty";

    public virtual void Init()
    {
    }
}
