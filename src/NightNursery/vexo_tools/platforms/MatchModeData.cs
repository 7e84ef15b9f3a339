using System.Numerics;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>How a scaled canvas fits its reference resolution to the screen.</summary>
[Serializable]
public class MatchModeData
{
    public Vector2 referenceResolution = new(1280f, 720f);

    public ReferenceFit mode = ReferenceFit.BlendWidthAndHeight;

    /// <summary>0 fits the width, 1 the height.</summary>
    public float match;
}
