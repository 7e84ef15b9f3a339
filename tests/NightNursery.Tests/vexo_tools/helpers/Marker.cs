using Engine.Core;

namespace Vexo.Tools.Tests;

/// <summary>A component that says where it sits, so lookups can be checked for order.</summary>
public sealed class Marker : Behaviour
{
    public override string ToString() => Name;
}
