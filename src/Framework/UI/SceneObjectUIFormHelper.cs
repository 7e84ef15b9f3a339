using Engine.Core;
using Framework.Core;
using Framework.Resources;

namespace Framework.UI;

/// <summary>
/// Forms as scene objects: an instance is made from its object template, hangs under its group's
/// object while open, is hidden (inactive) while pooled and destroyed when released. Its root must
/// carry a <see cref="UIFormLogic"/>.
/// </summary>
public sealed class SceneObjectUIFormHelper : IUIFormHelper
{
    private readonly Func<UIGroup, Transform> _groupTransform;

    /// <param name="groupTransform">The object a group's forms hang under.</param>
    public SceneObjectUIFormHelper(Func<UIGroup, Transform> groupTransform)
    {
        _groupTransform = groupTransform ?? throw new ArgumentNullException(nameof(groupTransform));
    }

    public object InstantiateUIForm(object uiFormAsset)
    {
        if (uiFormAsset is not ObjectTemplate template)
        {
            throw new FrameworkException($"A form asset must be an object template, not {uiFormAsset?.GetType().Name}.");
        }

        var instance = template.Instantiate();
        if (instance.GetComponent<UIFormLogic>() is null)
        {
            instance.Destroy();
            throw new FrameworkException($"The template '{template.AssetPath}' has no form logic on its root.");
        }

        return instance;
    }

    public IUIFormLogic CreateUIForm(object uiFormInstance, UIGroup uiGroup, object? userData)
    {
        var instance = (SceneObject)uiFormInstance;
        instance.Transform.SetParent(_groupTransform(uiGroup), keepWorldPlacement: false);
        instance.SetActive(true);
        return instance.GetComponent<UIFormLogic>()!;
    }

    public void RecycleUIForm(object uiFormInstance) => ((SceneObject)uiFormInstance).SetActive(false);

    public void ReleaseUIForm(object uiFormAsset, object uiFormInstance) => ((SceneObject)uiFormInstance).Destroy();
}
