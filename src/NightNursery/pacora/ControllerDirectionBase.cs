using System.Numerics;

namespace Pacora;

/// <summary>The controller's forward and right axes, as the movement procedures use them this frame.</summary>
public abstract class ControllerDirectionBase : FPControllerModule
{
    public Vector3 Forward { get; protected set; }

    public Vector3 Right { get; protected set; }

    public override void Init(FPController link)
    {
        base.Init(link);
        Forward = Vector3.Zero;
        Right = Vector3.Zero;
        Calculate();
    }

    public void Calculate()
    {
        var transform = Controller.Transform;
        Forward = transform.Forward;
        Right = transform.Right;
    }
}
