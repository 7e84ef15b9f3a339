namespace Pacora;

/// <summary>When a controller initialises itself.</summary>
public enum InitMode
{
    None = 0,
    Awake = 1,
    Start = 2,
}
