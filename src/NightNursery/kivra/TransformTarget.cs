namespace Kivra;

/// <summary>What a noise drift moves: the local position, the local rotation, or both.</summary>
public enum TransformTarget
{
    Position = 0,
    Rotation = 1,
    Both = 2,
}
