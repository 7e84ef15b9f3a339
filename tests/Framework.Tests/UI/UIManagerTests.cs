/*
 * Tests UIManager with forms that record their hooks instead of drawing. The constructor wires
 * events, resources, a RecordingFormHelper and one group named "Default" with depth 2. OpenUIForm
 * returns a serial id, and an Update lets a load finish and events arrive; OpenNow joins the two
 * steps. Tests then compare _trace, which the forms share and which shows hook order across them,
 * and _events, which shows what the manager announced. Several clear _trace midway so that only
 * later hooks are compared.
 */
using Framework.Core;
using Framework.Events;
using Framework.Resources;
using Framework.Tests.Support;
using Framework.UI;

namespace Framework.Tests.UI;

public sealed class UIManagerTests : IDisposable
{
    private readonly TempContent _content = new();
    private readonly FrameworkModules _modules = new();
    private readonly List<string> _trace = [];
    private readonly RecordingFormHelper _helper;
    private readonly UIManager _ui;
    private readonly List<string> _events = [];

    public UIManagerTests()
    {
        var events = _modules.Add(new EventManager());
        var resources = _modules.Add(new ResourceManager(new FileContentSource(_content.Root)));
        // The prefix is cut off, so "UI/UIForms/Dialog" becomes template "Dialog" and its first
        // instance "Dialog#1". A name outside the prefix gets null and fails to load.
        resources.RegisterAssetProvider(typeof(FormTemplate), name => name.StartsWith("UI/UIForms/", StringComparison.Ordinal) ? new FormTemplate(name["UI/UIForms/".Length..]) : null);
        _helper = new RecordingFormHelper(_trace);
        _ui = _modules.Add(new UIManager(events, resources, _helper, typeof(FormTemplate)));
        _ui.AddUIGroup("Default", 2);
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, e) => _events.Add($"opened {((OpenUIFormSuccessEventArgs)e).UIForm!.SerialId}"));
        events.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, e) => _events.Add($"failed {((OpenUIFormFailureEventArgs)e).SerialId}: {((OpenUIFormFailureEventArgs)e).ErrorMessage}"));
        events.Subscribe(CloseUIFormCompleteEventArgs.EventId, (_, e) => _events.Add($"closed {((CloseUIFormCompleteEventArgs)e).SerialId}"));
    }

    [Fact]
    public void A_form_loads_then_opens_with_its_first_hooks_and_an_event()
    {
        var serialId = _ui.OpenUIForm("UI/UIForms/Dialog", "Default", 50, false, "params");

        // No update has run yet, so the form counts as loading, by id and by asset name, and does
        // not exist as a form.
        Assert.True(_ui.IsLoadingUIForm(serialId) && _ui.IsLoadingUIForm("UI/UIForms/Dialog"));
        Assert.False(_ui.HasUIForm(serialId));
        Update();

        Assert.Equal(["Dialog#1: init params", "Dialog#1: open params", "Dialog#1: depth 2/1"], _trace);
        Assert.Equal([$"opened {serialId}"], _events);
        Assert.Same(_ui.GetUIForm("UI/UIForms/Dialog"), _ui.GetUIForm(serialId));
        Assert.False(_ui.IsLoadingUIForm(serialId));
    }

    [Fact]
    public void A_single_instance_form_opened_twice_in_a_row_opens_once()
    {
        // Both checks are needed: the loading one stops a second request before the first has
        // opened, and the other stops one made afterwards.
        int? OpenSingle(string asset) => _ui.IsLoadingUIForm(asset) || _ui.HasUIForm(asset) ? null : _ui.OpenUIForm(asset, "Default");

        var first = OpenSingle("UI/UIForms/Privacy");
        var second = OpenSingle("UI/UIForms/Privacy");
        Update();

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Single(_ui.GetUIForms("UI/UIForms/Privacy"));
        Assert.Null(OpenSingle("UI/UIForms/Privacy"));
    }

    [Fact]
    public void A_closed_form_is_recycled_and_the_next_open_reuses_it_at_once_without_initialising_again()
    {
        var first = _ui.OpenUIForm("UI/UIForms/Dialog", "Default", userData: "one");
        Update();
        _ui.CloseUIForm(first, "bye");
        // The instance is in the pool as soon as CloseUIForm returns, with no update in between.
        Assert.Equal(1, _ui.PooledInstanceCount);
        _trace.Clear();

        var second = _ui.OpenUIForm("UI/UIForms/Dialog", "Default", userData: "two");

        Assert.NotEqual(first, second);
        // A pooled instance needs no load, so the form is open right after the call, under a new
        // serial id.
        Assert.True(_ui.HasUIForm(second));
        Assert.Single(_helper.Instances);
        Assert.Equal(1, _helper.Instances[0].InitCount);
        Assert.Equal(["Dialog#1: open two", "Dialog#1: depth 2/1"], _trace);
        Update();
        // The hooks above ran inside the calls, but the events of the close and the second open
        // are compared only after an update has delivered them.
        Assert.Equal([$"opened {first}", $"closed {first}", $"opened {second}"], _events);
    }

    [Fact]
    public void Covered_forms_are_covered_and_paused_only_below_a_form_that_asks_for_it()
    {
        var bottom = OpenNow("Menu", pauseCovered: false);
        var middle = OpenNow("Dialog", pauseCovered: true);
        var top = OpenNow("Tips", pauseCovered: false);
        // Dialog pauses what it covers, so Menu is both covered and paused. Tips does not, so
        // Dialog is covered but goes on running.
        Assert.Equal(["Menu#1: cover", "Menu#1: pause", "Dialog#2: cover"], HooksOf("cover", "pause", "reveal", "resume"));
        _trace.Clear();

        // OpenNow has already updated the forms, so only the growth from this baseline is
        // compared.
        var before = new[] { bottom, middle, top }.Select(f => Logic(f).Updates).ToArray();
        _ui.Update(0.5f, 0.5f);
        Assert.Equal([0, 1, 1], new[] { bottom, middle, top }.Select((f, i) => Logic(f).Updates - before[i]));

        _ui.CloseUIForm(top);
        _ui.CloseUIForm(middle);

        // A closing form is itself covered and paused before the one below hears anything. Closing
        // Tips just reveals Dialog, which was not paused, while closing Dialog resumes Menu and
        // then reveals it.
        Assert.Equal(["Tips#3: cover", "Tips#3: pause", "Dialog#2: reveal", "Dialog#2: cover", "Dialog#2: pause", "Menu#1: resume", "Menu#1: reveal"], HooksOf("cover", "pause", "reveal", "resume"));
    }

    [Fact]
    public void Depth_changes_carry_the_group_depth_and_the_place_in_the_group()
    {
        var forms = new[] { OpenNow("A"), OpenNow("B"), OpenNow("C") };

        // Each form has heard a single depth so far: opening one on top does not renumber those
        // below.
        Assert.Equal([(2, 3)], Logic(forms[2]).Depths);
        Assert.Equal([(2, 1)], Logic(forms[0]).Depths);

        _ui.CloseUIForm(forms[1]);
        _ui.GetUIGroup("Default")!.Depth = 4;

        // Closing B moves C from place 3 to 2, and the new group depth then reaches C as (4, 2). A
        // keeps place 1 and hears only the group change.
        Assert.Equal([(2, 3), (2, 2), (4, 2)], Logic(forms[2]).Depths);
        Assert.Equal([(2, 1), (4, 1)], Logic(forms[0]).Depths);
    }

    [Fact]
    public void Refocusing_brings_a_covered_form_back_on_top()
    {
        var lower = OpenNow("A");
        OpenNow("B");
        _trace.Clear();

        _ui.RefocusUIForm(_ui.GetUIForm(lower)!, "again");

        // A takes place 2 and is revealed before B drops to place 1 and is covered.
        Assert.Equal(["A#1: refocus again", "A#1: depth 2/2", "A#1: reveal", "B#2: depth 2/1", "B#2: cover"], _trace);
        Assert.Same(_ui.GetUIForm(lower), _ui.GetUIGroup("Default")!.CurrentUIForm);
    }

    [Fact]
    public void A_form_closed_while_loading_never_opens_and_a_failed_load_raises_the_failure()
    {
        var closedEarly = _ui.OpenUIForm("UI/UIForms/Dialog", "Default");
        var missing = _ui.OpenUIForm("Nowhere/Form", "Default");
        // The close comes before any update, so the load is still pending and no instance may be
        // made from it.
        _ui.CloseUIForm(closedEarly);

        Update();

        Assert.Empty(_helper.Instances);
        // The only event belongs to the missing asset; the form closed early announces neither an
        // opening nor a closing.
        Assert.Contains("does not exist", Assert.Single(_events));
        Assert.StartsWith($"failed {missing}", _events[0]);
        Assert.False(_ui.IsLoadingUIForm(missing));
        // An unknown serial id or group throws at the call itself, unlike a failed load, which is
        // reported later by an event.
        Assert.Throws<FrameworkException>(() => _ui.CloseUIForm(12345));
        Assert.Throws<FrameworkException>(() => _ui.OpenUIForm("UI/UIForms/Dialog", "NoSuchGroup"));
    }

    [Fact]
    public void Shutting_down_closes_every_form_as_a_shutdown_and_releases_every_instance()
    {
        var open = OpenNow("A");
        // B is closed and pooled while A stays open, so the two releases expected below cover both
        // an idle and an active instance.
        _ui.CloseUIForm(OpenNow("B"));

        _modules.Shutdown();

        Assert.Contains("A#1: close shutdown", _trace);
        Assert.Equal(2, _helper.Released.Count);
        Assert.True(open > 0);
    }

    public void Dispose()
    {
        // The shutdown test has already made this call, so Shutdown has to tolerate a second one.
        _modules.Shutdown();
        _content.Dispose();
    }

    private int OpenNow(string name, bool pauseCovered = false)
    {
        var serialId = _ui.OpenUIForm("UI/UIForms/" + name, "Default", 0, pauseCovered);
        Update();
        return serialId;
    }

    /// <summary>
    /// Works only while the form is open: a closed form is no longer found, and the null-forgiving
    /// operator does not prevent the exception.
    /// </summary>
    private RecordingForm Logic(int serialId) => (RecordingForm)_ui.GetUIForm(serialId)!.Logic;

    /// <summary>
    /// Matches the end of a line and keeps trace order. Hooks that append user data or depths, such
    /// as "open two", are not found by their bare name.
    /// </summary>
    private List<string> HooksOf(params string[] hooks) => _trace.Where(t => hooks.Any(h => t.EndsWith(": " + h, StringComparison.Ordinal))).ToList();

    private void Update() => _modules.Update(0.02f, 0.02f);
}
