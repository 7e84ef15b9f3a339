using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The screens around play in the gameplay scene: pause, failed (with the revive), complete, the
/// options card over the pause screen, and the loading screen over everything while the level is left.
/// Each is a card on a dimmed view of the house, in the look of the menu and the forms.
/// </summary>
public static class PlayScreens
{
    public const int SortingOrder = 40;
    public const string ClockBadge = "Play/badge_clock";

    private const float CardWidth = 600f;
    private const float ButtonWidth = 400f;
    private const float ButtonHeight = 84f;
    private const float ButtonGap = 18f;
    private const float FirstButtonTop = -200f;

    /// <summary>A card's height besides its buttons: the title and line above them and a margin below.</summary>
    private const float CardMargin = -FirstButtonTop + 40f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.84f, 0.42f, 1f);

    /// <summary>Builds the screens, hidden, and hands them to <paramref name="handler"/>.</summary>
    public static Canvas Build(EngineRuntime runtime, GameplayScript_Handler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var canvas = MenuArt.ScreenCanvas(runtime, "Play screens");
        canvas.SortingOrder = SortingOrder;
        var root = canvas.Rect;

        // Later children draw on top: back opens the pause screen over a result screen, options over pause.
        BuildFailed(root, handler);
        BuildComplete(root, handler);
        var options = BuildPause(root, handler);

        // The options live in the settings store; a scene opened without the game's entry object has none to show.
        handler.optionsPanel = GameEntry.Exists ? OptionsPanel.Build(root) : null;
        options.SceneObject.SetActive(handler.optionsPanel is not null);
        BuildLoading(root, handler);
        MenuArt.UseGameFont(canvas.SceneObject);
        return canvas;
    }

    /// <summary>Builds the pause screen and returns its options button.</summary>
    private static Button BuildPause(UIRect root, GameplayScript_Handler handler)
    {
        var card = Screen(root, "Pause screen", "play.paused", "play.paused.line", out var screen);
        Badge(card, FormSprites.Chrome(FormStyle.MoonBadge), Vector4.One);
        var resume = CardButton(card, "Resume", true, "play.resume", handler.resumeGameplay);
        var restart = CardButton(card, "Restart", false, "play.restart", handler.restartGame);
        var options = CardButton(card, "Options", false, "options", handler.openOptions);
        var menu = CardButton(card, "Main menu", false, "play.menu", handler.restartToMainMenu);
        Column(card, resume, restart, options, menu);
        handler.pauseScreen = screen;
        return options;
    }

    private static void BuildFailed(UIRect root, GameplayScript_Handler handler)
    {
        var card = Screen(root, "Failed screen", "play.failed", "play.failed.line", out var screen);
        Badge(card, FormSprites.Chrome(ClockBadge), Vector4.One);
        var revive = CardButton(card, "Btn_Rebirth", true, "play.revive", handler.ShowRewardedTimes);
        VideoBadge(revive);
        // The thirty seconds are paid for with a video: without the entry object there is no one to show it.
        revive.SceneObject.SetActive(GameEntry.Exists);
        var restart = CardButton(card, "Restart", false, "play.restart", handler.restartGame);
        var menu = CardButton(card, "Main menu", false, "play.menu", handler.restartToMainMenu);
        Column(card, revive, restart, menu);
        handler.failedScreen = screen;
        handler.Btn_Rebirth = revive.SceneObject;
    }

    private static void BuildComplete(UIRect root, GameplayScript_Handler handler)
    {
        var card = Screen(root, "Complete screen", "play.complete", "play.complete.line", out var screen);
        var star = FormSprites.Chrome(FormStyle.Star);
        foreach (var (x, y, size) in new[] { (-92f, -6f, 84f), (0f, 14f, 112f), (92f, -6f, 84f) })
        {
            FormBuilder.Picture(card, "Star", FormBuilder.At(Top, new Vector2(x, y + (size / 2f)), new Vector2(size)), star, Gold);
        }

        var next = CardButton(card, "Next level", true, "play.next", handler.next);
        var badge = next.SceneObject.AddComponent<LevNext>();
        (badge.VedioIcon, badge.Handler) = (VideoBadge(next), handler);
        var again = CardButton(card, "Play again", false, "play.again", handler.restartGame);
        var home = CardButton(card, "Home", false, "play.home", handler.home);
        Column(card, next, again, home);
        handler.completeScreen = screen;
        handler.nextLevelButton = badge;
    }

    private static void BuildLoading(UIRect root, GameplayScript_Handler handler)
    {
        var screen = root.CreateChild("Loading screen", RectPlacement.Stretched);
        NightSky.Build(screen).RaycastTarget = true;
        var caption = FormBuilder.Text(screen, "Caption", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, 70f), new Vector2(800f, 60f)), "", FormStyle.TitleSize, FormStyle.Moonlight).Bound("loading");
        handler.loadingCaption = caption.SceneObject.GetComponent<LocalizedLabel>();
        handler.LoadingImage = MenuArt.Bar(screen, "Bar", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, new Vector2(560f, 36f)));
        handler.loading_Text = FormBuilder.Text(screen, "Percent", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, -60f), new Vector2(800f, 50f)), "0%", FormStyle.BodySize, FormStyle.NightText);
        handler.loadingScreen = screen.SceneObject;
        screen.SceneObject.SetActive(false);
    }

    /// <summary>A hidden screen: the dimmed house, and a card with a title and a line; its button column sizes it.</summary>
    private static UIRect Screen(UIRect root, string name, string titleKey, string lineKey, out SceneObject screen)
    {
        var backdrop = FormBuilder.Backdrop(root);
        backdrop.SceneObject.Name = name;
        var card = FormBuilder.Panel(backdrop.Rect, "Card", FormBuilder.At(FormBuilder.Centre, new Vector2(0f, -20f), new Vector2(CardWidth, CardMargin))).Rect;
        FormBuilder.Text(card, "Title", FormBuilder.At(Top, new Vector2(0f, -58f), new Vector2(CardWidth - 60f, 60f)), "", 46f, FormStyle.Ink).Bound(titleKey);
        FormBuilder.Text(card, "Line", FormBuilder.At(Top, new Vector2(0f, -118f), new Vector2(CardWidth - 80f, 70f)), "", FormStyle.SmallSize + 2f, FormStyle.SoftInk).Bound(lineKey);
        screen = backdrop.SceneObject;
        screen.SetActive(false);
        return card;
    }

    /// <summary>A round picture sitting on the card's top edge.</summary>
    private static void Badge(UIRect card, Sprite? sprite, Vector4 colour) =>
        FormBuilder.Picture(card, "Badge", FormBuilder.At(Top, new Vector2(0f, 46f), new Vector2(92f)), sprite, colour);

    /// <summary>A button on the card, placed by its column; the hook it calls plays the click itself.</summary>
    private static Button CardButton(UIRect card, string name, bool primary, string key, Action action)
    {
        var button = FormBuilder.Button(card, name, FormBuilder.At(Top, new Vector2(0f, FirstButtonTop), new Vector2(ButtonWidth, ButtonHeight)), primary, "", out var caption);
        caption.Bound(key);
        button.Clicked.AddListener(action);
        return button;
    }

    /// <summary>Stacks <paramref name="buttons"/> down the card, in that order, closing up round hidden ones.</summary>
    private static void Column(UIRect card, params Button[] buttons)
    {
        var column = card.SceneObject.AddComponent<ButtonColumn>();
        (column.FirstTop, column.Step, column.Margin) = (FirstButtonTop, ButtonHeight + ButtonGap, CardMargin);
        column.Buttons = buttons.Select(FormBuilder.RectOf).ToArray();
        column.Arrange();
    }

    /// <summary>The video badge on a button whose reward is a rewarded video.</summary>
    private static SceneObject VideoBadge(Button button)
    {
        var rect = FormBuilder.RectOf(button);
        var badge = FormBuilder.Picture(rect, "Video", FormBuilder.At(new Vector2(1f, 0.5f), new Vector2(-52f, 3f), new Vector2(66f, 44f)), FormSprites.Chrome(MenuArt.Video)).SceneObject;
        badge.AddComponent<CaptionMakesRoom>().Attach(button.GetComponentInChildren<Label>(includeInactive: true));
        return badge;
    }
}
