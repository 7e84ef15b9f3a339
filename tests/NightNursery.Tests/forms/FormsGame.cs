using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Framework.Resources;
using Framework.Sound;
using Framework.UI;
using NightNursery.Tests.Support;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

/// <summary>
/// The game's runtime with what start-up would have ready before the operations forms open: the
/// form templates, the "Default" group, the "UIForm" and "UISound" tables and dictionary from the
/// shipped content, the UI sound group and the build record.
/// </summary>
internal sealed class FormsGame : IDisposable
{
    public FormsGame(bool uiFadeEnable = false, string? buildInfoExtra = null, Type? procedure = null, Action<SceneObject>? configure = null)
    {
        var catalog = new SceneCatalog();
        FormTemplates.Register(catalog);
        RecordingHeartbeatHelper? heartbeat = null;
        Game = new TestGame(new HeadlessRunnerOptions { Catalog = catalog }, configure: root =>
        {
            heartbeat = new SceneObject(root.Runtime, "Recording heartbeat").AddComponent<RecordingHeartbeatHelper>();
            root.GetComponentInChildren<HeartbeatComponent>(includeInactive: true)!.HeartbeatHelper = heartbeat;
            configure?.Invoke(root);
            if (procedure is not null)
            {
                var procedures = root.GetComponentInChildren<Framework.Procedures.ProcedureComponent>(includeInactive: true)!;
                procedures.AvailableProcedureTypeNames = [procedure.FullName!];
                procedures.EntranceProcedureTypeName = procedure.FullName!;
            }
        });
        Heartbeat = heartbeat!;
        var extra = buildInfoExtra is null ? "" : "," + buildInfoExtra;
        Game.WithBuildInfo($$"""{"UiFadeEnable": {{(uiFadeEnable ? "true" : "false")}}{{extra}}}""");
        Game.Step();
        {
            GameEntry.BuiltinData.InitBuildInfo();
            GameEntry.Localization.Language = Framework.Localization.Language.English;
            GameEntry.UI.UIGroupHelperTypeName = typeof(UGuiGroupHelper).FullName!;
            GameEntry.UI.AddUIGroup("Default");
            GameEntry.Sound.AddSoundGroup(new SoundGroupSetting(UIExtension.UISoundGroupName, AgentCount: 2));
            GameEntry.DataTable.RegisterRowTypes(typeof(DRUIForm).Assembly);
            LoadTable<DRUIForm>("UIForm");
            LoadTable<DRUISound>("UISound");
            GameEntry.Localization.ParseData(File.ReadAllText(Path.Combine(Game.ContentRoot, "Localization", "English", "Dictionaries", "Default.xml")));
        }
    }

    public TestGame Game { get; }

    public RecordingHeartbeatHelper Heartbeat { get; }

    public EngineRuntime Runtime => Game.Runtime;

    public BuildInfo BuildInfo => Game.BuiltinData.BuildInfo!;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Steps until <paramref name="done"/>, letting the content reads (templates, sprites, sounds) finish between frames.</summary>
    public async Task StepUntilAsync(Func<bool> done, int maxFrames = 60)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            await Game.Host.Resources.WhenReadsFinished();
            Game.Step();
        }

        Assert.True(done(), $"Not done after {maxFrames} frames.");
    }

    public void StepSeconds(double seconds) => Game.Runner.StepSeconds(seconds);

    /// <summary>Opens a form by id and steps until it is open; its logic.</summary>
    public T Open<T>(UIFormId id, object? userData = null)
        where T : UGuiForm
    {
        // The form may close again within the frame it opens in (a notice of zero seconds), so it is taken from the open event.
        T? opened = null;
        void Heard(object? sender, Framework.Events.GameEventArgs e) => opened ??= (e as OpenUIFormSuccessEventArgs)?.UIForm?.Logic as T;
        GameEntry.Event.Subscribe(OpenUIFormSuccessEventArgs.EventId, Heard);
        var serial = GameEntry.UI.OpenUIForm(id, AssetLoadType.Resources, userData);

        Assert.NotNull(serial);
        for (var i = 0; i < 20 && opened is null; i++)
        {
            Step();
        }

        GameEntry.Event.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, Heard);
        return opened ?? throw new InvalidOperationException($"The form {id} did not open.");
    }

    public UIComponent Ui => Game.Root.GetComponentInChildren<UIComponent>(includeInactive: true)!;

    public void Dispose() => Game.Dispose();

    private void LoadTable<T>(string name)
        where T : Framework.DataTables.DataRowBase, new()
    {
        var table = GameEntry.DataTable.CreateDataTable<T>();
        GameEntry.DataTable.ParseData(table, File.ReadAllText(Path.Combine(Game.ContentRoot, "DataTables", name + ".txt")));
    }
}
