using Engine.Mathematics;

namespace Kivra;

/// <summary>
/// The shape of the head bob. The defaults are the feel of walking the house: a slow, small sway that
/// reads as footsteps without rocking the view, a little quicker and deeper when running, softer when
/// crouched.
/// </summary>
public sealed class HeadBobData
{
    /// <summary>One side-to-side sway per cycle; looped, because the scroll value only grows.</summary>
    public AnimationCurve xCurve = SineCycle();

    /// <summary>One dip and rise per cycle.</summary>
    public AnimationCurve yCurve = SineCycle();

    /// <summary>Two centimetres sideways: enough to feel the weight shift, not enough to blur the view.</summary>
    public float xAmplitude = 0.02f;

    /// <summary>Three centimetres up and down, about a quarter of a real walker's, which is what a screen can take.</summary>
    public float yAmplitude = 0.03f;

    /// <summary>A sway to each side per two steps.</summary>
    public float xFrequency = 0.9f;

    /// <summary>About 1.8 steps a second, the pace of walking at 2 m/s.</summary>
    public float yFrequency = 1.8f;

    /// <summary>Running bobs deeper, but well short of doubling: the run should push, not shake.</summary>
    public float runAmplitudeMultiplier = 1.4f;

    public float runFrequencyMultiplier = 1.35f;

    /// <summary>Crouched steps are short and careful.</summary>
    public float crouchAmplitudeMultiplier = 0.6f;

    public float crouchFrequencyMultiplier = 0.7f;

    /// <summary>Written by the controller at start from its speed factors, so a slower step bobs less.</summary>
    public float MoveBackwardsFrequencyMultiplier { get; set; } = 1f;

    public float MoveSideFrequencyMultiplier { get; set; } = 1f;

    /// <summary>A sine wave from 0 over a cycle of 1, as keys with the sine's own slopes.</summary>
    public static AnimationCurve SineCycle()
    {
        const float slope = MathF.Tau;
        return new AnimationCurve(
            new CurveKey(0f, 0f, slope, slope),
            new CurveKey(0.25f, 1f, 0f, 0f),
            new CurveKey(0.5f, 0f, -slope, -slope),
            new CurveKey(0.75f, -1f, 0f, 0f),
            new CurveKey(1f, 0f, slope, slope))
        { Wrap = CurveWrap.Loop };
    }
}
