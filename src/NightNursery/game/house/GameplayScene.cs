using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Framework.Localization;
using Kivra;

namespace TarvoloGame;

/// <summary>
/// The gameplay scene: the house at night, every level as a prepared inactive level object, the
/// player, and the handler that runs the level chosen in the menu.
/// </summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    /// <summary>The level the menu chose, kept where the menu keeps it.</summary>
    public const string SelectedLevelKey = LevelProgress.SelectedLevelKey;

    public static void Build(EngineRuntime runtime) => Build(runtime, LevelLibrary.DefaultFolder);

    public static void Build(EngineRuntime runtime, string levelFolder)
    {
        var world = RenderingWorld.Of(runtime);
        world.AmbientColor = new Vector3(0.075f, 0.075f, 0.11f);
        world.FogEnabled = true;
        world.FogColor = new Vector3(0.015f, 0.015f, 0.03f);
        world.FogStart = 4f;
        world.FogEnd = 17f;

        var m = new HouseMaterials();
        HouseShell.Build(runtime, m);
        var doors = HouseDoorLeaves.Build(runtime, m);
        HouseFurniture.Build(runtime, m);
        HouseLamps.Build(runtime, m);

        var levels = LoadLevels(levelFolder);
        var chinese = GameEntry.Exists && GameEntry.Localization.Language is Language.ChineseSimplified or Language.ChineseTraditional;
        var models = levels.Select((level, i) => LevelObjects.Build(runtime, m, level, i, chinese)).ToArray();
        var selected = Math.Clamp(runtime.Preferences.GetInt(SelectedLevelKey), 0, Math.Max(models.Length - 1, 0));
        var spawn = models.Length > 0 ? models[selected].Definition!.Spawn : new LevelPlacement(new Vector3(0f, 0f, 1.5f), 0f);
        var player = KivraPlayer.Build(runtime, spawn.Position, spawn.Yaw);
        player.Root.Tag = SimpleTriggerHandler.PlayerTag;
        player.Root.AddComponent<PlayerOptions>();

        var handler = new SceneObject(runtime, "Gameplay").AddComponent<GameplayScript_Handler>();
        var ray = ControllerManager.Build(runtime, m, player.Camera.SceneObject);
        GameplayHud.Build(runtime, handler, ray);
        PlayScreens.Build(runtime, handler);
        handler.Levels = models.Select(model => model.SceneObject).ToArray();
        handler.player = player.Root.Transform;
        GameplayAdPoints.Place(runtime, handler);
        GameplayControls.Build(handler);
        NurseryBaby.Build(runtime, m, handler, player.Camera.Transform, player.Root.Transform);
        if (models.Length > 0)
        {
            SetUpDoors(doors, models[selected].Definition!);
        }
    }

    private static IReadOnlyList<LevelDefinition> LoadLevels(string folder)
    {
        try
        {
            return LevelLibrary.LoadAll(folder);
        }
        catch (LevelFileException e)
        {
            // A broken level must not take the house with it: the scene opens without levels and says why.
            Log.Error("The levels could not be loaded: " + e.Message);
            return [];
        }
    }

    /// <summary>Locks, opens and shuts the house's doors as the level wants them; doors it does not list stand as the house has them.</summary>
    private static void SetUpDoors(Dictionary<string, SceneObject> doors, LevelDefinition level)
    {
        foreach (var doorway in HouseLayout.Doorways)
        {
            var setup = level.Doors.FirstOrDefault(d => d.Door == doorway.Door);
            var unlocked = setup?.Unlocked ?? !HouseDoors.StartsLocked(doorway.Door);
            var pivot = doors[doorway.Door];
            pivot.GetComponent<InteractionAble>()!.Place(setup?.Open ?? unlocked, unlocked);
            var leaf = pivot.GetComponentInChildren<ItemDetail>(includeInactive: true)!;
            leaf.OnDoAction = setup?.OnAction ?? [];
        }
    }
}
