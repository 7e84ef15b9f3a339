namespace Vexo.Tools;

/// <summary>Something the frame dispatcher calls every frame after the per-frame updates.</summary>
public interface ILateFrame
{
    void Process();
}
