namespace Vexo.Tools;

/// <summary>The direction a separated layout runs in.</summary>
public enum LayoutType
{
    Vertical = 0,
    Horizontal = 1,
}
