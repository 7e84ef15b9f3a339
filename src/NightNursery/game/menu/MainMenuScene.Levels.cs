/*
 * Builds the level list page of the main menu and hands its parts to MainMenuScriptHandler.
 * BuildLevelSelection sizes a grid from the level count, nests it in a scrolling viewport and
 * calls BuildTile for each level. Each tile gets a button that reports its 0-based index to the
 * menu, and a LevItem holding the overlays that are hidden on unlocking.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace TarvoloGame;

public static partial class MainMenuScene
{
    public const int Columns = 4;
    public const float TileSize = 140f;
    public const float TileGap = 24f;
    /// <summary>
    /// The viewport stretches over the page's full height, so ListTop and ListBottom together are
    /// taken off its height, and half their difference moves its centre.
    /// </summary>
    public const float ListTop = 128f;
    public const float ListBottom = MenuArt.BannerReserve + 64f;
    public const float ListPadding = 14f;

    private static void BuildLevelSelection(UIRect page, MainMenuScriptHandler menu, int levelCount)
    {
        FormBuilder.Text(page, "Title", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 70f)), "", 56f, FormStyle.Moonlight).Bound("choose");

        // Rounds up so a part-filled row counts: 16 levels give 19 / 4 = 4 rows, 17 give 20 / 4 =
        // 5.
        var rows = (levelCount + Columns - 1) / Columns;
        // Gaps lie only between tiles: 4 * 140 + 3 * 24 = 632.
        var width = (Columns * TileSize) + ((Columns - 1) * TileGap);
        var height = (rows * TileSize) + ((rows - 1) * TileGap);

        // The list scrolls between the title and the back button, however tall the window is.
        var viewport = page.CreateChild("Level list", new RectPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), FormBuilder.Centre, new Vector2(0f, (ListBottom - ListTop) / 2f), new Vector2(width + (2f * ListPadding), -(ListTop + ListBottom))));
        // This layer between viewport and list gives ScrollIntro a rect of its own, while
        // ScrollView works on the list inside it.
        var hint = viewport.CreateChild("Scroll hint", RectPlacement.Stretched);
        var top = new Vector2(0.5f, 1f);
        var list = hint.CreateChild("Levels", new RectPlacement(top, top, top, Vector2.Zero, new Vector2(width, height + (2f * ListPadding))));
        list.SceneObject.AddComponent<LevPanel>();
        menu.levelsParent = list.SceneObject;
        var scrollView = viewport.SceneObject.AddComponent<ScrollView>();
        scrollView.Content = list;
        var scroll = viewport.SceneObject.AddComponent<ScrollIntro>();
        scroll.Target = hint;
        menu.Scroll_Anim = scroll;

        for (var level = 0; level < levelCount; level++)
        {
            var (column, row) = (level % Columns, level / Columns);
            // A short last row sits in the middle, under the full rows.
            var inRow = Math.Min(Columns, levelCount - (row * Columns));
            // Offsets run from the list's centre, with y upwards. With 18 levels the last row
            // holds 2, so its tiles sit at x = -82 and 82, where a full row starts at -246. The 5
            // rows are 796 high, which puts the first at y = 328 and the last at -328.
            var offset = new Vector2(
                (column - ((inRow - 1) / 2f)) * (TileSize + TileGap),
                (height / 2f) - (row * (TileSize + TileGap)) - (TileSize / 2f));
            BuildTile(list, menu, level, FormBuilder.At(FormBuilder.Centre, offset, new Vector2(TileSize)));
        }

        var back = MenuArt.ClickButton(page, "Back", FormBuilder.At(new Vector2(0.5f, 0f), new Vector2(0f, MenuArt.BannerReserve + 8f), new Vector2(280f, 84f)), false, "", menu.backFromLevelSelection, out var backLabel);
        LocalizedLabel.Bind(backLabel, "back");
        menu.Back_Btn_Level_Selection = back.SceneObject;
    }

    private static void BuildTile(UIRect list, MainMenuScriptHandler menu, int level, RectPlacement placement)
    {
        var face = list.CreateChild($"Level {level + 1}", placement).SceneObject.AddComponent<Image>();
        face.Sprite = FormSprites.Chrome(MenuArt.LevelTile);
        // White leaves the sprite's own colours unchanged; the blue stands in when the tile art is
        // missing.
        face.Color = face.Sprite is null ? new Vector4(0.45f, 0.47f, 0.82f, 1f) : Vector4.One;
        var button = face.SceneObject.AddComponent<Button>();
        button.TintedGraphic = face;
        button.Clicked.AddListener(menu.PlayButtonClickSound);
        // Captures this method's parameter, so each button keeps its own level; a lambda over the
        // loop variable of a for would see its final value.
        button.Clicked.AddListener(() => menu.selectLevel(level));

        var item = face.SceneObject.AddComponent<LevItem>();
        // 0-based like the unlock keys: the tile numbered 1 has Id 0 and key "UnLockLevel0".
        item.Id = level;
        // Reuses the tile's sprite and slicing so the dimming follows the tile's outline, and is
        // created before the number and icons so they draw over it.
        var mask = FormBuilder.Picture(face.Rect, "Mask", RectPlacement.Stretched, face.Sprite, MenuArt.Dim);
        mask.Sliced = face.Sliced;
        item.Mask = mask.SceneObject;

        // The number stays readable over the mask: a locked night is still one the player can find.
        var number = (level + 1).ToString(CultureInfo.InvariantCulture);
        FormBuilder.Text(face.Rect, "Number", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, new Vector2(0f, 4f), Vector2.Zero), number, 60f, FormStyle.OnButton);
        // Lock, mask and video badge are all built visible; LevItem.UnLockLevel turns the three
        // off.
        item.lockIcon = FormBuilder.Picture(face.Rect, "Lock", FormBuilder.At(new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(44f)), FormSprites.Chrome(MenuArt.Lock)).SceneObject;
        item.VedioIcon = FormBuilder.Picture(face.Rect, "Video", FormBuilder.At(new Vector2(1f, 0f), new Vector2(-14f, 18f), new Vector2(66f, 44f)), FormSprites.Chrome(MenuArt.Video)).SceneObject;
    }
}
