using Engine.Core;

namespace Vexo.Tools.Tests;

/// <summary>A plain pool item that notes the pool's calls.</summary>
public sealed class PooledShell : PoolItem<PooledShell>
{
    [RuntimeState]
    public List<string> calls = [];

    public override void Instantiated() => calls.Add("Instantiated");

    public override void Enable()
    {
        base.Enable();
        calls.Add("Enable");
    }

    public override void ReEnable() => calls.Add("ReEnable");
}
