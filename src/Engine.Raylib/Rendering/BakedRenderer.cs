/*
 * Snapshots a renderer by value and by reference, so a later comparison shows whether geometry
 * baked from it is still current.
 */
using System.Numerics;
using Engine.Rendering;
using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>What a static renderer looked like when it was baked, to notice any change.</summary>
internal readonly record struct BakedRenderer(MeshRenderer Renderer, EngineMesh Mesh, Material? Material, int Layer, Matrix4x4 Placement)
{
    public BakedRenderer(MeshRenderer renderer)
        : this(renderer, renderer.Mesh!, renderer.Material, renderer.SceneObject.Layer, renderer.Transform.LocalToWorld)
    {
    }

    /// <summary>
    /// Mesh and material compare by identity, so edits inside the same object go unnoticed; any
    /// exact difference in the matrix counts.
    /// </summary>
    public bool Matches(MeshRenderer renderer) =>
        ReferenceEquals(renderer, Renderer) && ReferenceEquals(renderer.Mesh, Mesh) && ReferenceEquals(renderer.Material, Material)
        && renderer.SceneObject.Layer == Layer && renderer.Transform.LocalToWorld == Placement;
}
