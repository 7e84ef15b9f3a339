/*
 * Clones a scene object in passes that share one map from originals to copies. CopyHierarchy
 * builds the objects and transforms, CopyComponents adds fresh components to them, and then
 * CopyFields fills those in, with CopyValue swapping mapped references for their copies. The order
 * matters because a field may refer to any component of the hierarchy, so the map must be complete
 * before the first field is copied. Placement comes last, inside the same construction scope.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies an object and its descendants with their components. A component's own fields are copied;
/// references to objects, transforms and components inside the copied hierarchy point to their copies
/// (also inside arrays and lists, which are copied); <see cref="ICloneable"/> values are cloned; other
/// references are shared. Fields marked <see cref="RuntimeStateAttribute"/> keep their fresh value.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        var runtime = original.Runtime;
        // Keys compare by reference, so a component type that overrides Equals cannot make two
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        using (runtime.BeginConstruction())
        {
            var copy = CopyHierarchy(runtime, original, map);
            var pairs = new List<(Component Original, Component Copy)>();
            // Walks a snapshot because CopyComponents adds entries to the map during the loop;
            // transform entries are passed over.
            foreach (var (source, target) in map.ToArray())
            {
                if (source is SceneObject sourceObject)
                {
                    CopyComponents(sourceObject, (SceneObject)target, map, pairs);
                }
            }

            foreach (var (source, target) in pairs)
            {
                CopyFields(source, target, map);
            }

            if (parent is not null)
            {
                copy.Transform.SetParent(parent, keepWorldPlacement: false);
            }
            else
            {
                // A root has no parent to scale it, so the world scale becomes the local one: a
                // WorldScale of 6 gives a LocalScale of 6.
                copy.Transform.SetPositionAndRotation(original.Transform.Position, original.Transform.Rotation);
                copy.Transform.LocalScale = original.Transform.WorldScale;
            }

            return copy;
        }
    }

    private static SceneObject CopyHierarchy(EngineRuntime runtime, SceneObject original, Dictionary<object, object> map)
    {
        var copy = new SceneObject(runtime, original.Name) { Tag = original.Tag, Layer = original.Layer };
        // Takes the object's own flag, not ActiveInHierarchy, so a child that is off only because
        // of an ancestor keeps its own flag on.
        copy.SetActive(original.ActiveSelf);
        copy.Transform.SetLocalPositionAndRotation(original.Transform.LocalPosition, original.Transform.LocalRotation);
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var child in original.Transform.ChildrenView)
        {
            var childCopy = CopyHierarchy(runtime, child.SceneObject, map);
            childCopy.Transform.SetParent(copy.Transform, keepWorldPlacement: false);
        }

        return copy;
    }

    private static void CopyComponents(SceneObject source, SceneObject target, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        foreach (var component in source.Components)
        {
            // Destroyed components stay in the list until the end of the frame. Skipped here, they
            // get no map entry, so a field that refers to one keeps the original reference.
            if (component.IsDestroyed)
            {
                continue;
            }

            var copy = target.AddComponent(component.GetType());
            // Enabled is set by hand because FindFields stops before the fields that Behaviour
            // declares.
            if (component is Behaviour behaviour)
            {
                ((Behaviour)copy).Enabled = behaviour.Enabled;
            }

            map[component] = copy;
            pairs.Add((component, copy));
        }
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in CopiedFields.GetOrAdd(source.GetType(), FindFields))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map, deep: true));
        }
    }

    /// <summary>
    /// The deep flag is true for a field's own value and false for the elements of an array or
    /// list, so containers are opened one level only. A List inside a List stays shared, while an
    /// array inside one still gets a shallow Clone through the ICloneable case.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<object, object> map, bool deep)
    {
        switch (value)
        {
            // Strings and delegates implement ICloneable too, so this case has to come before that
            // one. A struct is passed on whole, without remapping references inside it.
            case null or string or ValueType or Delegate:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array when deep:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(arrayCopy.GetValue(i), map, deep: false), i);
                }

                return arrayCopy;
            case IList list when deep && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item, map, deep: false));
                }

                return listCopy;
            case ICloneable cloneable:
                return cloneable.Clone();
            default:
                return value;
        }
    }

    private static FieldInfo[] FindFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Walks the base types one by one because GetFields on a derived type leaves out the
        // private fields of its bases. Stopping at Behaviour or Component leaves the state they
        // declare as AddComponent set it up.
        for (var current = type; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<RuntimeStateAttribute>() is null)
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
