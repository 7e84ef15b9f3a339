using Engine.Animation;

namespace Vexo.Tools;

/// <summary>Subscribers to one state callback: with the player, the playback and the layer, or with nothing.</summary>
public class StateEventData
{
    public event Action<AnimationPlayer, StatePlayback, int>? Complex;

    public event Action? Simple;

    public virtual void InvokeComplex(AnimationPlayer player, StatePlayback playback, int layer) => Complex?.Invoke(player, playback, layer);

    public virtual void InvokeSimple() => Simple?.Invoke();
}
