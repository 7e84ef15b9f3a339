using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// The controller's lab: a lamp-lit nursery and the room beyond its doorway, with a raised reading nook up
/// one step and a ramp up to a landing. A rattle on the table is picked up by holding interact; the table
/// lamp is switched with a tap; a tooltip names what the player looks at.
/// </summary>
public static partial class KivraLabScene
{
    public const string Name = "KivraLab";

    public const float CeilingHeight = 2.6f;
    public const float StepHeight = 0.18f;
    public const float LandingHeight = 0.55f;
    public const float DoorwayWidth = 0.9f;

    /// <summary>Where the player stands at the start, looking through the doorway.</summary>
    public static readonly Vector3 Spawn = new(-0.6f, 0f, 0.6f);

    public static readonly Vector3 RattlePosition = new(1.55f, 0.8f, 2.6f);

    public static void Build(EngineRuntime runtime)
    {
        var world = RenderingWorld.Of(runtime);
        world.AmbientColor = new Vector3(0.13f, 0.13f, 0.18f);
        world.FogEnabled = true;
        world.FogColor = new Vector3(0.02f, 0.02f, 0.035f);
        world.FogStart = 6f;
        world.FogEnd = 22f;

        var materials = new LabMaterials();
        BuildNursery(runtime, materials);
        BuildBackRoom(runtime, materials);
        var player = KivraPlayer.Build(runtime, Spawn, yaw: 8f);
        var hud = KivraHud.Build(runtime);
        var release = player.Root.AddComponent<CursorRelease>();
        release.touchControls = hud.Transform.Find("Touch controls")?.SceneObject;
        release.controls = ControlsPanelView.Build(runtime, player);
        release.controls.help = hud.Transform.Find("Help")?.SceneObject.GetComponent<Engine.UI.Label>();
        BuildProps(runtime, materials, player);
    }

