using Engine.Core;

namespace Framework.Core;

/// <summary>Makes the named child objects the framework hangs its parts on.</summary>
internal static class ChildObjects
{
    public static SceneObject Make(Transform parent, string name)
    {
        var child = parent.SceneObject.Runtime.CreateObject(name);
        child.Transform.SetParent(parent, keepWorldPlacement: false);
        return child;
    }
}
