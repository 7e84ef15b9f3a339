using System.Numerics;
using Engine.Core;
using Kivra;

namespace TarvoloGame;

/// <summary>
/// Puts the player's look options (sensitivity, inverted look, field of view) on the first-person
/// rig of its object: once at start, and again whenever the options are applied, so a change in the
/// options panel is felt at once. The rig's own tuning is the 1x sensitivity the option scales.
/// </summary>
public sealed class PlayerOptions : Behaviour
{
    [RuntimeState]
    private CameraController? _look;

    [RuntimeState]
    private Vector2 _tunedSensitivity;

    /// <summary>Reads the options again on every live player of <paramref name="runtime"/>.</summary>
    public static void ApplyAll(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var options in runtime.FindComponents<PlayerOptions>(includeInactive: false))
        {
            options.Apply();
        }
    }

    /// <summary>Reads the options and sets them on the rig; without the settings store the rig keeps its tuning.</summary>
    public void Apply()
    {
        if (_look is null || !GameEntry.Exists)
        {
            return;
        }

        _look.sensitivity = _tunedSensitivity * GameOptions.MouseSensitivity;
        _look.invertLook = GameOptions.InvertLook;
        _look.SetFieldOfView(GameOptions.FieldOfView);
    }

    protected override void OnStart()
    {
        _look = SceneObject.GetComponentInChildren<CameraController>(includeInactive: true);
        if (_look is not null)
        {
            _tunedSensitivity = _look.sensitivity;
        }

        Apply();
    }
}
