using System.Numerics;

namespace TarvoloGame;

/// <summary>One room of the ground floor: its floor rectangle (x and z in metres) and what its floor is made of.</summary>
public sealed record HouseRoom(string Name, float MinX, float MaxX, float MinZ, float MaxZ, HouseFloor Floor)
{
    public Vector3 Center => new((MinX + MaxX) / 2f, 0f, (MinZ + MaxZ) / 2f);

    public Vector3 Size => new(MaxX - MinX, 0f, MaxZ - MinZ);

    public bool Contains(Vector3 point) => point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ;
}
