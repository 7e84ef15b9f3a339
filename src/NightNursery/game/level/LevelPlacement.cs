using System.Numerics;

namespace TarvoloGame;

/// <summary>Where something stands in the house: a floor position and a turn about the vertical axis in degrees.</summary>
public readonly record struct LevelPlacement(Vector3 Position, float Yaw);
