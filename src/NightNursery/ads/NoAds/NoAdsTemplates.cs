/*
 * Builds the scene objects of the no-ads offer in code and offers them to a SceneCatalog as
 * templates. Register pairs each asset name with its builder, and each builder call creates a new
 * object. The small pieces share Piece for their rect and picture, while BuildForm lays out a
 * whole panel and stores its labels and progress row in the form's fields. The lab scene skips the
 * catalog and calls BuildEntryButton directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The no-ads offer's form, the pieces of its progress row (loaded by the form as UI items) and the
/// entry button a scene places, built from the offer's pictures under "UI/UISprites/NoAds/".
/// </summary>
public static class NoAdsTemplates
{
    /// <summary>
    /// Prefix of the catalog names below; code that loads a piece must ask for this folder plus the
    /// item name, such as "UI/UIItem/no_ads_progress_item".
    /// </summary>
    public const string UIItemFolder = "UI/UIItem/";
    public const string ProgressItemName = "no_ads_progress_item";
    public const string HalfIconName = "no_ads_icon_half";
    public const string FullIconName = "no_ads_icon_full";
    public const string EntryButtonName = "BtnNoAdsEntry";

    /// <summary>
    /// The offsets in BuildForm are fixed numbers chosen within this size, so changing it means
    /// checking them too.
    /// </summary>
    public static readonly Vector2 PanelSize = new(660f, 560f);
    public static readonly Vector2 ProgressItemSize = new(64f);
    public static readonly Vector2 StateIconSize = new(84f);
    public static readonly Vector2 EntryButtonSize = new(128f);

    private static readonly Vector4 Header = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Can be called again on the same catalog, since Add passes over names that already have a
    /// template.
    /// </summary>
    public static void Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Add(catalog, FormTemplates.Folder + nameof(UIFormId.NoAdsTipsForm), BuildForm);
        Add(catalog, UIItemFolder + ProgressItemName, BuildProgressItem);
        Add(catalog, UIItemFolder + HalfIconName, () => BuildStateIcon(HalfIconName, "NoAds/state_half"));
        Add(catalog, UIItemFolder + FullIconName, () => BuildStateIcon(FullIconName, "NoAds/state_full"));
        Add(catalog, UIItemFolder + EntryButtonName, BuildEntryButton);
    }

    public static SceneObject BuildForm()
    {
        var form = FormBuilder.Root<NoAdsTipsForm>(nameof(UIFormId.NoAdsTipsForm));
        var root = FormBuilder.RectOf(form);
        FormBuilder.Backdrop(root);
        var panelImage = FormBuilder.Picture(root, "Panel", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, PanelSize), FormSprites.Picture("NoAds/noads_panel"), null);
        // Lets the panel take pointer hits itself, so a tap between its buttons does not fall
        // through to what lies behind.
        panelImage.RaycastTarget = true;
        var panel = panelImage.Rect;
        var top = new Vector2(0.5f, 1f);
        var middle = FormBuilder.Centre;
        var bottom = new Vector2(0.5f, 0f);

        FormBuilder.Text(panel, "Title", FormBuilder.At(top, new Vector2(0f, -46f), new Vector2(540f, 56f)), "免广告", FormStyle.TitleSize, Header);
        form.m_RuleText = FormBuilder.Text(panel, "Rule", FormBuilder.At(top, new Vector2(0f, -150f), new Vector2(560f, 40f)), "", FormStyle.BodySize, FormStyle.SoftInk);

        var row = panel.CreateChild("ProgressSpace", FormBuilder.At(middle, new Vector2(0f, 36f), new Vector2(600f, 96f)));
        // The row is left empty here. With child control and forced expansion off, the layout only
        // places children and keeps their own sizes, so 64-unit rings and 84-unit icons can stand
        // side by side. Eight rings alone take 8 × 64 + 7 × 10 = 582 of the 600 units; a ninth
        // would overflow.
        row.SceneObject.AddComponent<LayoutGroup>().Settings = new LinearLayoutSettings
        {
            Axis = LayoutAxis.Horizontal,
            Spacing = 10f,
            ChildAlignment = BoxAlignment.MiddleCenter,
            ControlChildWidth = false,
            ControlChildHeight = false,
            ForceExpandWidth = false,
            ForceExpandHeight = false,
        };
        form.progressSpaceNode = row.SceneObject;
        form.progressText = FormBuilder.Text(panel, "Progress", FormBuilder.At(middle, new Vector2(0f, -34f), new Vector2(300f, 44f)), "", FormStyle.TitleSize * 0.8f, FormStyle.Ink);

        var remain = panel.CreateChild("RemainGroup", FormBuilder.At(middle, new Vector2(0f, -84f), new Vector2(560f, 44f)));
        // The two labels split the group at its middle: this one fills the left half and is
        // aligned right, the timer fills the right half and is aligned left. They meet there
        // however long either text is, with the timer set in by 8 units and narrowed by the same
        // 8.
        form.remainTipsText = FormBuilder.Text(remain, "RemainTips", new RectPlacement(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero), "", FormStyle.BodySize, FormStyle.SoftInk, BoxAlignment.MiddleRight);
        form.remainTimerText = FormBuilder.Text(remain, "RemainTimer", new RectPlacement(new Vector2(0.5f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(-8f, 0f)), "", FormStyle.BodySize, FormStyle.Ink, BoxAlignment.MiddleLeft);

        // The handlers belong to the form instance just built, so each copy of the template
        // answers its own buttons. Centres 280 apart and widths of 240 leave a gap of 40.
        FormBuilder.Button(panel, "CloseButton", FormBuilder.At(bottom, new Vector2(-140f, 74f), new Vector2(240f, 84f)), false, "关闭", out _).Clicked.AddListener(form.OnCloseButtonClick);
        FormBuilder.Button(panel, "RewardButton", FormBuilder.At(bottom, new Vector2(140f, 74f), new Vector2(240f, 84f)), true, "激励视频", out _).Clicked.AddListener(form.OnRewardButtonClick);
        return form.SceneObject;
    }

    /// <summary>An empty ring whose first child is the fill the form sets to 0 or 1.</summary>
    public static SceneObject BuildProgressItem()
    {
        var item = Piece(ProgressItemName, ProgressItemSize, "NoAds/progress_empty");
        // Must stay the first child, because the form finds the fill by position; add further
        // children after it.
        var fill = item.Rect.CreateChild("Fg", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        fill.Sprite = FormSprites.Picture("NoAds/progress_full");
        // White leaves a picture's own colours unchanged; without a picture the orange tint keeps
        // the fill visible.
        fill.Color = fill.Sprite is null ? new Vector4(1f, 0.6f, 0.26f, 1f) : Vector4.One;
        fill.Filled = true;
        fill.FillMode = FillMode.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return item.SceneObject;
    }

    public static SceneObject BuildStateIcon(string name, string sprite) => Piece(name, StateIconSize, sprite).SceneObject;

    /// <summary>The entry button with the ad-free time left beneath it.</summary>
    public static SceneObject BuildEntryButton()
    {
        // Piece turns pointer hits off, so they are switched on again here for the button to be
        // clickable.
        var face = Piece(EntryButtonName, EntryButtonSize, "NoAds/entry_icon");
        face.RaycastTarget = true;
        var entry = face.SceneObject.AddComponent<BtnNoAdsEntry>();
        var button = face.SceneObject.AddComponent<Button>();
        button.TintedGraphic = face;
        // BtnNoAdsEntry adds its click listener through this field when it starts, and skips that
        // quietly when the field is null. Adding a listener here as well would open the offer
        // twice per tap.
        entry.m_Button = button;
        entry.remainTimerText = FormBuilder.Text(face.Rect, "RemainTime", FormBuilder.At(new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(200f, 36f)), "", FormStyle.SmallSize, FormStyle.Moonlight);
        return face.SceneObject;
    }

    /// <summary>
    /// Places the piece centred at its own size; a caller that wants it elsewhere replaces the
    /// placement, as the lab scene does with the entry button. A missing picture gives a pale plain
    /// rectangle instead of an error.
    /// </summary>
    private static Image Piece(string name, Vector2 size, string sprite)
    {
        var piece = new SceneObject(name);
        piece.AddComponent<UIRect>().Placement = FormBuilder.At(FormBuilder.Centre, Vector2.Zero, size);
        var image = piece.AddComponent<Image>();
        image.Sprite = FormSprites.Picture(sprite);
        image.Color = image.Sprite is null ? new Vector4(0.9f, 0.88f, 0.95f, 1f) : Vector4.One;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The first registration of a name wins, so a template put in the catalog earlier is not
    /// replaced.
    /// </summary>
    private static void Add(SceneCatalog catalog, string assetName, Func<SceneObject> build)
    {
        if (!catalog.HasTemplate(assetName))
        {
            catalog.RegisterTemplate(assetName, build);
        }
    }
}
