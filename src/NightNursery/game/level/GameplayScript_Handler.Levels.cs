using Engine.Core;

namespace TarvoloGame;

// Choosing the level and starting it.
public sealed partial class GameplayScript_Handler
{
    public SceneObject[] Levels = [];
    public Transform? player;
    public int selectedLevel;
    public LevelModel_Handler? currentLevelModel;

    public LevelModel_Handler? returnLevelModelHandler() => currentLevelModel;

    protected override void OnStart()
    {
        selectedLevel = Runtime.Preferences.GetInt(GameplayScene.SelectedLevelKey);
        SpawnLevel();
    }

    /// <summary>Shows the chosen level's object and starts it: its allotted time, its first objective line.</summary>
    private void SpawnLevel()
    {
        if (Levels.Length == 0)
        {
            return;
        }

        // A stored choice beyond the shipped levels (a level file removed since) plays the last one.
        selectedLevel = Math.Clamp(selectedLevel, 0, Levels.Length - 1);
        var level = Levels[selectedLevel];
        level.SetActive(true);
        currentLevelModel = level.GetComponent<LevelModel_Handler>();
        if (currentLevelModel is null)
        {
            return;
        }

        if (currentLevelModel.timerScript is { } timer)
        {
            timer.time = currentLevelModel.timeAloted;
        }

        currentLevelModel.ShowSecondaryObjective(0);
    }
}
