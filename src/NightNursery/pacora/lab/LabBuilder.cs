/*
 * Supplies the parts the scene's area methods assemble: shared materials, solid boxes, lamps and
 * footstep sets. Plinth works out a centre and size and passes them to Block, which creates the
 * mesh, its collider and, when a floor name is given, a SoundSurface filled through Steps. One
 * builder serves the whole level, so blocks of one material share its instance and floors of one
 * name share a footstep set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Pacora;

/// <summary>The sandbox's building blocks: textured solid boxes that may carry a floor's footsteps.</summary>
internal sealed class LabBuilder(EngineRuntime runtime)
{
    public EngineRuntime Runtime { get; } = runtime;

    public Material Wood { get; } = Surface("Wood", LabSurfaceTextures.Wood);

    public Material Tile { get; } = Surface("Tile", LabSurfaceTextures.Tile);

    public Material Carpet { get; } = Surface("Carpet", LabSurfaceTextures.Carpet);

    public Material Gravel { get; } = Surface("Gravel", LabSurfaceTextures.Gravel);

    public Material Stone { get; } = Surface("Stone", LabSurfaceTextures.Rock);

    public Material Plaster { get; } = Surface("Plaster", LabSurfaceTextures.Plaster);

    public Material Trim { get; } = new("Trim") { Color = new Vector4(0.32f, 0.22f, 0.14f, 1f) };

    public Dictionary<string, MovementSoundSet> Footsteps { get; } = [];

    /// <summary>A solid box; with a floor name, walking on it sounds like that floor.</summary>
    public SceneObject Block(string name, Material material, Vector3 center, Vector3 size, Vector3 euler = default, float tile = 1f, string? floor = null)
    {
        var builder = new MeshBuilder();
        // The real size goes into the mesh and the object's scale stays at one, so the collider
        // below can take the same size unchanged.
        builder.AddBox(Vector3.Zero, size, tile);
        var block = MeshObjects.Create(Runtime, name, builder.Build(name), material, center, Vector3.One, isStatic: true);
        // Mesh and collider are both built axis-aligned and sit on this object, so one rotation
        // tilts them together, as the ramps need.
        block.Transform.Rotation = Rotations.FromEuler(euler);
        block.AddComponent<CuboidColliderComponent>().Size = size;
        if (floor is not null)
        {
            block.AddComponent<SoundSurface>().set = Steps(floor);
        }

        return block;
    }

    /// <summary>A block whose top sits at <paramref name="top"/>, resting on the ground plane.</summary>
    public SceneObject Plinth(string name, Material material, Vector2 centerXz, Vector2 sizeXz, float top, string? floor = null) =>
        Block(name, material, new Vector3(centerXz.X, top / 2f, centerXz.Y), new Vector3(sizeXz.X, top, sizeXz.Y), default, 1f, floor);

    /// <summary>
    /// Loads a floor's set on first request and returns that same instance afterwards, so changing
    /// it affects each surface using it. A set with missing sounds is kept too, so its files are
    /// not tried, or warned about, again by this builder.
    /// </summary>
    public MovementSoundSet Steps(string floor)
    {
        if (!Footsteps.TryGetValue(floor, out var set))
        {
            set = LabFootsteps.Load(floor);
            Footsteps.Add(floor, set);
        }

        return set;
    }

    /// <summary>
    /// Pairs a small glowing sphere with a point light at the same spot. The bulb's glow is the
    /// light's colour times 1.2, without alpha, and does not depend on the intensity. No collider
    /// is added here.
    /// </summary>
    public Light Lamp(string name, Vector3 position, Vector4 color, float intensity, float range)
    {
        var bulb = MeshObjects.Create(Runtime, name, MeshPrimitives.Sphere, new Material(name) { Color = color, Emissive = new Vector3(color.X, color.Y, color.Z) * 1.2f }, position, new Vector3(0.18f), isStatic: true);
        var light = bulb.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>
    /// It has to be static because the property initialisers above call it, and those cannot use
    /// instance members.
    /// </summary>
    private static Material Surface(string name, Texture texture) => new(name) { Texture = texture };
}
