using System.Collections;
using Engine.Animation;
using Engine.Core;

namespace TarvoloGame;

/// <summary>One level's own data on its (at first inactive) level object: texts, cut scene, timer and spawn point.</summary>
public sealed class LevelModel_Handler : Behaviour
{
    public string[] secondaryObjectives = [];

    /// <summary>The cut scene's captions in the player's language.</summary>
    public string[] secondaryCaptions = [];
    public string primaryObjective = string.Empty;
    public bool containsCutScene;
    public float cutSceneDuration;
    public bool skipCutScene;
    public float timeAloted = ConstData.LevelSeconds;
    public TimerScript? timerScript;
    public Transform? spawnpoint;

    /// <summary>The level's fade timeline, when it has one.</summary>
    public TimelinePlayer? fadeScreen;

    /// <summary>The file the level was made from.</summary>
    public LevelDefinition? Definition;

    /// <summary>Runs the cut scene: its captions in turn, then its end, unless the player skipped it first.</summary>
    public void StartCutScene() => StartRoutine(CutScene());

    /// <summary>Ends the cut scene at once; its timed end then does nothing.</summary>
    public void skipCutSceneHandler()
    {
        skipCutScene = true;
        EndCutScene();
    }

    /// <summary>Starts the level's fade timeline from its beginning.</summary>
    public void FadeScreen()
    {
        if (fadeScreen?.Timeline is not null)
        {
            fadeScreen.Stop();
            fadeScreen.Play();
        }
    }

    /// <summary>Stops the fade and switches off every overlay it drives that is named <see cref="LevelFade.ImageName"/>.</summary>
    public void DisableFadeScreenOverlay()
    {
        if (fadeScreen?.Timeline is null)
        {
            return;
        }

        fadeScreen.Stop();
        foreach (var output in fadeScreen.Outputs)
        {
            var bound = output.Target switch
            {
                SceneObject thing => thing,
                Component component => component.SceneObject,
                _ => null,
            };
            if (bound is { Name: LevelFade.ImageName })
            {
                bound.SetActive(false);
            }
        }
    }

    public void ShowSecondaryObjective(int temp)
    {
        var line = GameplayScript_Handler.gsh?.secondaryObjText;
        if (line is not null && temp >= 0 && temp < secondaryObjectives.Length)
        {
            line.Text = secondaryObjectives[temp];
        }
    }

    /// <summary>A level that opens from black starts its fade as it starts.</summary>
    protected override void OnStart() => FadeScreen();

    private IEnumerator CutScene()
    {
        var captions = Definition?.CutScene?.Captions ?? [];
        var handler = GameplayScript_Handler.gsh;
        for (var i = 0; i < captions.Count && !skipCutScene; i++)
        {
            // Each caption holds the line for its share of the cut scene.
            handler?.secondaryObjText?.Text = i < secondaryCaptions.Length ? secondaryCaptions[i] : string.Empty;
            yield return Wait.Seconds(cutSceneDuration / captions.Count);
        }

        if (captions.Count == 0)
        {
            yield return Wait.Seconds(cutSceneDuration);
        }

        if (!skipCutScene)
        {
            EndCutScene();
        }
    }

    private void EndCutScene()
    {
        var handler = GameplayScript_Handler.gsh;
        handler?.ShowButtons();
        handler?.ObjectiveDialoug();
        ShowSecondaryObjective(0);
        LevelEvents.Run(Definition?.CutScene?.OnEnd ?? [], this);
    }
}
