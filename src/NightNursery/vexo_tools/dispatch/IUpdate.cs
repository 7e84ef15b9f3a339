namespace Vexo.Tools;

/// <summary>Something the frame dispatcher calls every frame.</summary>
public interface IUpdate
{
    void Process();
}
