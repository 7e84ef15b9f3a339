/*
 * Tests the framework's components together with the engine: settings, scenes, entities, pausing,
 * shutdown and helper creation. The constructor registers scenes and a template, creates the
 * runtime with that catalog, builds the framework root and subscribes handlers that write scene
 * and entity events as strings into one list. Loading and showing advance with the frames, so a
 * test makes its requests, steps the runtime, and then checks the list and the objects that exist.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Framework.Base;
using Framework.Core;
using Framework.Entity;
using Framework.Events;
using Framework.Helpers;
using Framework.Scenes;
using Framework.Settings;
using Framework.Tests.Support;

namespace Framework.Tests.Integration;

public sealed class EngineFacilitiesTests : IDisposable
{
    private readonly SceneCatalogSetup _catalog = new();
    private readonly TestRuntime _test;
    private readonly List<string> _events = [];

    public EngineFacilitiesTests()
    {
        // Registered under short names, while the tests also ask with longer ones:
        // "Assets/GameMain/Scenes/Menu" has to find "Menu", and
        // "Assets/GameMain/Entities/Bottle.template" has to find "Entities/Bottle".
        _catalog.Catalog.RegisterScene("Menu", scene => new SceneObject("Menu Camera"));
        _catalog.Catalog.RegisterScene("Main", scene => new SceneObject("House"));
        _catalog.Catalog.RegisterTemplate("Entities/Bottle", () => new SceneObject("Bottle"));
        _test = new TestRuntime(catalog: _catalog);
        FrameworkRoot.Build(_test.Runtime);
        var events = _test.Host.Events;
        // The texts are built inside the handlers because an event record is cleared once it has
        // been delivered.
        events.Subscribe(LoadSceneSuccessEventArgs.EventId, (_, e) => _events.Add($"loaded {((LoadSceneSuccessEventArgs)e).SceneAssetName} {((LoadSceneSuccessEventArgs)e).UserData}"));
        events.Subscribe(LoadSceneFailureEventArgs.EventId, (_, e) => _events.Add($"load failed {((LoadSceneFailureEventArgs)e).ErrorMessage}"));
        // One decimal is enough to look for 0.9 without depending on the exact fraction.
        events.Subscribe(LoadSceneUpdateEventArgs.EventId, (_, e) => _events.Add($"progress {((LoadSceneUpdateEventArgs)e).Progress:0.0}"));
        events.Subscribe(UnloadSceneSuccessEventArgs.EventId, (_, e) => _events.Add($"unloaded {((UnloadSceneSuccessEventArgs)e).SceneAssetName}"));
        events.Subscribe(ShowEntitySuccessEventArgs.EventId, (_, e) => _events.Add($"shown {((ShowEntitySuccessEventArgs)e).EntityId} {((ShowEntitySuccessEventArgs)e).Entity!.Name}"));
    }

    [Fact]
    public void Settings_are_kept_in_the_preference_file_and_read_back_by_the_next_run()
    {
        var settings = _test.Host.GetComponent<SettingComponent>()!;
        settings.SetBool("Setting.PrivacyAgree", true);
        settings.SetFloat("Setting.MusicVolume", 0.3f);
        settings.SetString("Setting.noAdsExpiration", "0");
        // The file is read from disk next, so the values must have been written by the time Save
        // returns.
        Assert.True(settings.Save());

        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_test.DataFolder, "preferences.json")));
        Assert.Contains("Setting.PrivacyAgree", file.RootElement.GetRawText());

        // A second runtime on the same data folder plays the next start of the program and sees
        // only what was saved. The defaults 1f and "x" passed below differ from the saved values,
        // so a lost key would show.
        using var nextRun = new TestRuntime(_test.DataFolder);
        var again = nextRun.Host.Settings;
        Assert.True(again.GetBool("Setting.PrivacyAgree"));
        // Reads the same key through the engine's preferences: a true bool is kept there as the
        // integer 1.
        Assert.Equal(1, nextRun.Runtime.Preferences.GetInt("Setting.PrivacyAgree"));
        Assert.Equal(0.3f, again.GetFloat("Setting.MusicVolume", 1f));
        Assert.Equal("0", again.GetString("Setting.noAdsExpiration", "x"));
    }

    [Fact]
    public void A_scene_loads_by_asset_name_with_progress_then_success_and_unloads_its_objects()
    {
        var scenes = _test.Host.GetComponent<SceneComponent>()!;

        scenes.LoadScene("Assets/GameMain/Scenes/Menu", 0, "change");
        // Twelve frames give the load time to report progress and finish; the success event must
        // then be the last one, with the user data "change" handed back.
        _test.Step(12);

        Assert.Equal("Menu", _test.Runtime.Scenes.ActiveSceneName);
        Assert.Contains("progress 0.9", _events);
        Assert.Equal("loaded Assets/GameMain/Scenes/Menu change", _events[^1]);
        Assert.Equal(["Assets/GameMain/Scenes/Menu"], scenes.GetLoadedSceneAssetNames());

        scenes.UnloadScene("Assets/GameMain/Scenes/Menu");
        _test.Step();

        Assert.Null(_test.Runtime.FindObject("Menu Camera"));
        Assert.Empty(scenes.GetLoadedSceneAssetNames());
        // The framework's root does not belong to the unloaded scene and has to outlive it.
        Assert.NotNull(_test.Runtime.FindObject("Framework"));
        Assert.Equal("unloaded Assets/GameMain/Scenes/Menu", _events[^1]);
    }

    [Fact]
    public void Loading_another_scene_replaces_the_loaded_one_and_an_unknown_scene_fails()
    {
        var scenes = _test.Host.GetComponent<SceneComponent>()!;
        scenes.LoadScene("Assets/GameMain/Scenes/Menu");
        _test.Step(12);

        // Both requests are made before another frame runs. Main has to replace Menu without an
        // explicit unload, and the unknown Attic has to fail without disturbing that.
        scenes.LoadScene("Assets/GameMain/Scenes/Main");
        scenes.LoadScene("Assets/GameMain/Scenes/Attic");
        _test.Step(12);

        Assert.Equal(["Assets/GameMain/Scenes/Main"], scenes.GetLoadedSceneAssetNames());
        Assert.Contains("load failed Scene 'Assets/GameMain/Scenes/Attic' is not a registered scene.", _events);
    }

    [Fact]
    public async Task Entities_are_shown_from_templates_and_hidden_all_at_once()
    {
        var entities = _test.Host.GetComponent<EntityComponent>()!;

        entities.ShowEntity(1, "Entities/Bottle");
        entities.ShowEntity(2, "Assets/GameMain/Entities/Bottle.template");
        entities.ShowEntity(3, "Entities/Bottle");
        // No frame has run yet, so all three requests are still loading. The steps that follow
        // must bring neither an event nor an object.
        entities.HideAllLoadingEntities();
        _test.Step(3);
        Assert.Empty(_events);
        Assert.Null(_test.Runtime.FindObject("Bottle"));

        entities.ShowEntity(4, "Entities/Bottle");
        entities.ShowEntity(5, "Assets/GameMain/Entities/Bottle.template");
        // Steps until both entities exist instead of assuming a number of frames; the extra step
        // after it lets queued events be delivered.
        await _test.StepUntilAsync(() => entities.EntityCount == 2);
        _test.Step();
        Assert.Equal(["shown 4 Bottle", "shown 5 Bottle"], _events);

        entities.HideAllLoadedEntities();
        _test.Step();
        Assert.Equal(0, entities.EntityCount);
        Assert.Null(_test.Runtime.FindObject("Bottle"));
    }

    [Fact]
    public void Pausing_stops_game_time_for_the_engine_and_resuming_restores_the_speed()
    {
        var game = _test.Host.GetComponent<BaseComponent>()!;
        // A speed other than 1, so that resuming has to bring back this value and cannot pass by
        // falling back to normal speed.
        _test.Runtime.Time.TimeScale = 0.01f;

        game.PauseGame();
        // Two frames of 0.5 s at speed 0.01 would add 0.01 s if the pause did nothing, which the
        // comparison to three decimals would notice.
        _test.Step(2, 0.5);
        // Taken before resuming, so that it holds only the time that passed while paused.
        var pausedTime = _test.Runtime.Time.Time;
        game.ResumeGame();

        Assert.Equal(0f, pausedTime, 3);
        Assert.Equal(0.01f, _test.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Shutting_down_with_the_quit_mode_stops_the_framework_and_asks_the_engine_to_quit()
    {
        _test.Host.GetComponent<BaseComponent>()!.Shutdown(ShutdownType.Quit);

        Assert.True(_test.Host.IsShutDown);
        // Quitting is only a request recorded by the platform here, so the test process goes on
        // and can look at it.
        Assert.True(_test.Runtime.Platform.IsQuitRequested);
        // A host that is shut down must refuse to hand out modules, even when given a way to
        // create one.
        Assert.Throws<FrameworkException>(() => _test.Host.Module(() => new Framework.ObjectPool.ObjectPoolManager()));
    }

    [Fact]
    public void A_component_helper_is_made_on_a_named_child_only_from_a_derived_type()
    {
        var owner = _test.Runtime.CreateObject("Switch");
        using var log = Log.Capture();

        var helper = Helper.CreateHelper<ProbeHelperBase>(typeof(ProbeHelper).FullName, null, owner.Transform, "Switch Helper");
        // EventComponent is an existing type but not a ProbeHelperBase, so this call must be
        // refused for its base type and not for an unknown name.
        var refused = Helper.CreateHelper<ProbeHelperBase>(typeof(EventComponent).FullName, null, owner.Transform, "Wrong Helper");

        Assert.IsType<ProbeHelper>(helper);
        Assert.Equal("Switch Helper", helper!.Name);
        Assert.Same(owner.Transform, helper.Transform.Parent);
        Assert.Null(refused);
        // Only the accepted helper's child may remain; a refused call must not leave an empty
        // "Wrong Helper" object behind.
        Assert.Equal(1, owner.Transform.ChildCount);
        Assert.True(log.Contains(LogLevel.Error, "does not derive"));
    }

    public void Dispose() => _test.Dispose();

    public abstract class ProbeHelperBase : Behaviour
    {
    }

    public sealed class ProbeHelper : ProbeHelperBase
    {
    }
}
