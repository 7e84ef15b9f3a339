using Framework.UI;

namespace Framework.Tests.UI;

/// <summary>A form asset as code registers it: a name that makes recording instances.</summary>
internal sealed class FormTemplate(string name)
{
    public string Name { get; } = name;
}

/// <summary>Makes one recording logic per instance and remembers what it released.</summary>
internal sealed class RecordingFormHelper(List<string> trace) : IUIFormHelper
{
    public List<RecordingForm> Instances { get; } = [];

    public List<object> Released { get; } = [];

    public object InstantiateUIForm(object uiFormAsset)
    {
        var form = new RecordingForm($"{((FormTemplate)uiFormAsset).Name}#{Instances.Count + 1}", trace);
        Instances.Add(form);
        return form;
    }

    public IUIFormLogic CreateUIForm(object uiFormInstance, UIGroup uiGroup, object? userData) => (RecordingForm)uiFormInstance;

    public void RecycleUIForm(object uiFormInstance)
    {
    }

    public void ReleaseUIForm(object uiFormAsset, object uiFormInstance) => Released.Add(uiFormInstance);
}
