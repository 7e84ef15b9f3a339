using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The level list's scroll hint: while enabled the list glides a little way along and back, so the
/// player sees there is more of it. Its first and last frames are the list at rest; rewinding goes
/// back to the first frame, and a disabled hint holds the list where it stands.
/// </summary>
public sealed class ScrollIntro : Behaviour
{
    public float Seconds = 1.5f;
    public Vector2 Peek = new(0f, -40f);
    public UIRect? Target;

    private Vector2 _rest;
    private bool _hasRest;
    private float _elapsed;

    public float Elapsed => _elapsed;

    public void Rewind()
    {
        Remember();
        _elapsed = 0f;
        Apply();
    }

    protected override void OnUpdate()
    {
        Remember();
        _elapsed = Math.Min(Seconds, _elapsed + Timing.DeltaTime);
        Apply();
    }

    private void Remember()
    {
        if (!_hasRest && Target is not null)
        {
            _rest = Target.AnchoredPosition;
            _hasRest = true;
        }
    }

    private void Apply()
    {
        if (Target is null)
        {
            return;
        }

        var t = Seconds <= 0f ? 1f : _elapsed / Seconds;
        Target.AnchoredPosition = _rest + (Peek * MathF.Sin(MathF.PI * t));
    }
}
