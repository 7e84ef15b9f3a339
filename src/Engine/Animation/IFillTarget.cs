namespace Engine.Animation;

/// <summary>Something filled by an amount from 0 (empty) to 1 (full) that clips and tweens can drive.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
