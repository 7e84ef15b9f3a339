using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's place. A static renderer promises not to move: the
/// renderer bakes all static meshes of one material into a few large ones, so a whole room costs a
/// few draw calls (moving it anyway works, at the price of a rebake).
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material? _ownMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>The material, possibly shared with other renderers; null draws plain white.</summary>
    public Material? Material { get; set; }

    public bool IsStatic { get; set; }

    /// <summary>The world-space box around the drawn mesh at the object's current placement; null without a mesh.</summary>
    public AxisAlignedBox? WorldBounds =>
        Mesh is { } mesh ? AxisAlignedBox.FromMinMax(mesh.BoundsMin, mesh.BoundsMax).Transformed(Transform.LocalToWorld) : null;

    /// <summary>
    /// This renderer's own copy of its material, made on the first call, so a colour change here leaves
    /// the other renderers of the shared material alone.
    /// </summary>
    public Material UniqueMaterial()
    {
        if (_ownMaterial is null || !ReferenceEquals(Material, _ownMaterial))
        {
            _ownMaterial = Material?.Clone() ?? new Material();
            Material = _ownMaterial;
        }

        return _ownMaterial;
    }

    protected override void OnEnable() => RenderingWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderingWorld.Of(Runtime).Remove(this);
}
