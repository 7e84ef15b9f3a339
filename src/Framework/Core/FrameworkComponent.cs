using Engine.Core;

namespace Framework.Core;

/// <summary>
/// A component of the framework on the entry object's hierarchy. It is the door to one facility of
/// the runtime's <see cref="FrameworkHost"/>; custom components of the application derive from it too.
/// </summary>
public abstract class FrameworkComponent : Behaviour
{
    private FrameworkHost? _host;

    public FrameworkHost Host => _host ??= FrameworkHost.For(Runtime);
}
