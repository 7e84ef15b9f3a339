namespace Pacora;

/// <summary>Degrees of turn per unit of look input, up-down and left-right.</summary>
[Serializable]
public class SensitivityData
{
    public float vertical;
    public float horizontal;

    public SensitivityData(float vertical, float horizontal)
    {
        this.vertical = vertical;
        this.horizontal = horizontal;
    }

    /// <summary>The mean of both; setting it sets both, for a single sensitivity slider.</summary>
    public float CombinedValue
    {
        get => (vertical + horizontal) / 2f;
        set => vertical = horizontal = value;
    }
}
