using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Sun or moon light: the engine-space direction it travels and its linear colour.</summary>
public readonly record struct DirectionalLightData(Vector3 Direction, Vector3 Color, float Intensity);
