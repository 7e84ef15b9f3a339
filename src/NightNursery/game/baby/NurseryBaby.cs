using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>
/// The baby who is awake in every level: sitting up in the crib, arms out over the rail, its head
/// turning after the player wherever they walk; its laser eyes wait dark until the level is lost.
/// </summary>
public static partial class NurseryBaby
{
    public const string Name = "Killer Baby";
    public const string EyesName = "Killer_Baby_Eyes";

    /// <summary>Where the baby sits: on the crib mattress, by the crib's west end.</summary>
    public static readonly Vector3 Seat = new(-5.22f, 0.62f, 12.98f);

    /// <summary>Facing the nursery door across the room.</summary>
    public const float Yaw = 135f;

    /// <summary>A little bigger than a baby should be.</summary>
    private const float Size = 1.15f;

    /// <summary>The neck, from the seat: the head turns about this point.</summary>
    private static readonly Vector3 Neck = new(0f, 0.27f, 0.005f);

    /// <summary>Where the beams aim on the player: the chest, below the eyes, so they are seen coming.</summary>
    private static readonly Vector3 Chest = new(0f, 1.25f, 0f);

    /// <summary>
    /// Builds the baby, puts its eyes on the handler as <see cref="GameplayScript_Handler.Killer_Baby_Eyes"/>,
    /// turns its head after <paramref name="playerCamera"/> and aims its beams at <paramref name="playerBody"/>'s chest.
    /// </summary>
    public static SceneObject Build(EngineRuntime runtime, HouseMaterials house, GameplayScript_Handler handler, Transform playerCamera, Transform playerBody)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(playerCamera);
        ArgumentNullException.ThrowIfNull(playerBody);
        var looks = new BabyMaterials(house);
        var root = new SceneObject(runtime, Name);
        root.Transform.Position = Seat;
        root.Transform.Rotation = Rotations.FromEuler(0f, Yaw, 0f);
        root.Transform.LocalScale = new Vector3(Size);
        BuildBody(runtime, looks, root.Transform);

        var head = new SceneObject(runtime, "Head");
        head.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        head.Transform.LocalPosition = Neck;
        BuildFace(runtime, looks, head.Transform);
        head.AddComponent<BabyFace>().target = playerCamera;

        var chest = new SceneObject(runtime, "Laser target");
        chest.Transform.SetParent(playerBody, keepWorldPlacement: false);
        chest.Transform.LocalPosition = Chest;
        handler.Killer_Baby_Eyes = BuildEyes(runtime, looks, head.Transform, chest.Transform, LevelSoundClips.Shipped);
        return root;
    }

    private static SceneObject BuildEyes(EngineRuntime runtime, BabyMaterials looks, Transform head, Transform target, LevelSoundClips clips)
    {
        var eyes = new SceneObject(runtime, EyesName);
        eyes.Transform.SetParent(head, keepWorldPlacement: false);
        eyes.SetActive(false);

        // The source comes first, so it is live by the time the eyes' own switch-on plays on it.
        var source = eyes.AddComponent<AudioSource>();
        (source.PlayOnEnable, source.Loop) = (false, true);
        var laser = eyes.AddComponent<LaserEyes>();
        (laser.Source, laser.target) = (source, target);
        (laser.Scream, laser.Hum) = (clips.LaserScream, clips.LaserHum);

        Piece(runtime, "Burning eyes", BabyMeshes.BurningEyes, looks.Burning, eyes.Transform, Vector3.Zero, Vector3.One);
        var beams = new List<Transform>();
        foreach (var side in new[] { -1f, 1f })
        {
            var at = BabyMeshes.EyeAt(side);
            var pivot = new SceneObject(runtime, "Beam pivot");
            pivot.Transform.SetParent(eyes.Transform, keepWorldPlacement: false);
            pivot.Transform.LocalPosition = at + new Vector3(0f, 0f, 0.008f);
            pivot.AddComponent<EyesLock>().dir = target;

            var beam = new SceneObject(runtime, "Beam");
            beam.Transform.SetParent(pivot.Transform, keepWorldPlacement: false);
            beam.Transform.LocalRotation = Rotations.FromToRotation(Vector3.UnitY, Vector3.UnitZ);
            Piece(runtime, "Beam core", BabyMeshes.Beam, looks.BeamCore, beam.Transform, Vector3.Zero, new Vector3(0.007f, 1f, 0.007f));
            Piece(runtime, "Beam glow", BabyMeshes.Beam, looks.BeamGlow, beam.Transform, Vector3.Zero, new Vector3(0.022f, 1f, 0.022f));
            beams.Add(beam.Transform);
        }

        laser.beams = [.. beams];

        var glow = new SceneObject(runtime, "Red glow");
        glow.Transform.SetParent(eyes.Transform, keepWorldPlacement: false);
        glow.Transform.LocalPosition = new Vector3(0f, 0.11f, 0.22f);
        var light = glow.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (new Vector4(1f, 0.08f, 0.04f, 1f), 1.6f, 3.8f);
        return eyes;
    }

    /// <summary>A piece of the figure; one that never moves on its own (<paramref name="still"/>) is baked in with the house.</summary>
    private static void Piece(EngineRuntime runtime, string name, Mesh mesh, Material material, Transform parent, Vector3 local, Vector3 scale, Quaternion? turn = null, bool still = false)
    {
        var piece = MeshObjects.Create(runtime, name, mesh, material, Vector3.Zero, scale, isStatic: still);
        piece.Transform.SetParent(parent, keepWorldPlacement: false);
        piece.Transform.LocalPosition = local;
        piece.Transform.LocalRotation = turn ?? Quaternion.Identity;
    }
}
