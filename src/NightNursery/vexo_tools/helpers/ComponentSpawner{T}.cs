using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// Provides the one component of a kind a scene needs: an existing one when the scene has it (unless
/// told to always copy), otherwise a copy of a template object, placed at the top of the scene.
/// </summary>
public class ComponentSpawner<T>
    where T : Component
{
    public SceneObject? templateObject;

    public ComponentSpawner()
    {
    }

    public ComponentSpawner(SceneObject templateObject)
    {
        this.templateObject = templateObject;
    }

    public SceneObject? TemplateObject => templateObject;

    public T? Instance { get; set; }

    /// <summary>Whether a component already in the open scenes is used before a copy is made.</summary>
    public virtual bool UseLocalComponent => true;

    public virtual T Spawn()
    {
        if (!templateObject.IsAlive())
        {
            throw new NullReferenceException(GetType().Name + " has no template object to copy");
        }

        if (UseLocalComponent)
        {
            Instance = SceneObject.FindFirst<T>();
        }

        var instantiated = false;
        if (!Instance.IsAlive() || !UseLocalComponent)
        {
            var copy = templateObject!.Clone();
            Instance = copy.GetComponent<T>()
                ?? throw new Exception("The copy of " + copy.Name.Enclose() + " has no " + typeof(T).Name.Enclose());
            instantiated = true;
        }

        EditInstance(Instance!, instantiated);
        return Instance!;
    }

    /// <summary>Prepares the instance; the base gives a fresh copy the template's name.</summary>
    public virtual void EditInstance(T instance, bool instantiated)
    {
        if (instantiated)
        {
            instance.SceneObject.Name = templateObject!.Name;
        }
    }
}
