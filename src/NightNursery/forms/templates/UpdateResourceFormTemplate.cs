/*
 * Builds the download view by assembling the root itself: a stretched rect, a canvas with its
 * scaling, then the UpdateResourceForm component. The sky fills the root, and a progress area near
 * the bottom edge holds the description and the bar. The form receives the text and the slider
 * through fields, and those are its handles for reporting progress.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The download progress view: the night sky with a rounded bar and its description above it.</summary>
public static class UpdateResourceFormTemplate
{
    public const string AssetName = "UpdateResourceForm";

    public static SceneObject Build()
    {
        var root = new SceneObject(AssetName);
        var rect = root.AddComponent<UIRect>();
        rect.Placement = RectPlacement.Stretched;
        var canvas = root.AddComponent<Canvas>();
        // The single value sets both width and height, so the reference is a square and favours
        // neither portrait nor landscape.
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(UGuiGroupHelper.ReferenceSide), Fit = ReferenceFit.ShowAll };
        var form = root.AddComponent<UpdateResourceForm>();
        NightSky.Build(rect);

        // In this 120-high area the description takes the top 48, from 72 to 120, and the bar
        // spans 12 to 52, leaving 20 between them.
        var area = rect.CreateChild("Progress", new RectPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(720f, 120f)));
        form.m_DescriptionText = FormBuilder.Text(area, "Description", new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 48f)), "", FormStyle.BodySize, FormStyle.NightText);

        var track = FormBuilder.Picture(area, "Track", new RectPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(0f, 40f)), FormSprites.Chrome(FormStyle.ButtonSecondaryPressed, FormStyle.ButtonBorder), new Vector4(0.35f, 0.33f, 0.55f, 1f));
        track.Sliced = true;
        var fill = FormBuilder.Picture(track.Rect, "Fill", RectPlacement.Stretched, FormSprites.Chrome(FormStyle.ButtonPrimary, FormStyle.ButtonBorder));
        fill.Sliced = true;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Fill = fill.Rect;
        // The bar only displays progress, so the player must not be able to move it.
        slider.Interactable = false;
        form.m_ProgressSlider = slider;
        return root;
    }
}
