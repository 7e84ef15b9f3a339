using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace TarvoloGame;

/// <summary>
/// The gameplay scene with the player standing in the nursery before the crib ("--scene Nursery.Baby"),
/// and the same with the laser eyes already burning ("--scene Nursery.LaserEyes"), so the baby can be
/// looked at in the window and in screenshots without playing a level out.
/// </summary>
public static class BabyPreview
{
    public const string BabyScene = "Nursery.Baby";
    public const string LaserEyesScene = "Nursery.LaserEyes";

    /// <summary>By the nursing chair, three metres from the crib, looking at it.</summary>
    public static readonly Vector3 StandAt = new(-3.5f, 0f, 10.7f);

    public static void Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterScene(BabyScene, _ => Build(EngineRuntime.Current, laserEyes: false));
        catalog.RegisterScene(LaserEyesScene, _ => Build(EngineRuntime.Current, laserEyes: true));
    }

    public static void Build(EngineRuntime runtime, bool laserEyes)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GameplayScene.Build(runtime);
        var handler = runtime.FindObject(GameplayScene.Name)!.GetComponent<GameplayScript_Handler>()!;
        var player = handler.player!;
        var toCrib = NurseryBaby.Seat - StandAt;
        player.Position = StandAt;
        player.Rotation = Rotations.FromEuler(0f, MathF.Atan2(toCrib.X, toCrib.Z) * ScalarMath.RadiansToDegrees, 0f);
        handler.Killer_Baby_Eyes?.SetActive(laserEyes);
    }
}
