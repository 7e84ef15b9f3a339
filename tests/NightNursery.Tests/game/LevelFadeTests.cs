/*
 * Checks the overlay that fades a level in from black, and how completing the level closes it. Two
 * tests build the fade by hand on a CountdownStage, which lets them vary the level index and the
 * bindings; the others load the real gameplay scene through OpenGameplay. FadeImage finds the
 * overlay through the timeline's outputs, and FadeWitness records its state when the complete
 * screen is enabled, which is how the order of the two events is tested.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using TarvoloGame;

namespace NightNursery.Tests.Game;

[Collection(CountdownCollection.Name)]
public sealed class LevelFadeTests
{
    /// <summary>
    /// Levels are counted from zero here, so index 8 is level nine.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void Only_level_nine_closes_its_fade_and_it_does_so_before_the_complete_screen_shows(int levelIndex, bool closes)
    {
        using var stage = new CountdownStage();
        var model = stage.Handler.currentLevelModel!;
        model.fadeScreen = LevelFade.Build(stage.Runtime, stage.Level);
        var image = FadeImage(model);
        var witness = stage.Handler.completeScreen!.AddComponent<FadeWitness>();
        // The watched player is set while the complete screen is still hidden, because the witness
        // reads it in OnEnable.
        witness.Watched = model.fadeScreen;
        stage.Handler.selectedLevel = levelIndex;
        model.FadeScreen();
        stage.StepSeconds(0.5);

        stage.Handler.LevelCompleteEvent(0.2f);
        stage.StepSeconds(0.3);

        Assert.True(stage.Handler.completeScreen.ActiveSelf);
        // About 0.8 s into the fade, level nine must have stopped it and hidden its image, while
        // the other levels leave both as they were.
        Assert.Equal(!closes, witness.FadePlaying);
        Assert.Equal(!closes, witness.ImageShown);
        Assert.Equal(!closes, image.SceneObject.ActiveSelf);
        Assert.Equal(closes, stage.Handler.isCloseFade);
    }

    [Fact]
    public void Closing_the_overlay_switches_off_bound_objects_and_components_named_fade_image_only_and_without_a_timeline_does_nothing()
    {
        using var stage = new CountdownStage();
        var model = stage.Handler.currentLevelModel!;
        // The first call comes before this test has given the model a fade, the second with a
        // player that has no timeline. Both must return without throwing.
        model.DisableFadeScreenOverlay();
        model.fadeScreen = stage.Level.AddComponent<TimelinePlayer>();
        model.DisableFadeScreenOverlay();

        model.fadeScreen = LevelFade.Build(stage.Runtime, stage.Level);
        var frame = new SceneObject(stage.Runtime, "Fade Frame");
        // This name only begins like the overlay's, so it shows that the match is on the whole
        // name.
        var namedLikeIt = new SceneObject(stage.Runtime, "Fade Image 2").AddComponent<Image>();
        var track = model.fadeScreen.Timeline!.AddTrack(new ActivationTrack("Frame shown").AddSpan(0d, 1d));
        var alpha = model.fadeScreen.Timeline.AddTrack(new FadeTrack("Other alpha").AddFade(0d, 1d, 1f, 0f));
        model.fadeScreen.SetBinding(track, frame);
        model.fadeScreen.SetBinding(alpha, namedLikeIt);
        // A second object with the exact name, bound through its Image on another track, shows
        // that closing goes through all matching bindings and does not stop at the first.
        var boundAsComponent = new SceneObject(stage.Runtime, LevelFade.ImageName).AddComponent<Image>();
        model.fadeScreen.SetBinding(model.fadeScreen.Timeline.AddTrack(new FadeTrack("Second alpha").AddFade(0d, 1d, 1f, 0f)), boundAsComponent);
        model.FadeScreen();
        stage.Step();

        model.DisableFadeScreenOverlay();

        Assert.False(model.fadeScreen.IsPlaying);
        Assert.False(FadeImage(model).SceneObject.ActiveSelf);
        Assert.False(boundAsComponent.SceneObject.ActiveSelf);
        Assert.True(frame.ActiveSelf);
        Assert.True(namedLikeIt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Level_nine_opens_from_black_and_completing_it_closes_the_overlay()
    {
        using var runner = OpenGameplay(8);
        var handler = GameplayScript_Handler.gsh!;
        var model = handler.currentLevelModel!;
        var image = FadeImage(model);
        Assert.True(model.fadeScreen!.IsPlaying);
        // Only a few frames have run, so the image is still almost fully opaque.
        Assert.InRange(image.Alpha, 0.9f, 1f);
        Assert.False(image.RaycastTarget);

        runner.StepSeconds(LevelFade.Seconds + 0.2);
        Assert.Equal(0f, image.Alpha);
        // A finished fade leaves its image active at zero alpha; it takes the completion below to
        // switch the object off.
        Assert.True(image.SceneObject.ActiveSelf);

        handler.LevelCompleteEvent(0f);
        runner.Step(2);
        Assert.True(handler.isCloseFade);
        Assert.False(image.SceneObject.ActiveSelf);
        Assert.False(model.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Levels_without_a_fade_in_have_no_fade_timeline()
    {
        using var runner = OpenGameplay(0);
        Assert.Null(GameplayScript_Handler.gsh!.currentLevelModel!.fadeScreen);
    }

    /// <summary>
    /// Takes the first bound Image with the overlay's name and throws if there is none, so the
    /// model needs a built fade before this is called.
    /// </summary>
    private static Image FadeImage(LevelModel_Handler model) =>
        model.fadeScreen!.Outputs.Select(o => o.Target).OfType<Image>().First(i => i.SceneObject.Name == LevelFade.ImageName);

    private static HeadlessRunner OpenGameplay(int level)
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
        runner.Runtime.MakeCurrent();
        runner.Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, level);
        runner.LoadScene(GameplayScene.Name);
        runner.Step(2);
        return runner;
    }

    /// <summary>Notes the fade's state the moment the complete screen comes up.</summary>
    private sealed class FadeWitness : Behaviour
    {
        public TimelinePlayer? Watched;

        public bool FadePlaying { get; private set; }

        public bool ImageShown { get; private set; }

        protected override void OnEnable()
        {
            // Both values are copied here because a check after the step could not tell whether
            // the fade closed before or after the screen came up.
            FadePlaying = Watched!.IsPlaying;
            // The path goes from the fade's object to its parent, so the fade must sit directly
            // under the object that carries the level model.
            ImageShown = FadeImage(Watched.SceneObject.Transform.Parent!.SceneObject.GetComponent<LevelModel_Handler>()!).SceneObject.ActiveSelf;
        }
    }
}
