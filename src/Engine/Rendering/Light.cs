using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A light; disabling it switches it off. The renderer uses one directional light and up to eight lamps per view.</summary>
public sealed class Light : Behaviour
{
    private float _intensity = 1f;
    private float _range = 10f;
    private Vector4 _color = Vector4.One;

    public LightKind Kind { get; set; } = LightKind.Point;

    /// <summary>Red, green, blue in 0..1; alpha is ignored.</summary>
    public Vector4 Color
    {
        get => _color;
        set
        {
            if (Refusals.Accept(value, nameof(Color)))
            {
                _color = value;
            }
        }
    }

    public float Intensity
    {
        get => _intensity;
        set
        {
            if (Refusals.Accept(value >= 0f && float.IsFinite(value), value, nameof(Intensity)))
            {
                _intensity = value;
            }
        }
    }

    /// <summary>Metres from a lamp at which its light has faded to nothing.</summary>
    public float Range
    {
        get => _range;
        set
        {
            if (Refusals.Accept(value > 0f && float.IsFinite(value), value, nameof(Range)))
            {
                _range = value;
            }
        }
    }

    protected override void OnEnable() => RenderingWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderingWorld.Of(Runtime).Remove(this);
}
