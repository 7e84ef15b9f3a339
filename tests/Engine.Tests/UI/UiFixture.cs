using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runner with a 1280 by 720 screen, helpers to build screen canvases and to point, press and type.</summary>
internal sealed class UiFixture : IDisposable
{
    public HeadlessRunner Runner { get; } = new();

    public UISystem Ui => UISystem.Of(Runner.Runtime);

    public UIEventSystem Events => Ui.Events;

    public ScriptedInputDevice Input => Runner.Input;

    /// <summary>A placement by lower-left corner and size, from the parent's lower-left corner.</summary>
    public static RectPlacement At(float x, float y, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static Image AddImage(UIRect parent, string name, RectPlacement placement) =>
        parent.CreateChild(name, placement).SceneObject.AddComponent<Image>();

    /// <summary>A button that writes its name to <paramref name="clicks"/> when clicked.</summary>
    public static Button AddButton(UIRect parent, string name, RectPlacement placement, List<string> clicks)
    {
        var button = AddImage(parent, name, placement).SceneObject.AddComponent<Button>();
        button.Clicked.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>Puts the pointer at a screen point (pixels, Y up).</summary>
    public void PointAt(Vector2 screenPoint) => Input.PlaceMouse(new Vector2(screenPoint.X, Ui.ScreenSize.Y - screenPoint.Y));

    public void PressAt(Vector2 screenPoint)
    {
        PointAt(screenPoint);
        Input.Hold(Key.MouseLeft);
        Step();
    }

    public void ReleaseAt(Vector2 screenPoint)
    {
        PointAt(screenPoint);
        Input.Release(Key.MouseLeft);
        Step();
    }

    public void ClickAt(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        ReleaseAt(screenPoint);
    }

    /// <summary>Presses a key for one frame and lets it go in the next.</summary>
    public void Tap(Key key)
    {
        Input.Tap(key);
        Step(2);
    }

    public void Dispose() => Runner.Dispose();
}
