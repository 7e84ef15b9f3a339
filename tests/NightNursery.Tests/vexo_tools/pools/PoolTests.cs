/*
 * Exercises two kinds of pool: a plain one, whose items come back only through Disable, and an
 * automatic one, whose items come back when their object is switched off. Tests take items with
 * Get, free or destroy some, and check which instance comes next. The items' call lists show which
 * hooks the pool ran and in what order. Templates, parents and copies live in one game per test,
 * since xUnit makes a new instance of the class for each test.
 */
using System.Numerics;
using Engine.Core;

namespace Vexo.Tools.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly SteppedFrame _game = SteppedFrame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_freed_item_is_handed_out_again_where_asked_instead_of_a_new_copy()
    {
        var pool = Pool<PooledShell>(active: false);
        var taken = Enumerable.Range(0, 3).Select(_ => pool.Get()).ToList();
        var freed = new List<bool>();
        // Subscribed after the item was taken, so it sees only the two later changes: true when
        // freed, false when taken again.
        taken[1].Avalability.OnValueChangedSimple += freed.Add;

        // Frees the middle item, so a pool that looked only at its first or last entry would fail.
        taken[1].Disable();
        var again = pool.Get(new Vector3(4, 0, 2));

        Assert.Same(taken[1], again);
        Assert.Equal(3, pool.list.Count);
        Assert.Equal(new Vector3(4, 0, 2), again.Transform.Position);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal([true, false], freed);
        // Enable runs at each hand-out of this inactive template's copies. ReEnable follows it
        // only on reuse, and Instantiated ran once.
        Assert.Equal(["Instantiated", "Enable", "Enable", "ReEnable"], again.calls);
        Assert.Equal(["Instantiated", "Enable"], taken[0].calls);
        Assert.Same(pool.parent, again.Transform.Parent);
    }

    [Fact]
    public void A_plain_item_switched_off_from_outside_is_still_taken_and_never_reused()
    {
        var pool = Pool<PooledShell>(active: false);
        var first = pool.Get();

        // For a plain item, switching the object off does not change its availability, so the pool
        // has to make another copy.
        first.SceneObject.SetActive(false);

        Assert.NotSame(first, pool.Get());
        Assert.False(first.Avalability.Value);
    }

    [Fact]
    public void An_automatic_item_switched_off_from_outside_is_the_next_one_handed_out()
    {
        var pool = new AutoPoolController { templateObject = Template<PooledSpark>(active: true) };
        var first = (PooledSpark)pool.Get();
        var second = (PooledSpark)pool.Get();
        // A copy of an active template gets no Enable when first handed out. The Enable seen in
        // second's list further down therefore comes from its reuse.
        Assert.Equal(["Instantiated"], first.calls);

        second.SceneObject.SetActive(false);

        Assert.True(second.Avalability.Value);
        Assert.Same(second, pool.Get(Vector3.One));
        Assert.Equal(["Instantiated", "Enable", "ReEnable"], second.calls);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.False(first.Avalability.Value);
    }

    [Fact]
    public void A_destroyed_item_is_dropped_and_never_handed_out()
    {
        var pool = new AutoPoolController { templateObject = Template<PooledSpark>(active: true) };
        var doomed = pool.Get();
        doomed.SceneObject.Destroy();
        // A frame passes after the destroy, before the pool is asked again.
        _game.Step(0.02f);

        var next = pool.Get();

        Assert.NotSame(doomed, next);
        // The destroyed entry must leave the list, not just be passed over.
        Assert.Equal([next], pool.list);
    }

    [Fact]
    public void A_template_without_the_pooled_component_is_refused_by_name()
    {
        var pool = new PoolController<PooledShell> { templateObject = new SceneObject(_game.Runtime, "Bare") };

        // Creating the controller with this template is accepted; the check happens at the first
        // Get, and the message names the template.
        var error = Assert.Throws<InvalidOperationException>(() => pool.Get());

        Assert.Contains("(Bare)", error.Message, StringComparison.Ordinal);
    }

    private PoolController<T> Pool<T>(bool active)
        where T : Component, IPoolItem, new() =>
        new() { templateObject = Template<T>(active), parent = new SceneObject(_game.Runtime, "Pool").Transform };

    private SceneObject Template<T>(bool active)
        where T : Component, new()
    {
        var template = new SceneObject(_game.Runtime, "Template");
        template.AddComponent<T>();
        template.SetActive(active);
        return template;
    }
}
