using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>A lamp as the lighting program sees it: engine-space position, linear colour, reach in metres.</summary>
public readonly record struct PointLightData(Vector3 Position, Vector3 Color, float Intensity, float Range);
