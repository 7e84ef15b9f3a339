using Engine.Core;

namespace TarvoloGame;

/// <summary>One level's own data on its (at first inactive) level object: texts, cut scene, timer and spawn point.</summary>
public sealed class LevelModel_Handler : Behaviour
{
    public string[] secondaryObjectives = [];
    public string primaryObjective = string.Empty;
    public bool containsCutScene;
    public float cutSceneDuration;
    public bool skipCutScene;
    public float timeAloted = ConstData.LevelSeconds;
    public TimerScript? timerScript;
    public Transform? spawnpoint;

    /// <summary>The file the level was made from.</summary>
    public LevelDefinition? Definition;

    public void ShowSecondaryObjective(int temp)
    {
        var line = GameplayScript_Handler.gsh?.secondaryObjText;
        if (line is not null && temp >= 0 && temp < secondaryObjectives.Length)
        {
            line.Text = secondaryObjectives[temp];
        }
    }
}
