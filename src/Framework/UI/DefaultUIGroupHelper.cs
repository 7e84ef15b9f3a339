namespace Framework.UI;

/// <summary>A group helper that only keeps the depth; the drawing layer reads it.</summary>
public sealed class DefaultUIGroupHelper : UIGroupHelperBase
{
    public int Depth { get; private set; }

    public override void SetDepth(int depth) => Depth = depth;
}
