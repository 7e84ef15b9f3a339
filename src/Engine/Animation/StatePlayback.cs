namespace Engine.Animation;

/// <summary>
/// How a state is playing at one moment. The normalised time counts passes (1.5 is half-way through the second
/// pass) and keeps growing after a clip that does not loop has reached its end.
/// </summary>
public readonly record struct StatePlayback(
    string Name,
    int NameHash,
    int FullPathHash,
    float NormalizedTime,
    float Length,
    float Speed,
    bool Loops)
{
    public bool IsState(string name) => Name == name;
}
