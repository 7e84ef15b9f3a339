namespace Vexo.Tools;

/// <summary>Something the frame dispatcher calls in every pass of the on-screen interface.</summary>
public interface IImmediateGui
{
    void Process();
}
