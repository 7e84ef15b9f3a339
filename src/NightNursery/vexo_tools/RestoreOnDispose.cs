namespace Vexo.Tools;

/// <summary>Undoes a scoped override when the scope ends.</summary>
internal sealed class RestoreOnDispose(Action restore) : IDisposable
{
    private Action? _restore = restore;

    public void Dispose()
    {
        _restore?.Invoke();
        _restore = null;
    }
}
