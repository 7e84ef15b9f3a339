using Engine.Core;

namespace Vexo.Tools;

/// <summary>A component that belongs to one owner (its link), which hands itself over in <see cref="Init"/>.</summary>
public abstract class VexoModule<T> : Behaviour
    where T : class
{
    private T? _link;

    /// <summary>The owner this module was initialised with; null before <see cref="Init"/>.</summary>
    public T Link => _link!;

    public bool HasLink => _link is not null;

    public virtual void Init(T link) => _link = link;
}
