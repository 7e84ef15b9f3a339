using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The advertising lab: the entry object with every strategy of a B user running against the host
/// the executable provides, a panel that shows each machine's state, buttons for the game's ad
/// points (a switch point, a normal interstitial, a level being played) and the no-ads entry button.
/// It lets an operator watch the built-in strategy items play out in the window.
/// </summary>
public static class AdStrategiesScene
{
    public const string Name = "AdStrategies";

    /// <summary>The build the lab runs as: ten ad-free minutes, and timer ads leave the game running so every strategy stays in view.</summary>
    public const string LabBuildInfo = """{"GameVersion":"1.0.0","AdCdFluctuationTime":5,"StrategyNoAdsTime":10,"PauseGameOnStrategyTimer":false,"SimAd":false,"TestMode":false}""";

    public static void Build(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!GameEntry.Exists)
        {
            var entry = EntryObject.Build(runtime);
            entry.GetComponentInChildren<BuiltinDataComponent>(includeInactive: true)!.m_BuildInfoTextAsset = new TextAsset("BuildInfo", LabBuildInfo);
        }

        var eye = new SceneObject(runtime, "Camera");
        eye.AddComponent<Camera>().ClearColor = new Vector4(0.05f, 0.05f, 0.12f, 1f);

        var canvasObject = new SceneObject(runtime, "Lab Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var root = canvas.Rect;
        var background = FormBuilder.Picture(root, "Background", RectPlacement.Stretched, FormSprites.Chrome(FormStyle.NightBackground), new Vector4(0.09f, 0.09f, 0.2f, 1f));
        if (background.Sprite is not null)
        {
            background.Color = Vector4.One;
        }

        var lab = canvasObject.AddComponent<AdStrategiesLab>();
        var panel = FormBuilder.Panel(root, "Panel", FormBuilder.At(FormBuilder.Centre, new Vector2(-210f, -10f), new Vector2(600f, 520f))).Rect;
        FormBuilder.Text(panel, "Title", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(540f, 56f)), "广告策略", FormStyle.TitleSize, FormStyle.Ink);
        lab.m_StatusText = FormBuilder.Text(panel, "Status", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, new Vector2(0f, -46f), new Vector2(-72f, -190f)), "", FormStyle.SmallSize, FormStyle.SoftInk, BoxAlignment.UpperLeft);
        lab.m_StatusText.LineSpacing = 1.3f;

        var buttons = root.CreateChild("Ad points", FormBuilder.At(FormBuilder.Centre, new Vector2(330f, -10f), new Vector2(400f, 340f)));
        var labels = new[] { "Switch point", "Interstitial", "Level: start" };
        var actions = new Action[] { lab.OnSwitchPoint, lab.OnNormalInterstitial, lab.OnToggleLevel };
        for (var i = 0; i < labels.Length; i++)
        {
            var button = FormBuilder.Button(buttons, labels[i], FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -56f - (i * 112f)), new Vector2(340f, 92f)), i == 0, labels[i], out var caption);
            button.Clicked.AddListener(actions[i]);
            if (i == 2)
            {
                lab.m_LevelCaption = caption;
            }
        }

        var entryButton = NoAdsTemplates.BuildEntryButton();
        entryButton.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        entryButton.GetComponent<UIRect>()!.Placement = FormBuilder.At(new Vector2(1f, 1f), new Vector2(-110f, -100f), NoAdsTemplates.EntryButtonSize);
    }
}
