/*
 * Loads what a form needs, then opens the one chosen by Show. The start sets up the build record,
 * language, dictionary, tables and main font before its first call to OpenForm, which relies on
 * them. Dialog callbacks, or a form handed this object as user data, can call EnterNext, which
 * schedules OpenForm again and so closes the loop. Show must be set before the start, because the
 * language, the backdrop and the form all depend on it.
 */
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Framework.DataTables;
using Framework.Localization;
using Framework.Resources;

namespace TarvoloGame;

/// <summary>
/// Does the start-up's groundwork for a gallery scene (build record, tables, dictionary, font), then
/// opens its form and stands in for the step that waits on it: when the form is done, it opens again.
/// </summary>
public sealed class FormGalleryDirector : Behaviour, IFormProcedure
{
    public const float ReopenDelay = 1f;

    public FormGalleryShow Show { get; set; }

    public int OpenedCount { get; private set; }

    public void EnterNext() => CallLater(nameof(OpenForm), ReopenDelay);

    public void OpenForm()
    {
        // Counts attempts, not forms shown: it rises before the open, which can still yield
        // nothing, for instance when the id has no table row.
        OpenedCount++;
        switch (Show)
        {
            case FormGalleryShow.Dialog:
                // Both buttons lead to EnterNext, so the loop goes on whichever is pressed. If the
                // current step uses native dialogs, no form appears and the confirm callback runs
                // at once.
                GameEntry.UI.OpenDialog(new DialogParams
                {
                    Mode = 2,
                    Title = "提示",
                    Message = "注销账号将退出游戏，清理游戏数据，确定继续？注销后，您在本游戏中的关卡进度、解锁记录和设置都会被清除，且无法恢复。",
                    OnClickConfirm = _ => EnterNext(),
                    OnClickCancel = _ => EnterNext(),
                });
                break;
            case FormGalleryShow.DialogThreeButtons:
                GameEntry.UI.OpenDialog(new DialogParams
                {
                    Mode = 3,
                    Title = "Level locked",
                    Message = "Watch a short video to unlock the next room now, or finish the current level first. You can also come back to it later.",
                    ConfirmText = "Watch",
                    OnClickConfirm = _ => EnterNext(),
                    OnClickCancel = _ => EnterNext(),
                    OnClickOther = _ => EnterNext(),
                });
                break;
            case FormGalleryShow.Splash:
                GameEntry.UI.OpenUIForm(UIFormId.SplashForm, AssetLoadType.Resources, this);
                break;
            case FormGalleryShow.Privacy:
                GameEntry.UI.OpenUIForm(UIFormId.PrivacyForm, AssetLoadType.Resources, this);
                break;
            case FormGalleryShow.PrivacyView:
                // Same form as Privacy, but without user data it gets no procedure to call back,
                // and nothing here schedules a reopening.
                GameEntry.UI.OpenUIForm(UIFormId.PrivacyForm, AssetLoadType.Resources);
                break;
            case FormGalleryShow.Health:
                GameEntry.UI.OpenUIForm(UIFormId.HealthForm, AssetLoadType.Resources, this);
                break;
            case FormGalleryShow.NetworkTips:
                GameEntry.UI.OpenUIForm(UIFormId.NetworkTipsForm, AssetLoadType.Resources);
                break;
            default:
                GameEntry.UI.OpenUIForm(UIFormId.NoAdsTipsForm, AssetLoadType.Resources);
                break;
        }
    }

    protected override void OnStart()
    {
        var content = ContentFolder.NextToApplication();
        GameEntry.BuiltinData.InitBuildInfo();
        // Must precede the dictionary lookup, since the language's name is a folder in that path.
        // Without a file there, the dictionary is skipped.
        GameEntry.Localization.Language = Show == FormGalleryShow.DialogThreeButtons ? Language.English : Language.ChineseSimplified;
        var language = GameEntry.Localization.Language.ToString();
        if (content.Resolve($"Localization/{language}/Dictionaries/Default.xml") is { } dictionary)
        {
            GameEntry.Localization.ParseData(File.ReadAllText(dictionary));
        }

        GameEntry.DataTable.RegisterRowTypes(typeof(DRUIForm).Assembly);
        Table<DRUIForm>(content, "UIForm");
        Table<DRUISound>(content, "UISound");
        // Has to come before the first open: a form hands this font to its labels only while
        // initialising, and only to those that have none.
        UGuiForm.SetMainFont(new FontReference("Fonts/FontMain-CN.ttf"));
        if (Show is FormGalleryShow.Dialog or FormGalleryShow.DialogThreeButtons or FormGalleryShow.NetworkTips or FormGalleryShow.NoAdsTips)
        {
            BuildBackdrop();
        }

        OpenForm();
    }

    /// <summary>Dialogs pop up over the game; a sky stands in for it so the dimming and the shadows show.</summary>
    private void BuildBackdrop()
    {
        var canvas = new SceneObject(Runtime, "Gallery Backdrop").AddComponent<Canvas>();
        // A group sorts at 10000 times its depth, so even depth 0 lands at 0, above this sky.
        canvas.SortingOrder = -1;
        canvas.Scaling = new CanvasScaling
        {
            Mode = CanvasScaleMode.FitReference,
            ReferenceResolution = new System.Numerics.Vector2(UGuiGroupHelper.ReferenceSide),
            Fit = ReferenceFit.ShowAll,
        };
        NightSky.Build(canvas.Rect);
    }

    private static void Table<T>(ContentFolder content, string name)
        where T : DataRowBase, new()
    {
        // A table that already exists is kept and not parsed again. Without a file none is
        // created, so a later lookup by id finds no row.
        if (GameEntry.DataTable.HasDataTable<T>() || content.Resolve($"DataTables/{name}.txt") is not { } file)
        {
            return;
        }

        GameEntry.DataTable.ParseData(GameEntry.DataTable.CreateDataTable<T>(), File.ReadAllText(file));
    }
}
