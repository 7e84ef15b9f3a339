using Engine.Core;

namespace Vexo.Tools.Tests;

/// <summary>An automatic pool item that notes the pool's calls.</summary>
public sealed class PooledSpark : AutoPoolItem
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
