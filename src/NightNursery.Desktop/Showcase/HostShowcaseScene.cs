using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using TarvoloGame;

namespace NightNursery.Desktop.Showcase;

/// <summary>
/// The showcase room with the game's entry object and a panel of requests to the host: each button
/// goes through the ad component, the platform object, the host bridge and the host stand-in, and the answers
/// come back through the message receiver to the line under the buttons.
/// </summary>
public static class HostShowcaseScene
{
    public const string Name = "HostShowcase";

    /// <summary>Timer ads pause the game here, so the clock line shows the pause around them.</summary>
    private const string BuildInfoJson = """{"GameId":"night-nursery","GameVersion":"1.0.0","PauseGameOnStrategyTimer":true}""";

    public static void Build(EngineRuntime runtime)
    {
        ShowcaseScene.Build(runtime);
        var root = EntryObject.Build(runtime);
        root.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!.m_BuildInfoTextAsset = new TextAsset("BuildInfo", BuildInfoJson);

        var canvas = new SceneObject(runtime, "Host requests").AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = new Vector2(1280, 720), Match = 0.5f };
        var panel = canvas.SceneObject.AddComponent<HostShowcasePanel>();
        panel.Build(canvas.Rect);
    }
}
