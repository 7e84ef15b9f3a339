/*
 * Checks how a spawner finds its component: one already in the scene is handed back, otherwise the
 * template is copied, and a spawner told not to look copies on each call. Each test creates its
 * objects within the stepped frame held in a field; xUnit builds a new instance of the class per
 * test, so Dispose ends that frame before the next test begins.
 */
using Engine.Core;

namespace Vexo.Tools.Tests;

public sealed class ComponentSpawnerTests : IDisposable
{
    private readonly SteppedFrame _frame = SteppedFrame.Of(0.02f);

    public void Dispose() => _frame.Dispose();

    private static SceneObject HiddenTemplate()
    {
        var template = new SceneObject("Sound Player");
        template.AddComponent<Marker>();
        // The first test has only this Marker in the scene and still expects a copy, so the lookup
        // must pass over an inactive template.
        template.SetActive(false);
        return template;
    }

    [Fact]
    public void Without_a_component_in_the_scene_the_template_is_copied_and_named_after_it()
    {
        var template = HiddenTemplate();
        var spawner = new ComponentSpawner<Marker>(template);

        var instance = spawner.Spawn();

        Assert.NotSame(template, instance.SceneObject);
        Assert.Equal("Sound Player", instance.Name);
        Assert.Null(instance.Transform.Parent);
        Assert.Same(instance, spawner.Instance);
    }

    [Fact]
    public void A_component_already_in_the_scene_is_used_instead_of_a_copy()
    {
        var existing = new SceneObject("already here").AddComponent<Marker>();
        var spawner = new ComponentSpawner<Marker>(HiddenTemplate());
        // Counted after the template was made, so an equal count later shows that Spawn itself
        // added no object.
        var objects = _frame.Runtime.ObjectCount;

        Assert.Same(existing, spawner.Spawn());
        Assert.Equal(objects, _frame.Runtime.ObjectCount);
    }

    [Fact]
    public void A_spawner_told_not_to_look_copies_every_time()
    {
        new SceneObject("already here").AddComponent<Marker>();
        var spawner = new AlwaysCopySpawner(HiddenTemplate());

        var first = spawner.Spawn();
        var second = spawner.Spawn();

        // By the second call the first copy is in the scene too, yet it is not reused.
        Assert.NotSame(first, second);
        Assert.Equal("Sound Player", second.Name);
    }

    [Fact]
    public void A_missing_template_or_a_template_without_the_component_is_named_in_the_error()
    {
        var missing = Assert.Throws<NullReferenceException>(() => new ComponentSpawner<Marker>().Spawn());
        Assert.StartsWith("ComponentSpawner`1", missing.Message, StringComparison.Ordinal);

        // The scene holds no Tag, so the spawner gets as far as copying and fails on the copy.
        var bare = new SceneObject("bare");
        var error = Assert.Throws<Exception>(() => new ComponentSpawner<Tag>(bare).Spawn());
        Assert.Equal("The copy of (bare) has no (Tag)", error.Message);
    }
}
