using System.Collections;
using Engine.Core;

namespace TarvoloGame;

// The level's opening: a moment of loading, then the optional cut scene with the controls put away.
public sealed partial class GameplayScript_Handler
{
    /// <summary>Game seconds between the scene's start and the cut scene.</summary>
    public float loadingScreenDisplayTime = 0.5f;

    /// <summary>Set once the intro is over: the cut scene ended or was skipped, or the objective dialog was acknowledged.</summary>
    public bool primaryObjectives;

    public void ObjectiveDialoug() => primaryObjectives = true;

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(loadingScreenDisplayTime);
        if (currentLevelModel is not { containsCutScene: true } level)
        {
            yield break;
        }

        HideButtons();
        level.StartCutScene();
        yield return Wait.Seconds(level.cutSceneDuration * 0.5f);
    }
}
