using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>
/// A door or a lamp the player works. A door swings on its pivot (this object) between shut and
/// <see cref="OpenTurn"/>, and only once unlocked; a lamp switches the first light among its children.
/// </summary>
public sealed class InteractionAble : Behaviour
{
    /// <summary>Game seconds a door takes to swing: quick enough to walk through, slow enough to see.</summary>
    public const float SwingSeconds = 0.6f;

    public Choices objectTpye = Choices.Door;
    public bool isOpen;
    public bool unlocked = true;
    public bool isLightOn;

    /// <summary>The pivot's turn when the door stands open; shut is no turn.</summary>
    public Quaternion OpenTurn = Quaternion.Identity;

    private Routine? _swing;

    public void ObjectButton()
    {
        if (objectTpye == Choices.Light)
        {
            LightTougle();
        }
        else
        {
            DoorTougle();
        }
    }

    public void DoorTougle()
    {
        if (!unlocked)
        {
            Log.Info("find the key");
            return;
        }

        isOpen = !isOpen;
        StopRoutine(_swing);
        _swing = StartRoutine(Swing(isOpen ? OpenTurn : Quaternion.Identity));
    }

    public void LightTougle()
    {
        isLightOn = !isLightOn;
        var light = SceneObject.GetComponentInChildren<Light>(includeInactive: true);
        light?.Enabled = isLightOn;
    }

    public void Key()
    {
        unlocked = true;
        Log.Info(" you find the key");
    }

    /// <summary>Sets the door's state at once, as a level that starts with it open or shut wants it.</summary>
    public void Place(bool open, bool isUnlocked)
    {
        (isOpen, unlocked) = (open, isUnlocked);
        Transform.LocalRotation = open ? OpenTurn : Quaternion.Identity;
    }

    private IEnumerator Swing(Quaternion to)
    {
        var from = Transform.LocalRotation;
        for (var t = 0f; t < SwingSeconds; t += Runtime.Time.DeltaTime)
        {
            // Eased at both ends, as a door pushed and let go.
            var s = t / SwingSeconds;
            Transform.LocalRotation = Quaternion.Slerp(from, to, s * s * (3f - (2f * s)));
            yield return null;
        }

        Transform.LocalRotation = to;
    }
}