    private static void BuildNursery(EngineRuntime runtime, LabMaterials m)
    {
        // Floor, ceiling and walls of the first room: x -2.5..2.5, z -1..5.
        LabPieces.Solid(runtime, "Nursery floor", m.Floor, new Vector3(0f, -0.05f, 2f), new Vector3(5.3f, 0.1f, 6.3f), 1.2f);
        LabPieces.Solid(runtime, "Nursery ceiling", m.Ceiling, new Vector3(0f, CeilingHeight + 0.05f, 2f), new Vector3(5.3f, 0.1f, 6.3f), 1.5f);
        Wall(runtime, m, "Nursery back wall", new Vector3(0f, 0f, -1.075f), new Vector3(5.3f, 0f, 0.15f));
        Wall(runtime, m, "Nursery left wall", new Vector3(-2.575f, 0f, 2f), new Vector3(0.15f, 0f, 6.3f));
        Wall(runtime, m, "Nursery right wall", new Vector3(2.575f, 0f, 2f), new Vector3(0.15f, 0f, 6.3f));
        LabPieces.Solid(runtime, "Rug", m.Rug, new Vector3(-0.3f, 0.006f, 1.9f), new Vector3(2.2f, 0.012f, 1.5f), 0f, solid: false);

        // The partition with the doorway, its frame and the lintel above it.
        const float half = DoorwayWidth / 2f;
        const float doorTop = 2.1f;
        var side = (2.5f - half) / 2f;
        Wall(runtime, m, "Partition left", new Vector3(-half - side, 0f, 5f), new Vector3(side * 2f, 0f, 0.15f));
        Wall(runtime, m, "Partition right", new Vector3(half + side, 0f, 5f), new Vector3(side * 2f, 0f, 0.15f));
        LabPieces.Solid(runtime, "Lintel", m.Wallpaper, new Vector3(0f, (doorTop + CeilingHeight) / 2f, 5f), new Vector3(DoorwayWidth, CeilingHeight - doorTop, 0.15f), 0.8f);
        LabPieces.Solid(runtime, "Door frame left", m.Trim, new Vector3(-half - 0.03f, doorTop / 2f, 5f), new Vector3(0.06f, doorTop, 0.2f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Door frame right", m.Trim, new Vector3(half + 0.03f, doorTop / 2f, 5f), new Vector3(0.06f, doorTop, 0.2f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Door frame top", m.Trim, new Vector3(0f, doorTop + 0.03f, 5f), new Vector3(DoorwayWidth + 0.12f, 0.06f, 0.2f), 0.5f, solid: false);
    }

    private static void BuildBackRoom(EngineRuntime runtime, LabMaterials m)
    {
        // The second room: x -2.5..2.5, z 5..12.
        LabPieces.Solid(runtime, "Back room floor", m.Floor, new Vector3(0f, -0.05f, 8.6f), new Vector3(5.3f, 0.1f, 7.2f), 1.2f);
        LabPieces.Solid(runtime, "Back room ceiling", m.Ceiling, new Vector3(0f, CeilingHeight + 0.05f, 8.6f), new Vector3(5.3f, 0.1f, 7.2f), 1.5f);
        Wall(runtime, m, "Back room far wall", new Vector3(0f, 0f, 12.075f), new Vector3(5.3f, 0f, 0.15f));
        Wall(runtime, m, "Back room left wall", new Vector3(-2.575f, 0f, 8.6f), new Vector3(0.15f, 0f, 7.2f));
        Wall(runtime, m, "Back room right wall", new Vector3(2.575f, 0f, 8.6f), new Vector3(0.15f, 0f, 7.2f));

        // The reading nook: one step up on the left, x -2.5..-0.6, z 8..12.
        LabPieces.Solid(runtime, "Nook", m.Floor, new Vector3(-1.55f, StepHeight / 2f, 10f), new Vector3(1.9f, StepHeight, 4f), 1.2f);
        LabPieces.Solid(runtime, "Nook nosing", m.Trim, new Vector3(-1.55f, StepHeight - 0.01f, 7.99f), new Vector3(1.9f, 0.03f, 0.04f), 0.5f, solid: false);

        // The ramp on the right, x 0.7..2.5, rising from z 7 to the landing at z 10.
        var length = MathF.Sqrt((3f * 3f) + (LandingHeight * LandingHeight));
        var degrees = MathF.Atan2(LandingHeight, 3f) * 180f / MathF.PI;
        var along = new Vector3(0f, LandingHeight, 3f) / length;
        var up = new Vector3(0f, along.Z, -along.Y);
        var middle = new Vector3(1.6f, LandingHeight / 2f, 8.5f) - (up * 0.05f);
        LabPieces.Solid(runtime, "Ramp", m.Floor, middle, new Vector3(1.8f, 0.1f, length), 1.2f, new Vector3(-degrees, 0f, 0f));
        LabPieces.Solid(runtime, "Landing", m.Floor, new Vector3(1.6f, LandingHeight / 2f, 11f), new Vector3(1.8f, LandingHeight, 2f), 1.2f);
        LabPieces.Solid(runtime, "Ramp rail", m.Trim, new Vector3(0.68f, LandingHeight + 0.45f, 10.5f), new Vector3(0.05f, 0.05f, 3f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Rail post", m.Trim, new Vector3(0.68f, LandingHeight + 0.22f, 9.05f), new Vector3(0.05f, 0.45f, 0.05f), 0.5f);
        LabPieces.Solid(runtime, "Rail post far", m.Trim, new Vector3(0.68f, LandingHeight + 0.22f, 11.95f), new Vector3(0.05f, 0.45f, 0.05f), 0.5f);
    }

    /// <summary>A wall from the floor to the ceiling with a skirting board along its foot on both faces.</summary>
    private static void Wall(EngineRuntime runtime, LabMaterials m, string name, Vector3 foot, Vector3 size)
    {
        var full = new Vector3(size.X, CeilingHeight, size.Z);
        LabPieces.Solid(runtime, name, m.Wallpaper, foot + new Vector3(0f, CeilingHeight / 2f, 0f), full, 0.8f);
        var skirting = new Vector3(size.X + (size.X > size.Z ? 0f : 0.04f), 0.12f, size.Z + (size.Z > size.X ? 0f : 0.04f));
        LabPieces.Solid(runtime, name + " skirting", m.Trim, foot + new Vector3(0f, 0.06f, 0f), skirting, 0.5f, solid: false);
    }
}
