/*
 * Keeps one list of enabled multi-tags per engine and answers tag queries in two ways. MultiTag
 * adds and removes itself through Register and UnRegister as it is enabled and disabled, using the
 * list of its own runtime. The Find methods scan the list of the current engine, while the Get and
 * Compare methods ask one object for its component and never touch the list. The Component and
 * Transform overloads forward to the SceneObject ones, and the matching itself is done by
 * MultiTag.Contains.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Vexo.Tools;

/// <summary>
/// The enabled multi-tags of the running game, in the order they were enabled, and lookups by tag.
/// The list lives as long as its engine and survives scene loads; each engine of the process has its
/// own, so two games (or two tests) never see each other's objects.
/// </summary>
public static class MultiTagTools
{
    /// <summary>
    /// Stands in for an empty slot or a tag without a value when tags are turned into text.
    /// </summary>
    private const string NoElement = "NULL";

    /// <summary>
    /// Keys are held weakly and compared by reference, so a list can be collected along with its
    /// engine and needs no explicit clearing.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineRuntime, List<MultiTag>> Registries = new();

    /// <summary>The registered multi-tags of the current engine.</summary>
    public static List<MultiTag> All => RegistryOf(EngineRuntime.Current);

    public static void Register(MultiTag multiTag)
    {
        // Uses the tag's own runtime, not the current one, so the tag lands in the right list
        // whichever engine is current.
        var all = RegistryOf(multiTag.Runtime);
        // A second registration is logged and ignored; a duplicate entry would make FindObjects
        // return the object twice and would outlive a single UnRegister.
        if (all.Contains(multiTag))
        {
            Log.Error("Trying To Register Pre-Registerd MultiTag " + multiTag.SceneObject.Name);
            return;
        }

        all.Add(multiTag);
    }

    public static void UnRegister(MultiTag multiTag)
    {
        // Remove keeps the order of the remaining tags; a tag that is not in the list is logged,
        // not thrown.
        if (!RegistryOf(multiTag.Runtime).Remove(multiTag))
        {
            Log.Error("Trying To UnRegister Non-Registered MultiTag " + multiTag.SceneObject.Name);
        }
    }

    public static MultiTag? GetMultiTag(SceneObject sceneObject) => sceneObject.GetComponent<MultiTag>();

    public static MultiTag? GetMultiTag(Component component) => GetMultiTag(component.SceneObject);

    public static MultiTag? GetMultiTag(Transform transform) => GetMultiTag(transform.SceneObject);

    /// <summary>
    /// Returns the component's own list, not a copy, so edits change the object's tags and bypass
    /// the duplicate check in AddTag. Null means the object has no MultiTag.
    /// </summary>
    public static List<TagElement?>? GetMultiTags(SceneObject sceneObject) => GetMultiTag(sceneObject)?.elements;

    public static List<TagElement?>? GetMultiTags(Component component) => GetMultiTags(component.SceneObject);

    public static List<TagElement?>? GetMultiTags(Transform transform) => GetMultiTags(transform.SceneObject);

    /// <summary>
    /// Slots keep their positions: a tag valued "enemy" followed by an empty slot gives "enemy",
    /// "NULL". The result is null without a MultiTag, but an empty array for one with no tags.
    /// </summary>
    public static string[]? GetMultiTagsValues(SceneObject sceneObject) => GetMultiTags(sceneObject)?.Select(GetTagValue).ToArray();

    public static string[]? GetMultiTagsValues(Component component) => GetMultiTagsValues(component.SceneObject);

    public static string[]? GetMultiTagsValues(Transform transform) => GetMultiTagsValues(transform.SceneObject);

    public static string GetTagValue(TagElement? element) => element?.Value ?? NoElement;

    public static bool CompareMultiTag(SceneObject sceneObject, string value) => GetMultiTag(sceneObject)?.Contains(value) ?? false;

    public static bool CompareMultiTag(SceneObject sceneObject, TagElement element) => GetMultiTag(sceneObject)?.Contains(element) ?? false;

    /// <summary>
    /// All the values must be present. An empty sequence therefore matches any object with a
    /// MultiTag, yet still gives false for an object without one.
    /// </summary>
    public static bool CompareMultiTag(SceneObject sceneObject, IEnumerable<string> values) => GetMultiTag(sceneObject)?.Contains(values) ?? false;

    public static bool CompareMultiTag(SceneObject sceneObject, IEnumerable<TagElement> elements) => GetMultiTag(sceneObject)?.Contains(elements) ?? false;

    public static bool CompareMultiTag(Component component, string value) => CompareMultiTag(component.SceneObject, value);

    public static bool CompareMultiTag(Component component, TagElement element) => CompareMultiTag(component.SceneObject, element);

    public static bool CompareMultiTag(Component component, IEnumerable<string> values) => CompareMultiTag(component.SceneObject, values);

    public static bool CompareMultiTag(Component component, IEnumerable<TagElement> elements) => CompareMultiTag(component.SceneObject, elements);

    public static bool CompareMultiTag(Transform transform, string value) => CompareMultiTag(transform.SceneObject, value);

    public static bool CompareMultiTag(Transform transform, TagElement element) => CompareMultiTag(transform.SceneObject, element);

    public static bool CompareMultiTag(Transform transform, IEnumerable<string> values) => CompareMultiTag(transform.SceneObject, values);

    public static bool CompareMultiTag(Transform transform, IEnumerable<TagElement> elements) => CompareMultiTag(transform.SceneObject, elements);

    public static SceneObject? FindObject(string value) => First(tag => tag.Contains(value));

    public static SceneObject? FindObject(TagElement element) => First(tag => tag.Contains(element));

    public static SceneObject? FindObject(IEnumerable<string> values) => First(tag => tag.Contains(values));

    public static SceneObject? FindObject(IEnumerable<TagElement> elements) => First(tag => tag.Contains(elements));

    public static List<SceneObject> FindObjects(string value) => Every(tag => tag.Contains(value));

    public static List<SceneObject> FindObjects(TagElement element) => Every(tag => tag.Contains(element));

    /// <summary>
    /// The values are enumerated again for each tag tested, so pass a collection that can be walked
    /// repeatedly. An empty one returns every registered object.
    /// </summary>
    public static List<SceneObject> FindObjects(IEnumerable<string> values) => Every(tag => tag.Contains(values));

    public static List<SceneObject> FindObjects(IEnumerable<TagElement> elements) => Every(tag => tag.Contains(elements));

    /// <summary>
    /// Several matches resolve to the tag enabled earliest; no match gives null.
    /// </summary>
    private static SceneObject? First(Func<MultiTag, bool> matches) => All.FirstOrDefault(matches)?.SceneObject;

    /// <summary>
    /// ToList makes a separate list, so callers can enable or disable objects while looping over
    /// the result.
    /// </summary>
    private static List<SceneObject> Every(Func<MultiTag, bool> matches) => All.Where(matches).Select(tag => tag.SceneObject).ToList();

    /// <summary>
    /// Creates the empty list on first use and afterwards returns that same live list, so
    /// registering or unregistering during a foreach over All makes the loop throw.
    /// </summary>
    private static List<MultiTag> RegistryOf(EngineRuntime runtime) => Registries.GetValue(runtime, _ => []);
}
