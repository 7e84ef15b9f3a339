namespace Vexo.Tools;

/// <summary>A pool of automatic items: a new copy stays as the template made it, taken until something deactivates it.</summary>
[Serializable]
public class AutoPoolController : PoolController<AutoPoolItem>
{
    public override void EditInstance(AutoPoolItem instance) => instance.Instantiated();
}
