using Engine.Core;

namespace Vexo.Tools;

/// <summary>A UI element that shows one data item and is named after it.</summary>
public abstract class UITemplate<D> : Behaviour
{
    public D Data { get; protected set; } = default!;

    public virtual string LabelPrefix => "-UI Template";

    public virtual void SetData(D data)
    {
        Data = data;
        SceneObject.Name = GetLabel(data);
    }

    public virtual string GetLabel(D data) => GetLabelSuffix(data) + LabelPrefix;

    public virtual string GetLabelSuffix(D data) => data?.ToString() ?? string.Empty;
}
