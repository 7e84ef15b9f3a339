using Engine.Audio;

namespace Pacora;

/// <summary>
/// Follows the floor under the feet: a marked surface or terrain switches the sound set, and it stays
/// in force over unmarked ground until the controller leaves the ground or reaches another mark.
/// </summary>
public abstract class ControllerMovementSoundBase : FPControllerModule
{
    public MovementSoundSet? defaultSet;

    public MovementSoundSet? OverrideSet { get; protected set; }

    public MovementSoundSet? CurrentSet => OverrideSet ?? defaultSet;

    public AudioSource? audio { get; protected set; }

    public ControllerStepSound? Step { get; protected set; }

    public override void Init(FPController link)
    {
        base.Init(link);
        audio = SceneObject.GetComponent<AudioSource>();
        Step = link.Modules.Find<ControllerStepSound>();
    }

    public void Process() => CheckGround();

    public void CheckGround()
    {
        if (Controller.Movement.GroundCheck.Resault is not { } ground)
        {
            OverrideSet = null;
            return;
        }

        var floor = ground.hit.SceneObject;
        if (floor is null)
        {
            return;
        }

        if (floor.GetComponent<SoundSurface>() is { } surface)
        {
            OverrideSet = surface.set;
        }
        else if (floor.GetComponent<TerrainSoundSurface>() is { } terrain)
        {
            OverrideSet = terrain.GetSet(Controller.Transform.Position);
        }
    }
}
