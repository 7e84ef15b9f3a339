using System.Collections;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// The modules of one owner, in the order they were collected, with lookups by type. Lookups walk the
/// list and query components, so owners do them once at initialisation and keep the results.
/// </summary>
public abstract class VexoModulesManager<TModule, TLink>
    where TModule : VexoModule<TLink>
    where TLink : class
{
    public readonly List<TModule> list = [];

    public TLink Link { get; protected set; } = null!;

    /// <summary>Calls <paramref name="action"/> on every module in list order; an empty entry stops the walk.</summary>
    public virtual void ForAll(Action<TModule> action)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is null)
            {
                throw new NullReferenceException("Module At Index " + i + " Inside A " + GetType().Name + " Is Null");
            }

            action(list[i]);
        }
    }

    public virtual void Init(TLink link)
    {
        Link = link;
        ForAll(InitModule);
    }

    public virtual void InitModule(TModule module) => module.Init(Link);

    public virtual void Add(TModule module)
    {
        if (list.Contains(module))
        {
            throw new ArgumentException("Trying to add module of type " + module.GetType().Name + " But It Was Already Added To The Modules List");
        }

        list.Add(module);
    }

    /// <summary>Adds each element in order; an element that is not a module of this manager is an error.</summary>
    public virtual void Add(IList modules)
    {
        foreach (var entry in modules)
        {
            Add((TModule)entry);
        }
    }

    public virtual void AddAll(SceneObject target) => AddAll<TModule>(target);

    public virtual void AddAll<T>(SceneObject target)
        where T : TModule => AddRecursive<T>(target.Transform);

    /// <summary>Depth first, parents before children, inactive objects and disabled components included.</summary>
    public virtual void AddRecursive<T>(Transform target)
        where T : TModule
    {
        var components = target.SceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is T module)
            {
                Add(module);
            }
        }

        for (var i = 0; i < target.ChildCount; i++)
        {
            AddRecursive<T>(target.GetChild(i));
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the objects that carry the modules, in list order.</summary>
    public virtual T? Find<T>()
        where T : class
    {
        foreach (var module in list)
        {
            if (module.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on the objects that carry the modules, each once, in first-seen order.</summary>
    public virtual List<T> FindAll<T>()
        where T : class
    {
        var results = new List<T>();
        var scratch = new List<T>();
        foreach (var module in list)
        {
            scratch.Clear();
            module.SceneObject.GetComponents(scratch);
            foreach (var found in scratch)
            {
                if (!results.Contains(found))
                {
                    results.Add(found);
                }
            }
        }

        return results;
    }
}
