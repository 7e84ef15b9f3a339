namespace Vexo.Tools;

/// <summary>Something the frame dispatcher calls every physics step.</summary>
public interface IPhysicsStep
{
    void Process();
}
