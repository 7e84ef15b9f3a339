using System.Numerics;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// Hands out the first free instance of its template, or makes a new one when all are taken.
/// Instances stay in <see cref="list"/> in the order they were made; destroyed ones are dropped the
/// next time the pool looks for a free one, so a destroyed object is never handed out.
/// </summary>
[Serializable]
public class PoolController<T> : PoolController
    where T : Component, IPoolItem
{
    public List<T> list = [];

    public virtual T Get() => Get(Vector3.Zero, Quaternion.Identity);

    public virtual T Get(Vector3 position) => Get(position, Quaternion.Identity);

    public virtual T Get(Vector3 position, Quaternion rotation)
    {
        list.RemoveAll(item => !item.IsAlive());
        foreach (var item in list)
        {
            if (!item.Avalability.Value)
            {
                continue;
            }

            item.Transform.Position = position;
            item.Transform.Rotation = rotation;
            item.Enable();
            item.ReEnable();
            return item;
        }

        var created = Instantiate(position, rotation);
        list.Add(created);
        return created;
    }

    public virtual T Instantiate(Vector3 position, Quaternion rotation)
    {
        var template = templateObject ?? throw new InvalidOperationException("The pool has no template object to copy");
        var copy = template.Clone(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        var instance = copy.GetComponent<T>()
            ?? throw new InvalidOperationException("Template " + template.Name.Enclose() + " has no " + typeof(T).Name.Enclose() + " to pool");
        EditInstance(instance);
        return instance;
    }

    public virtual void EditInstance(T instance)
    {
        instance.Instantiated();
        instance.Enable();
    }
}
