using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// What the player sees when the build itself is broken and the game cannot start: one dark screen
/// with the reason and where the log is, drawn above everything, instead of a window that stays black.
/// </summary>
public static class LaunchFailureScreen
{
    public const string ObjectName = "Launch failure";
    public const int SortingOrder = 32000;

    public static Label Show(EngineRuntime runtime, string message)
    {
        var canvas = new SceneObject(runtime, ObjectName).AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(1280, 720), Match = 0.5f };
        canvas.SceneObject.KeepAcrossSceneLoads();
        var backdrop = canvas.Rect.CreateChild("Backdrop", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        backdrop.Color = new Vector4(0.06f, 0.05f, 0.09f, 1f);
        var text = backdrop.Rect.CreateChild("Reason", new RectPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 300)))
            .SceneObject.AddComponent<Label>();
        (text.Text, text.FontSize, text.Alignment, text.Color) = (message, 30, BoxAlignment.MiddleCenter, new Vector4(1f, 0.85f, 0.8f, 1f));
        return text;
    }
}
