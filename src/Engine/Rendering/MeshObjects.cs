using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The one-line way scene builders put a drawn mesh into the room.</summary>
public static class MeshObjects
{
    /// <summary>A new object at <paramref name="position"/> with <paramref name="scale"/>, drawing <paramref name="mesh"/> in <paramref name="material"/>.</summary>
    public static SceneObject Create(EngineRuntime runtime, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool isStatic)
    {
        var sceneObject = new SceneObject(runtime, name);
        sceneObject.Transform.Position = position;
        sceneObject.Transform.LocalScale = scale;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return sceneObject;
    }
}
