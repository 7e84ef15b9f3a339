namespace Engine.Animation;

/// <summary>Something with an opacity (0 transparent, 1 opaque) that a timeline's fade track can drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
