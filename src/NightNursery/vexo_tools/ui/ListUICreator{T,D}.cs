using Engine.Core;

namespace Vexo.Tools;

/// <summary>Makes one template copy per data item and keeps them until <see cref="DestroyInstances"/>.</summary>
public abstract class ListUICreator<T, D> : UICreator<T, D>
    where T : UITemplate<D>
{
    public List<T> instances = [];

    public List<T> Instances => instances;

    /// <summary>Earlier instances stay: the list grows, and the hook sees the instance at the data's position.</summary>
    public virtual void Create(D[] data)
    {
        for (var i = 0; i < data.Length; i++)
        {
            instances.Add(Create(data[i]));
            EditInstance(i, instances[i], data[i]);
        }
    }

    public virtual void EditInstance(int index, T template, D data)
    {
    }

    /// <summary>Destroys the template components, not the objects they sit on.</summary>
    public virtual void DestroyInstances()
    {
        foreach (var instance in instances)
        {
            if (instance.IsAlive())
            {
                instance.Destroy();
            }
        }

        instances.Clear();
    }
}
