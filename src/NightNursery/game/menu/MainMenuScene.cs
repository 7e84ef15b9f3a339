using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The main menu scene: the night sky with the game's name and a big play button, the level list
/// behind it, the sound toggle, the links and exit, and the loading overlay over both pages.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "MainMenu";
    /// <summary>How many entries the list has when the levels folder cannot be read (a build without levels).</summary>
    public const int LevelCount = 16;

    public const string Title = "Night Nursery";
    public const string Tagline = "Tidy the house before the baby wakes";

    /// <summary>Where the moon hangs on an upright screen, as a share of the screen from its bottom-left corner.</summary>
    public static readonly Vector2 MoonUprightAnchor = new(0.76f, 0.66f);

    /// <summary>Builds the menu with one list entry per level file (or <paramref name="levelCount"/> entries).</summary>
    public static MainMenuScriptHandler Build(EngineRuntime runtime, int? levelCount = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var sound = new SceneObject(runtime, "Sound player").AddComponent<SoundManager>();
        sound.LoadClips();
        new SceneObject(runtime, "Store").AddComponent<StoreScriptHandler>();

        var canvas = MenuArt.ScreenCanvas(runtime, "Main menu");
        var root = canvas.Rect;
        NightSky.Build(root);
        MakeRoomForTheTitle(root);
        var menu = canvas.SceneObject.AddComponent<MainMenuScriptHandler>();

        var main = root.CreateChild("Main page", RectPlacement.Stretched);
        menu.mainMenu = main.SceneObject;
        BuildMainPage(main, menu);

        var selection = root.CreateChild("Level selection", RectPlacement.Stretched);
        menu.levelSelection = selection.SceneObject;
        BuildLevelSelection(selection, menu, levelCount ?? CountLevels());
        selection.SceneObject.SetActive(false);

        BuildSoundToggle(root, menu);
        BuildLoadingPanel(root, menu);
        menu.Options = OptionsPanel.Build(root);
        MenuArt.UseGameFont(canvas.SceneObject);
        return menu;
    }

    /// <summary>One entry per level the level scene will hold, so a tapped number is the level that is played.</summary>
    public static int CountLevels()
    {
        try
        {
            var count = LevelLibrary.Files(LevelLibrary.DefaultFolder).Count;
            return count > 0 ? count : LevelCount;
        }
        catch (IOException)
        {
            return LevelCount;
        }
        catch (UnauthorizedAccessException)
        {
            return LevelCount;
        }
    }

    private static void BuildMainPage(UIRect page, MainMenuScriptHandler menu)
    {
        FormBuilder.Picture(page, "Badge", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(110f)), FormSprites.Chrome(FormStyle.MoonBadge));
        LocalizedLabel.Bind(FormBuilder.Text(page, "Title", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(900f, 100f)), Title, 84f, FormStyle.Moonlight), "title");
        LocalizedLabel.Bind(FormBuilder.Text(page, "Tagline", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -284f), new Vector2(900f, 44f)), Tagline, FormStyle.BodySize, FormStyle.NightText), "tagline");

        var play = MenuArt.ClickButton(page, "Play", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, -60f), new Vector2(380f, 112f)), true, "Play", menu.showLevelSelection, out var playLabel);
        LocalizedLabel.Bind(playLabel, "play");
        playLabel.FontSize = 44f;
        play.SceneObject.AddComponent<ButtonPulse>();

        var row = page.CreateChild("Links", new RectPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, MenuArt.BannerReserve + 16f), new Vector2(-80f, 200f)));
        (string Name, string Caption, Action Action)[] links =
        [
            ("Options", "options", () => menu.Options?.Open()),
            ("Privacy", "privacy", menu.OpenPrivacyLink),
            ("More games", "more", menu.OpenMoreapps),
            ("Rate us", "rate", menu.rateUsApp),
            ("Exit", "exit", menu.Exitbtn),
        ];
        var wrap = row.SceneObject.AddComponent<WrapRow>();
        for (var i = 0; i < links.Length; i++)
        {
            MenuArt.ClickButton(row, links[i].Name, FormBuilder.At(FormBuilder.Centre, Vector2.Zero, wrap.ItemSize), i == 0, "", links[i].Action, out var label);
            label.FontSize = 26f;
            LocalizedLabel.Bind(label, links[i].Caption);
        }
    }

    /// <summary>
    /// An upright screen has no room beside the title for the sky's moon: it moves down into the open
    /// sky between the tagline and the play button.
    /// </summary>
    private static void MakeRoomForTheTitle(UIRect root)
    {
        if (root.Transform.Find("Background/Decor/Moon")?.SceneObject is not { } moon)
        {
            return;
        }

        var placement = moon.GetOrAddComponent<UIRect>().Placement;
        var upright = moon.AddComponent<UprightPlacement>();
        (upright.Wide, upright.Upright) = (placement, FormBuilder.At(MoonUprightAnchor, Vector2.Zero, placement.SizeOffset));
    }

    private static void BuildSoundToggle(UIRect root, MainMenuScriptHandler menu)
    {
        var image = root.CreateChild("Sound", FormBuilder.At(Vector2.One, new Vector2(-70f, -70f), new Vector2(88f))).SceneObject.AddComponent<Image>();
        menu.soundOn = FormSprites.Chrome(MenuArt.SoundOn);
        menu.SoundOff = FormSprites.Chrome(MenuArt.SoundOff);
        image.Sprite = menu.soundOn;
        image.Color = image.Sprite is null ? new Vector4(0.36f, 0.34f, 0.84f, 1f) : Vector4.One;
        var button = image.SceneObject.AddComponent<Button>();
        button.TintedGraphic = image;
        button.Clicked.AddListener(menu.PlayButtonClickSound);
        button.Clicked.AddListener(menu.SoundToggle);
        menu.soundButton = image;
    }

    private static void BuildLoadingPanel(UIRect root, MainMenuScriptHandler menu)
    {
        var panel = FormBuilder.Backdrop(root, new Vector4(0.04f, 0.03f, 0.12f, 0.92f));
        panel.SceneObject.Name = "Loading";
        FormBuilder.Text(panel.Rect, "Caption", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, 70f), new Vector2(800f, 60f)), "", FormStyle.TitleSize, FormStyle.Moonlight).Bound("loading");
        menu.LoadingBar = MenuArt.Bar(panel.Rect, "Bar", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, new Vector2(640f, 36f)));
        menu.loading_Text = FormBuilder.Text(panel.Rect, "Percent", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, -60f), new Vector2(800f, 50f)), "0%", FormStyle.BodySize, FormStyle.NightText);
        menu.loadingPanel = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }
}
