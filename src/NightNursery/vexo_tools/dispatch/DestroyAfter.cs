using System.Collections;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>Removes its object once it has been running for <see cref="time"/> seconds of game time.</summary>
public class DestroyAfter : Behaviour
{
    private float _time;

    public float time
    {
        get => _time;
        set => _time = value > 0f ? value : 0f;
    }

    protected override void OnStart() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(_time);
        SceneObject.Destroy();
    }
}
