using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>The merged meshes of one material on one layer.</summary>
internal sealed record StaticBatch(Material? Material, int Layer, Raylib_cs.Mesh[] Meshes);
