using Engine.Core;

namespace Vexo.Tools;

/// <summary>An object waiting to be removed, and the seconds it has left.</summary>
[Serializable]
public class TrashItem
{
    public SceneObject? trashedObject;

    public float time;

    public TrashItem()
    {
    }

    public TrashItem(SceneObject trashedObject, float time)
    {
        this.trashedObject = trashedObject;
        this.time = time;
    }

    /// <summary>Removes the object, unless something else already did.</summary>
    public void Destroy()
    {
        if (trashedObject.IsAlive())
        {
            trashedObject!.Destroy();
        }
    }
}
