using Engine.UI;
using Framework.UI;

namespace TarvoloGame;

/// <summary>
/// The canvas of one form group. It is the root canvas its forms sort within, and it scales the
/// layout so the short side of any window, landscape or portrait, is <see cref="ReferenceSide"/> units.
/// </summary>
public sealed class UGuiGroupHelper : UIGroupHelperBase
{
    public const int DepthFactor = 10000;

    /// <summary>Forms are laid out for a square of this many units that always fits the window.</summary>
    public const float ReferenceSide = 900f;

    private int m_Depth;
    private Canvas? m_CachedCanvas;

    public int Depth => m_Depth;

    public override void SetDepth(int depth)
    {
        m_Depth = depth;
        CachedCanvas.OverrideSorting = true;
        CachedCanvas.SortingOrder = DepthFactor * depth;
    }

    private Canvas CachedCanvas => m_CachedCanvas ??= SceneObject.GetOrAddComponent<Canvas>();

    protected override void OnCreate()
    {
        CachedCanvas.Scaling = new CanvasScaling
        {
            Mode = CanvasScaleMode.FitReference,
            ReferenceResolution = new System.Numerics.Vector2(ReferenceSide),
            Fit = ReferenceFit.ShowAll,
        };
    }

    protected override void OnStart()
    {
        CachedCanvas.OverrideSorting = true;
        CachedCanvas.SortingOrder = DepthFactor * m_Depth;
        SceneObject.GetOrAddComponent<UIRect>().Placement = RectPlacement.Stretched;
    }
}
