namespace Pacora;

/// <summary>How far the view may pitch up and down from level, each 0 to 90 degrees.</summary>
[Serializable]
public class RangeData
{
    public const float Min = 0f;
    public const float Max = 90f;

    private float _up;
    private float _down;

    public RangeData(float up, float down)
    {
        this.up = up;
        this.down = down;
    }

    public float up
    {
        get => _up;
        set => _up = Math.Clamp(value, Min, Max);
    }

    public float down
    {
        get => _down;
        set => _down = Math.Clamp(value, Min, Max);
    }
}
