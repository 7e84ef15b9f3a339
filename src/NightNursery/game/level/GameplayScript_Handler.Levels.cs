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
        StartGameplaySounds();
        SpawnLevel();
        StartRoutine(Intro());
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
            // A countdown that an event shows later keeps its display away until then: a frozen 02:00 would lie.
            ShowTimerDisplay(timer.SceneObject.ActiveSelf);
        }

        currentLevelModel.ShowSecondaryObjective(0);
    }

    /// <summary>Shows the level timer's object; its countdown starts as it first becomes active.</summary>
    public void displayTimerScript()
    {
        if (currentLevelModel?.timerScript is { } timer)
        {
            timer.SceneObject.SetActive(true);
            ShowTimerDisplay(true);
        }
    }

    /// <summary>The display sits on a plate of its own; the two come and go together.</summary>
    private void ShowTimerDisplay(bool shown) => (timerText?.Transform.Parent ?? timerText?.Transform)?.SceneObject.SetActive(shown);
}
