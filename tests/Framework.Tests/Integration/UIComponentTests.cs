/*
 * Drives UIComponent through opening, closing and reopening forms on a TestRuntime whose templates
 * are registered in code. The constructor prepares what the tests share: two templates, the
 * framework root, one UI group, and a listener that collects open failures in _failures. A test
 * asks for a form by name, then steps the runtime until the form or its failure shows up.
 * TestDialog writes its hooks into a list, so a test can compare their order and arguments.
 */
using Engine.Core;
using Framework.Core;
using Framework.Tests.Support;
using Framework.UI;

namespace Framework.Tests.Integration;

public sealed class UIComponentTests : IDisposable
{
    private readonly SceneCatalogSetup _catalog = new();
    private readonly TestRuntime _test;
    private readonly UIComponent _ui;
    private readonly List<string> _failures = [];

    public UIComponentTests()
    {
        // Registered under the short name, yet the first test opens it by the full Assets/GameMain
        // path with an extension, so both forms must lead here.
        _catalog.Catalog.RegisterTemplate("UI/UIForms/DialogForm", () =>
        {
            var form = new SceneObject("DialogForm");
            form.AddComponent<TestDialog>();
            return form;
        });
        // Carries no UIFormLogic component, so the object can be made but opening it as a form
        // must fail.
        _catalog.Catalog.RegisterTemplate("UI/UIForms/Broken", () => new SceneObject("Broken"));
        _test = new TestRuntime(catalog: _catalog);
        var root = FrameworkRoot.Build(_test.Runtime);
        _ui = root.GetComponentInChildren<UIComponent>()!;
        // The group must exist before a form is opened in it. Its depth of 3 comes back in the
        // "depth 3/1" hook and in the group helper's Depth.
        _ui.AddUIGroup("Default", 3);
        _test.Host.Events.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, e) => _failures.Add(((OpenUIFormFailureEventArgs)e).ErrorMessage));
    }

    [Fact]
    public async Task A_form_is_made_from_its_template_under_its_group_and_hears_its_hooks()
    {
        var serialId = _ui.OpenUIForm("Assets/GameMain/UI/UIForms/DialogForm.template", "Default", 50, false, "params");
        await _test.StepUntilAsync(() => _ui.HasUIForm(serialId));
        // Two steps of 0.25 seconds add up to the 0.5 that Updated must reach at least.
        _test.Step(2, 0.25);

        var form = _ui.GetUIForm(serialId)!;
        var instance = (SceneObject)form.Instance;
        var dialog = instance.GetComponent<TestDialog>()!;
        Assert.Equal("UI Form Instances/UI Group - Default", $"{instance.Transform.Parent!.Parent!.Name}/{instance.Transform.Parent.Name}");
        Assert.True(instance.SurvivesSceneLoads && instance.ActiveInHierarchy);
        Assert.Equal(["init params", "open params", "depth 3/1"], dialog.Hooks);
        Assert.True(dialog.Updated >= 0.5f);
        Assert.Equal(3, instance.Transform.Parent.SceneObject.GetComponent<DefaultUIGroupHelper>()!.Depth);
    }

    [Fact]
    public async Task A_closed_form_is_hidden_and_the_same_object_serves_the_next_open()
    {
        var first = _ui.OpenUIForm("UI/UIForms/DialogForm", "Default");
        await _test.StepUntilAsync(() => _ui.HasUIForm(first));
        var instance = (SceneObject)_ui.GetUIForm(first)!.Instance;

        _ui.CloseUIForm(instance.GetComponent<TestDialog>()!);
        Assert.False(instance.ActiveSelf);
        var second = _ui.OpenUIForm("UI/UIForms/DialogForm", "Default", userData: "again");

        // Nothing steps the runtime after the second open, so a reused object has to be available
        // as soon as OpenUIForm returns.
        Assert.Same(instance, _ui.GetUIForm(second)!.Instance);
        Assert.True(instance.ActiveSelf);
        // "init" appears once although the form opens twice: reuse skips OnInit but runs OnOpen
        // with the new user data.
        Assert.Equal(["init ", "open ", "depth 3/1", "close", "recycle", "open again", "depth 3/1"], instance.GetComponent<TestDialog>()!.Hooks);
    }

    [Fact]
    public async Task A_template_without_form_logic_or_a_missing_one_fails_to_open()
    {
        _ui.OpenUIForm("UI/UIForms/Broken", "Default");
        _ui.OpenUIForm("UI/UIForms/Missing", "Default");
        await _test.StepUntilAsync(() => _failures.Count == 2);

        Assert.Contains(_failures, f => f.Contains("has no form logic", StringComparison.Ordinal));
        Assert.Contains(_failures, f => f.Contains("does not exist", StringComparison.Ordinal));
        // One more step lets the removal of the object made from the Broken template take effect
        // before the search for it.
        _test.Step();
        Assert.Null(_test.Runtime.FindObject("Broken"));
    }

    public void Dispose() => _test.Dispose();

    private sealed class TestDialog : UIFormLogic
    {
        public List<string> Hooks { get; } = [];

        public float Updated { get; private set; }

        protected override void OnInit(object? userData) => Hooks.Add($"init {userData}");

        protected override void OnOpen(object? userData) => Hooks.Add($"open {userData}");

        protected override void OnClose(bool isShutdown, object? userData) => Hooks.Add("close");

        protected override void OnRecycle() => Hooks.Add("recycle");

        protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => Hooks.Add($"depth {uiGroupDepth}/{depthInUIGroup}");

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updated += elapseSeconds;
    }
}
