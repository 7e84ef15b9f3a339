using System.Numerics;

namespace Engine.Tweening;

/// <summary>How a shake moves: reach per axis, turns per second, how freely each turn picks its direction (0 to 1),
/// whether positions snap to whole units and whether the reach fades out towards the end.</summary>
public readonly record struct ShakeSettings(Vector3 Strength, int Vibrato = 10, float Randomness = 0.5f, bool Snapping = false, bool FadeOut = true)
{
    internal ShakeSettings Validated()
    {
        if (!float.IsFinite(Strength.X) || !float.IsFinite(Strength.Y) || !float.IsFinite(Strength.Z))
        {
            throw new ArgumentOutOfRangeException(nameof(Strength), Strength, "shake strength must be finite");
        }

        if (Vibrato < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(Vibrato), Vibrato, "shake vibrato must be at least 1 turn per second");
        }

        if (!(Randomness >= 0f && Randomness <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(Randomness), Randomness, "shake randomness must lie between 0 and 1");
        }

        return this;
    }
}
