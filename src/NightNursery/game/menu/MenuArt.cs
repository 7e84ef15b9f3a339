using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The menu's pictures, colours and the pieces its pages share with the operations forms.</summary>
public static class MenuArt
{
    public const string SoundOn = "Menu/sound_on";
    public const string SoundOff = "Menu/sound_off";
    public const string Lock = "Menu/lock";
    public const string Video = "Menu/video";
    public const string LevelTile = "Menu/level_tile";

    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>
    /// The strip along the bottom edge, in reference units, that a banner ad may take: a screen that can
    /// show one keeps its buttons above it, as a banner drawn over a button would take its taps.
    /// </summary>
    public const float BannerReserve = 104f;
    public static readonly Vector4 Dim = new(0.05f, 0.04f, 0.14f, 0.58f);
    public static readonly Vector4 BarTrack = new(0.16f, 0.14f, 0.34f, 0.9f);
    public static readonly Vector4 BarFill = new(1f, 0.78f, 0.38f, 1f);

    /// <summary>A screen canvas laid out for 1280x720 that keeps its proportions in any window.</summary>
    public static Canvas ScreenCanvas(EngineRuntime runtime, string name)
    {
        var canvas = new SceneObject(runtime, name).AddComponent<Canvas>();
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = ReferenceResolution, Match = 0.5f };
        return canvas;
    }

    /// <summary>The game's own font, the one with the Chinese glyphs, on every text under <paramref name="root"/>.</summary>
    public static void UseGameFont(SceneObject root)
    {
        var font = UGuiForm.MainFont ?? new FontReference("Fonts/FontMain-CN.ttf");
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
        {
            label.Font ??= font;
        }
    }

    /// <summary>A horizontal bar: a dark track with a filled picture over it; returns the fill.</summary>
    public static Image Bar(UIRect parent, string name, RectPlacement placement)
    {
        var track = FormBuilder.Picture(parent, name, placement, null, BarTrack);
        var fill = FormBuilder.Picture(track.Rect, "Fill", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, Vector2.Zero, new Vector2(-8f, -8f)), null, BarFill);
        fill.Filled = true;
        fill.FillMode = FillMode.Horizontal;
        fill.FillStart = FillStart.Left;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A button that also plays the click, the way every button of the menu sounds.</summary>
    public static Button ClickButton(UIRect parent, string name, RectPlacement placement, bool primary, string caption, Action action, out Label label)
    {
        var button = FormBuilder.Button(parent, name, placement, primary, caption, out label);
        button.Clicked.AddListener(() => SoundManager._SoundManager?.playButtonClickSound());
        button.Clicked.AddListener(action);
        return button;
    }
}
