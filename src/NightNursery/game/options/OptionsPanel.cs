/*
 * Builds the options card hidden, one row at a time down a shared y cursor, then shows and hides
 * it through Open and Close. Each control takes its starting value from GameOptions at build time,
 * and Open does not read them again. Sliders and switches store a change first and then call
 * GameOptions.Apply. The language button only sets the language, and the bound labels pick that up
 * themselves.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The options card: volumes, mouse, view and window, and the language. Every change is kept and
/// applied at once. The menu opens it, and so can the pause screen: it needs only a parent and a way back.
/// </summary>
public sealed class OptionsPanel : Behaviour
{
    /// <summary>
    /// The height fits eight rows: they start 104 below the top and take 8 x 52 = 416, ending at
    /// 520 and leaving 120 for the Done button. Adding a row means growing the card, as Build does
    /// for test builds.
    /// </summary>
    public static readonly Vector2 CardSize = new(700f, 640f);
    private const float RowHeight = 52f;

    /// <summary>
    /// A plain delegate field: assigning it replaces an earlier callback, and null means nobody is
    /// told.
    /// </summary>
    public Action? Closed;

    public void Open()
    {
        SceneObject.SetActive(true);
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        // Raised after the card is hidden, so the callback can bring its own screen back without
        // the card still showing over it.
        Closed?.Invoke();
    }

    /// <summary>
    /// Reads GameOptions while building, so the settings must be ready by then; PlayScreens calls
    /// this only when GameEntry.Exists.
    /// </summary>
    public static OptionsPanel Build(UIRect parent)
    {
        var backdrop = FormBuilder.Backdrop(parent);
        backdrop.SceneObject.Name = "Options";
        var panel = backdrop.SceneObject.AddComponent<OptionsPanel>();
        var testBuild = IsTestBuild();
        // The sandbox row needs 52 and 20 is added as air, so a test build's card is 712 high.
        var cardSize = testBuild ? CardSize + new Vector2(0f, RowHeight + 20f) : CardSize;
        var card = FormBuilder.Panel(backdrop.Rect, "Card", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, cardSize)).Rect;
        LocalizedLabel.Bind(FormBuilder.Text(card, "Title", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(600f, 56f)), "", FormStyle.TitleSize, FormStyle.Ink), "options");

        // The next row's top edge, measured from the card's top, so negative is down. Each row
        // lowers it by 52 (-104, -156, -208 and so on), which makes the order of these calls the
        // order on screen.
        var y = -104f;
        SliderRow(card, "opt.master", ref y, 0f, 1f, GameOptions.MasterVolume, v => GameOptions.MasterVolume = v, Percent);
        SliderRow(card, "opt.music", ref y, 0f, 1f, GameOptions.MusicVolume, v => GameOptions.MusicVolume = v, Percent);
        SliderRow(card, "opt.effects", ref y, 0f, 1f, GameOptions.EffectsVolume, v => GameOptions.EffectsVolume = v, Percent);
        SliderRow(card, "opt.sensitivity", ref y, GameOptions.MinSensitivity, GameOptions.MaxSensitivity, GameOptions.MouseSensitivity, v => GameOptions.MouseSensitivity = v, v => v.ToString("0.0", CultureInfo.InvariantCulture) + "x");
        SliderRow(card, "opt.fov", ref y, GameOptions.MinFieldOfView, GameOptions.MaxFieldOfView, GameOptions.FieldOfView, v => GameOptions.FieldOfView = v, v => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture) + "°");
        SwitchRow(card, "opt.invert", ref y, () => GameOptions.InvertLook, v => GameOptions.InvertLook = v);
        SwitchRow(card, "opt.fullscreen", ref y, () => GameOptions.Fullscreen, v => GameOptions.Fullscreen = v);
        LanguageRow(card, ref y);
        if (testBuild)
        {
            SandboxRow(card, ref y);
        }

        MenuArt.ClickButton(card, "Done", FormBuilder.At(new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(280f, 80f)), true, "", panel.Close, out var done);
        LocalizedLabel.Bind(done, "opt.done");
        // Comes after the last row and button, because it is handed the whole card and its labels
        // must exist by then.
        MenuArt.UseGameFont(backdrop.SceneObject);
        backdrop.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Test builds and editor runs also reach the controller sandbox and the ad test bench from here, for whoever tunes them.</summary>
    private static bool IsTestBuild() =>
        Engine.Platform.App.IsEditor || (GameEntry.Exists && GameEntry.BuiltinData.BuildInfo?.TestMode == true);

    private static void SandboxRow(UIRect card, ref float y)
    {
        var row = Row(card, "opt.sandbox", ref y);
        // The offsets are 180 apart and the buttons 170 wide, which leaves a gap of 10 between
        // them.
        SceneButton(row, "Sandbox", "opt.sandbox.controller", Pacora.ControllerLabScene.Name, new Vector2(-180f, 0f));
        SceneButton(row, "Ad bench", "opt.sandbox.ads", UselessSceneBuilder.SceneName, Vector2.Zero);
    }

    private static void SceneButton(UIRect row, string name, string key, string scene, Vector2 offset)
    {
        var button = FormBuilder.Button(row, name, FormBuilder.At(new Vector2(1f, 0.5f), offset, new Vector2(170f, 50f)), false, "", out var caption);
        caption.FontSize = 24f;
        LocalizedLabel.Bind(caption, key);
        button.Clicked.AddListener(() => button.Runtime.Scenes.Load(scene));
    }

    /// <summary>
    /// Rounds before the cast, so a product just under a whole number does not lose a percent.
    /// Exact halves go to the even number: 0.125 shows "12%" and 0.375 shows "38%".
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static UIRect Row(UIRect card, string key, ref float y)
    {
        // Stretched across the card's width less 96, so 604 wide on a 700 card with 48 free on
        // each side. The pivot is on the top edge, which is why y is the row's top.
        var row = card.CreateChild(key, new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(-96f, RowHeight)));
        y -= RowHeight;
        LocalizedLabel.Bind(FormBuilder.Text(row, "Caption", new RectPlacement(Vector2.Zero, new Vector2(0.45f, 1f), FormBuilder.Centre, Vector2.Zero, Vector2.Zero), "", FormStyle.BodySize, FormStyle.Ink, BoxAlignment.MiddleLeft), key);
        return row;
    }

    private static void SliderRow(UIRect card, string key, ref float y, float min, float max, float value, Action<float> store, Func<float, string> show)
    {
        var row = Row(card, key, ref y);
        var right = new Vector2(1f, 0.5f);
        // The track is centred 210 in from the right and 220 wide, so it covers 284 to 504 of a
        // 604 wide row. That clears the caption, which ends at 45% (about 272), and leaves the
        // right end for the number.
        var track = FormBuilder.Picture(row, "Slider", new RectPlacement(right, right, FormBuilder.Centre, new Vector2(-210f, 0f), new Vector2(220f, 14f)), null, new Vector4(0.8f, 0.78f, 0.9f, 1f));
        track.RaycastTarget = true;
        var fill = FormBuilder.Picture(track.Rect, "Fill", new RectPlacement(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero), null, MenuArt.BarFill);
        var left = new Vector2(0f, 0.5f);
        var handle = FormBuilder.Picture(track.Rect, "Handle", new RectPlacement(left, left, FormBuilder.Centre, Vector2.Zero, new Vector2(18f, 30f)), null, FormStyle.Ink);
        var number = FormBuilder.Text(row, "Value", FormBuilder.At(right, Vector2.Zero, new Vector2(80f, 40f)), show(value), FormStyle.BodySize, FormStyle.SoftInk, BoxAlignment.MiddleRight);

        var slider = track.SceneObject.AddComponent<Slider>();
        (slider.MinValue, slider.MaxValue, slider.Fill, slider.Handle) = (min, max, fill.Rect, handle.Rect);
        // Set silently and before the listener is added, so building the card does not store or
        // apply anything.
        slider.SetValueSilently(value);
        slider.ValueChanged.AddListener(v =>
        {
            // Stored before Apply runs, so that Apply finds the new value. This happens on every
            // change the slider reports, not just the last one.
            store(v);
            number.Text = show(v);
            GameOptions.Apply(track.Runtime);
        });
    }

    /// <summary>
    /// Takes a reader instead of a value, so each click flips the option as it stands then, even if
    /// something else changed it after the card was built.
    /// </summary>
    private static void SwitchRow(UIRect card, string key, ref float y, Func<bool> read, Action<bool> store)
    {
        var row = Row(card, key, ref y);
        var placement = FormBuilder.At(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(150f, 50f));
        var button = FormBuilder.Button(row, "Switch", placement, read(), "", out var caption);
        caption.FontSize = 24f;
        LocalizedLabel.Bind(caption, read() ? "on" : "off");
        button.Clicked.AddListener(() =>
        {
            var on = !read();
            store(on);
            // Both the key and the text must change. Refresh does nothing while the language stays
            // the same, so the key alone would leave the old word showing; the text alone would
            // turn back to the old word at the next language change.
            caption.SceneObject.GetComponent<LocalizedLabel>()!.Key = on ? "on" : "off";
            caption.Text = MenuTexts.Get(on ? "on" : "off");
            GameOptions.Apply(button.Runtime);
        });
    }

    private static void LanguageRow(UIRect card, ref float y)
    {
        var row = Row(card, "opt.language", ref y);
        var placement = FormBuilder.At(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(190f, 50f));
        var button = FormBuilder.Button(row, "Language", placement, false, "", out var caption);
        caption.FontSize = 24f;
        // Each side of this entry is that language's own name, so the button shows the language in
        // use: "English" or "简体中文".
        LocalizedLabel.Bind(caption, "lang.name");
        // No caption is touched here: active bound labels, this one included, refresh in their
        // next late update, and hidden ones when they are enabled.
        button.Clicked.AddListener(() => GameOptions.SetChinese(!GameOptions.IsChinese));
    }
}
