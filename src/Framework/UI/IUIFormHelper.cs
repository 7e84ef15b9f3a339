namespace Framework.UI;

/// <summary>Makes and unmakes form instances; on the running game they are scene objects made from templates.</summary>
public interface IUIFormHelper
{
    /// <summary>A new instance of the loaded form asset (its template).</summary>
    object InstantiateUIForm(object uiFormAsset);

    /// <summary>Places the instance in the group and returns its logic; called at every open.</summary>
    IUIFormLogic CreateUIForm(object uiFormInstance, UIGroup uiGroup, object? userData);

    /// <summary>Puts away an instance that was closed and is kept for the next open (hides it).</summary>
    void RecycleUIForm(object uiFormInstance);

    /// <summary>Destroys an instance that will not be used again.</summary>
    void ReleaseUIForm(object uiFormAsset, object uiFormInstance);
}
