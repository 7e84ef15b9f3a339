using Engine.Core;

namespace Vexo.Tools;

/// <summary>Holds a pool of automatic items on an object, so a scene can set one up.</summary>
public class AutoPoolBehaviour : Behaviour
{
    public AutoPoolController controller = new();
}
