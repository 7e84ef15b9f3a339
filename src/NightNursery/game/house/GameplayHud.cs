using System.Numerics;
using Engine.Core;
using Engine.UI;
using Kivra;

namespace TarvoloGame;

/// <summary>The play screen: the countdown at the top, the objective line under it, and the player's own HUD.</summary>
public static class GameplayHud
{
    private static readonly Vector4 Parchment = new(0.95f, 0.9f, 0.8f, 0.95f);
    private static readonly Sprite Fingertip = new("UI/UISprites/Touch/stick_knob.png", new Vector2(128f));

    /// <summary>The interact prompt's key letter, shown with a keyboard.</summary>
    public const string PromptKeyName = "Key";

    /// <summary>The interact prompt's tap mark, shown on a touch screen instead of the key letter: a small copy of the glowing interact button.</summary>
    public const string PromptTapName = "Tap";

    public static void Build(EngineRuntime runtime, GameplayScript_Handler handler, RaycasterScript ray)
    {
        var playerHud = KivraHud.Build(runtime);
        playerHud.Transform.Find("Help")?.SceneObject.SetActive(false);

        var canvas = new SceneObject(runtime, "Gameplay HUD").AddComponent<Canvas>();
        canvas.SortingOrder = 20;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = KivraHud.Reference, Match = 0.5f };

        var plate = canvas.Rect.CreateChild("Timer plate", new RectPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(150f, 54f))).SceneObject.AddComponent<Image>();
        (plate.Color, plate.RaycastTarget) = (new Vector4(0.04f, 0.03f, 0.06f, 0.6f), false);
        var timer = plate.Rect.CreateChild("Timer", RectPlacement.Stretched).SceneObject.AddComponent<Label>();
        (timer.Text, timer.FontSize, timer.Alignment, timer.Color, timer.RaycastTarget) = (TimerScript.Format(ConstData.LevelSeconds), 34f, BoxAlignment.MiddleCenter, Parchment, false);
        handler.timerText = timer;

        // Stretched across the top under the timer, so an upright screen wraps the line instead of cutting it.
        var objective = canvas.Rect.CreateChild("Objective", new RectPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(-60f, 64f))).SceneObject.AddComponent<Label>();
        (objective.FontSize, objective.Alignment, objective.Color, objective.RaycastTarget) = (24f, BoxAlignment.UpperCenter, Parchment, false);
        handler.secondaryObjText = objective;

        // Under the aiming dot: the interact prompt while something can be used, and a door's label.
        var prompt = canvas.Rect.CreateChild("Interact prompt", new RectPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -40f), new Vector2(46f, 46f))).SceneObject.AddComponent<Image>();
        (prompt.Color, prompt.RaycastTarget) = (new Vector4(0.04f, 0.03f, 0.06f, 0.6f), false);
        var key = prompt.Rect.CreateChild(PromptKeyName, RectPlacement.Stretched).SceneObject.AddComponent<Label>();
        (key.Text, key.FontSize, key.Alignment, key.Color, key.RaycastTarget) = ("E", 26f, BoxAlignment.MiddleCenter, Parchment, false);
        var tap = prompt.Rect.CreateChild(PromptTapName, RectPlacement.Default with { SizeOffset = new Vector2(30f) }).SceneObject.AddComponent<Image>();
        (tap.Sprite, tap.Color, tap.RaycastTarget) = (KivraHud.ButtonFace, new Vector4(1f, 0.78f, 0.38f, 1f), false);
        var fingertip = tap.Rect.CreateChild("Fingertip", RectPlacement.Default with { SizeOffset = new Vector2(14f) }).SceneObject.AddComponent<Image>();
        (fingertip.Sprite, fingertip.Color, fingertip.RaycastTarget) = (Fingertip, Vector4.One, false);
        tap.SceneObject.SetActive(false);
        prompt.SceneObject.SetActive(false);
        var door = canvas.Rect.CreateChild("Door label", new RectPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -82f), new Vector2(200f, 32f))).SceneObject.AddComponent<Label>();
        (door.FontSize, door.Alignment, door.Color, door.RaycastTarget) = (22f, BoxAlignment.MiddleCenter, Parchment, false);
        door.SceneObject.SetActive(false);
        (ray.InteractButton, ray.doorText) = (prompt.SceneObject, door);
        handler.playHud = [playerHud, canvas];
    }
}
