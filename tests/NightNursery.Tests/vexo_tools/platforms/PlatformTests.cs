/*
 * Checks how the engine's runtime platform is sorted into a target class and how components pick
 * their settings by that class. Each test starts a HeadlessRunner, most of them with a chosen
 * platform, and fills in component fields before stepping, because the components set themselves
 * up during the first step. RecordingModifier supplies the list of set-up calls, which shows both
 * the chosen value and the order of the hooks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;

namespace Vexo.Tools.Tests;

public class PlatformTests
{
    [Theory]
    [InlineData(RuntimePlatform.WindowsEditor, GameTargetPlatform.PC)]
    [InlineData(RuntimePlatform.LinuxPlayer, GameTargetPlatform.PC)]
    [InlineData(RuntimePlatform.MacPlayer, GameTargetPlatform.PC)]
    [InlineData(RuntimePlatform.Android, GameTargetPlatform.Mobile)]
    [InlineData(RuntimePlatform.IPhone, GameTargetPlatform.Mobile)]
    [InlineData(RuntimePlatform.XboxOne, GameTargetPlatform.Console)]
    [InlineData(RuntimePlatform.WebPlayer, GameTargetPlatform.Web)]
    public void Each_engine_platform_falls_in_its_class(RuntimePlatform runtimePlatform, GameTargetPlatform expected)
    {
        // The runner's option is the only input: TargetPlatforms is static and is told nothing by
        // the test itself.
        using var game = new HeadlessRunner(new HeadlessRunnerOptions { Platform = runtimePlatform });

        Assert.Equal(expected, TargetPlatforms.Current);
        Assert.True(TargetPlatforms.GetData(expected)!.IsCurrent);
        // Checks the mapping backwards too, so the class must list the platform that led to it.
        Assert.Contains(runtimePlatform, TargetPlatforms.GetRuntimePlatforms(expected));
    }

    /// <summary>
    /// The last row runs on Linux, which alone would give PC and "desk". The enabled override turns
    /// it into Mobile, so "phone" is expected.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, false, "PC:desk", "pc desk")]
    [InlineData(RuntimePlatform.Android, false, "Mobile:phone", "mobile phone")]
    [InlineData(RuntimePlatform.PlayStation4, false, "Console:pad", "console pad")]
    [InlineData(RuntimePlatform.LinuxPlayer, true, "Mobile:phone", "mobile phone")]
    public void A_modifier_sets_itself_up_for_its_class_when_it_starts(RuntimePlatform runtimePlatform, bool overrideToMobile, string first, string second)
    {
        using var game = new HeadlessRunner(new HeadlessRunnerOptions { Platform = runtimePlatform });
        var modifier = new SceneObject(game.Runtime, "Panel").AddComponent<RecordingModifier>();
        (modifier._PC, modifier.mobile, modifier.console) = ("desk", "phone", "pad");
        (modifier.platformOverride.enabled, modifier.platformOverride.value) = (overrideToMobile, GameTargetPlatform.Mobile);

        game.Step();

        // The order counts: the general hook is called first with the class, then the hook of that
        // class with the same value.
        Assert.Equal([first, second], modifier.calls);
    }

    [Theory]
    [InlineData(GameTargetPlatform.Web, "platformWeb Not Defined")]
    [InlineData(GameTargetPlatform.Unknown, "platformUnknown Not Defined")]
    public void Classes_without_settings_are_refused_by_name(GameTargetPlatform platform, string parameter)
    {
        using var game = new HeadlessRunner();
        var modifier = new SceneObject(game.Runtime, "Panel").AddComponent<RecordingModifier>();

        // Init is called directly, without a step, so the exception reaches the test. The empty
        // call list below shows that the refusal comes before either hook.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => modifier.Init(platform));

        // The text is carried as the parameter name, built from "platform" and the class, as in
        // "platformWeb Not Defined".
        Assert.Equal(parameter, error.ParamName);
        Assert.Empty(modifier.calls);
    }

    /// <summary>
    /// Android falls in Mobile, whose setting is false, so the panel is switched off. WindowsPlayer
    /// falls in PC, whose setting is true, so it stays on.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.WindowsPlayer, true)]
    public void Activation_hides_its_object_where_its_class_says_false(RuntimePlatform runtimePlatform, bool shown)
    {
        using var game = new HeadlessRunner(new HeadlessRunnerOptions { Platform = runtimePlatform });
        var panel = new SceneObject(game.Runtime, "Desktop hints");
        var activation = panel.AddComponent<PlatformSpecificActivation>();
        (activation._PC, activation.mobile) = (true, false);

        game.Step();

        Assert.Equal(shown, panel.ActiveSelf);
    }

    [Fact]
    public void A_profile_changes_only_the_parts_it_enables()
    {
        // No platform is given, so the runner's default must fall in the PC class for the _PC
        // profile below to be used.
        using var game = new HeadlessRunner();
        var canvas = new SceneObject(game.Runtime, "HUD").AddComponent<Canvas>();
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(1280, 720), Match = 0.5f };
        var before = canvas.Scaling;
        // Only the scale is enabled, so the mode, reference resolution and match must come through
        // the step unchanged.
        var profile = new CanvasScaleProfile { scale = new FloatOverrideValue(true, 2f) };
        var controller = canvas.SceneObject.AddComponent<CanvasScaleController>();
        controller._PC = profile;

        game.Step();
        Assert.Equal(before with { ScaleFactor = 2f }, canvas.Scaling);

        profile.matchMode.enabled = true;
        profile.matchMode.value.referenceResolution = new Vector2(800, 600);
        // The controller has already started, so the edited profile is applied by hand.
        profile.Apply(canvas);
        // Match drops from 0.5 to 0 because enabling matchMode writes the whole part, including
        // the match value the test left at its default.
        Assert.Equal(before with { ScaleFactor = 2f, ReferenceResolution = new Vector2(800, 600), Match = 0f }, canvas.Scaling);
    }
}
