using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Kivra;
using static TarvoloGame.HouseLayout;

namespace TarvoloGame;

/// <summary>
/// The hinged doors of the hallway. Each is a pivot on its hinge named "Door " + its name, holding the
/// leaf, its knob and frame; turning the pivot a quarter turn opens it into its room.
/// </summary>
public static class HouseDoorLeaves
{
    public const string Prefix = "Door ";

    /// <summary>
    /// How far an open door stands: folded back a little short of flat against the wall, as a door left open
    /// does. Standing square to the wall it would make a pocket beside the doorway that walks a player coming
    /// along the leaf into the corner and keeps it there.
    /// </summary>
    public const float OpenDegrees = 165f;

    /// <summary>The frame's trim stands this far proud of the wall: the hinge sits on it, so a shut leaf closes against the trim and an open one folds back over it.</summary>
    public const float TrimProud = 0.02f;

    public static Dictionary<string, SceneObject> Build(EngineRuntime runtime, HouseMaterials m)
    {
        var doors = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var doorway in Doorways)
        {
            doors[doorway.Door] = Leaf(runtime, m, doorway);
            Frame(runtime, m, doorway);
        }

        return doors;
    }

    /// <summary>The pivot's turn for a door of that doorway standing open or shut.</summary>
    public static Quaternion Turn(HouseDoorway doorway, bool open) =>
        Rotations.FromEuler(new Vector3(0f, open ? OpenDegrees * doorway.RoomSide : 0f, 0f));

    private static SceneObject Leaf(EngineRuntime runtime, HouseMaterials m, HouseDoorway doorway)
    {
        var hinge = new SceneObject(runtime, Prefix + doorway.Door);
        hinge.Transform.Position = new Vector3(doorway.WallX + (doorway.RoomSide * ((WallThickness / 2f) + TrimProud)), 0f, doorway.CenterZ - (DoorWidth / 2f) + 0.01f);
        var door = hinge.AddComponent<InteractionAble>();
        (door.objectTpye, door.OpenTurn) = (Choices.Door, Turn(doorway, open: true));
        var width = DoorWidth - 0.02f;
        var leaf = LabPieces.Solid(runtime, doorway.Door + " door leaf", m.Door, new Vector3(doorway.RoomSide * 0.025f, (DoorHeight - 0.01f) / 2f, width / 2f), new Vector3(0.045f, DoorHeight - 0.01f, width), 0.6f, parent: hinge.Transform);
        // The leaf is what the view's ray meets, so it carries what the door is.
        leaf.AddComponent<ItemDetail>().ObjectName = InteractItems.Door;

        // Two raised panels on each face read as a real door in the lamp light.
        foreach (var face in new[] { -1f, 1f })
        {
            foreach (var (y, height) in new[] { (0.55f, 0.8f), (1.5f, 0.9f) })
            {
                LabPieces.Solid(runtime, "Door panel", m.Trim, new Vector3(face * 0.026f, y, 0f), new Vector3(0.012f, height, width - 0.28f), 0.5f, solid: false, parent: leaf.Transform);
            }

            LabPieces.Solid(runtime, "Door knob", m.Brass, new Vector3(face * 0.05f, 1.0f - (DoorHeight / 2f) + 0.1f, (width / 2f) - 0.09f), new Vector3(0.05f, 0.05f, 0.05f), 0f, solid: false, parent: leaf.Transform);
        }

        return hinge;
    }

    private static void Frame(EngineRuntime runtime, HouseMaterials m, HouseDoorway doorway)
    {
        var depth = WallThickness + (2f * TrimProud);
        var half = DoorWidth / 2f;
        LabPieces.Solid(runtime, "Door frame", m.Trim, new Vector3(doorway.WallX, DoorHeight / 2f, doorway.CenterZ - half - 0.03f), new Vector3(depth, DoorHeight, 0.06f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Door frame", m.Trim, new Vector3(doorway.WallX, DoorHeight / 2f, doorway.CenterZ + half + 0.03f), new Vector3(depth, DoorHeight, 0.06f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Door frame", m.Trim, new Vector3(doorway.WallX, DoorHeight + 0.03f, doorway.CenterZ), new Vector3(depth, 0.06f, DoorWidth + 0.12f), 0.5f, solid: false);
    }
}
