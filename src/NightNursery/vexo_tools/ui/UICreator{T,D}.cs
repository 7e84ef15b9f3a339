using Engine.Core;

namespace Vexo.Tools;

/// <summary>Makes a copy of a UI template under a parent for a data item.</summary>
public abstract class UICreator<T, D> : Behaviour
    where T : UITemplate<D>
{
    public SceneObject? templateObject;
    public SceneObject? parent;

    public SceneObject? TemplateObject => templateObject;

    public SceneObject? Parent => parent;

    public virtual T Create(D data)
    {
        var copy = templateObject!.Clone(parent?.Transform);
        var template = copy.GetComponent<T>()
            ?? throw new InvalidOperationException(copy.Name + " has no " + typeof(T).Name);
        template.SetData(data);
        return template;
    }
}
