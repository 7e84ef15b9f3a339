using System.Numerics;

namespace TarvoloGame;

/// <summary>
/// A door of the house: the middle of its opening on the hallway wall at <see cref="WallX"/>, and which
/// way the room lies (+1 east, -1 west), so the leaf swings into the room and never into the hallway.
/// </summary>
public sealed record HouseDoorway(string Door, float WallX, float CenterZ, int RoomSide)
{
    public Vector3 Center => new(WallX, 0f, CenterZ);
}
