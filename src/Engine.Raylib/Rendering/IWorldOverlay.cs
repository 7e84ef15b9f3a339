using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Something drawn into the world after its meshes, through each camera, with depth (world-space UI).</summary>
public interface IWorldOverlay
{
    void DrawInWorld(Camera camera);
}
