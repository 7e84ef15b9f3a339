/*
 * Plans the whole shake when it starts, then only plays it back. OnStarted reads the origin and
 * fills a table of random offsets; Seek finds the two offsets around the eased time, blends them
 * and writes origin plus offset through the setter. OnStarted has to run before Seek reads the
 * table. Seek draws no random numbers, so going back in time retraces the same path.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Shakes a position around where it was when the shake started and puts it back there at the end. The shake
/// turns <c>vibrato</c> times a second; each turn heads roughly back the way it came, or anywhere when
/// <c>randomness</c> is 1, and reaches as far as <c>strength</c> per axis (fading towards the end when asked).
/// </summary>
public sealed class ShakeTween : EasedTween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Random _random;
    private Vector3 _origin;
    private Vector3[] _offsets = [];

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, ShakeSettings settings, Random random)
        : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        Settings = settings.Validated();
        _random = random;
    }

    public ShakeSettings Settings { get; }

    private protected override void OnStarted()
    {
        _origin = _getter();
        // Vibrato 10 over 0.5 seconds gives 5 turns and 6 offsets. The first and last stay zero,
        // so at least 2 turns are needed for any movement.
        int turns = Math.Max(2, (int)MathF.Round(Settings.Vibrato * Duration));
        _offsets = new Vector3[turns + 1];
        Vector3 axes = new(Settings.Strength.X != 0f ? 1f : 0f, Settings.Strength.Y != 0f ? 1f : 0f, Settings.Strength.Z != 0f ? 1f : 0f);
        Vector3 direction = RandomDirection(axes);
        for (int i = 1; i < turns; i++)
        {
            if (i > 1)
            {
                // Randomness 0 reverses the direction exactly. When the two parts nearly cancel
                // out, the plain reversal is used, as normalizing a zero vector gives NaN.
                Vector3 turned = -direction * (1f - Settings.Randomness) + RandomDirection(axes) * Settings.Randomness;
                direction = turned.LengthSquared() > 1e-6f ? Vector3.Normalize(turned) : -direction;
            }

            // With 5 turns the fading reach runs 0.8, 0.6, 0.4, 0.2.
            float reach = Settings.FadeOut ? 1f - (float)i / turns : 1f;
            _offsets[i] = direction * Settings.Strength * reach;
        }
    }

    private protected override void Seek(double from, double to, bool play)
    {
        // Both ends write the exact origin, without snapping.
        if (to >= Duration || to <= 0d)
        {
            _setter(_origin);
            return;
        }

        float along = Math.Clamp(ProgressAt(to), 0f, 1f) * (_offsets.Length - 1);
        // At full progress along equals the last index, so the cap keeps turn + 1 inside the
        // table.
        int turn = Math.Min((int)along, _offsets.Length - 2);
        Vector3 offset = Vector3.Lerp(_offsets[turn], _offsets[turn + 1], along - turn);
        Vector3 value = _origin + offset;
        if (Settings.Snapping)
        {
            value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        }

        _setter(value);
    }

    /// <summary>
    /// Draws too short to normalize well are retried; after 8 attempts a fixed axis is used, which
    /// also covers a strength of zero on all axes.
    /// </summary>
    private Vector3 RandomDirection(Vector3 axes)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var candidate = new Vector3(Signed(), Signed(), Signed()) * axes;
            if (candidate.LengthSquared() > 1e-4f)
            {
                return Vector3.Normalize(candidate);
            }
        }

        return axes.X != 0f ? Vector3.UnitX : axes.Y != 0f ? Vector3.UnitY : Vector3.UnitZ;
    }

    private float Signed() => (float)(_random.NextDouble() * 2d - 1d);
}
