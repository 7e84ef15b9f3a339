using System.Numerics;
using Engine.Core;
using Kivra;
using static TarvoloGame.HouseLayout;

namespace TarvoloGame;

/// <summary>The fabric of the house: floors, ceilings, the walls with their doorways, the windows and the step.</summary>
public static class HouseShell
{
    public static void Build(EngineRuntime runtime, HouseMaterials m)
    {
        foreach (var room in Rooms)
        {
            var middle = room.Center;
            LabPieces.Solid(runtime, room.Name + " floor", m.FloorOf(room.Floor), middle with { Y = -0.05f }, room.Size with { Y = 0.1f }, room.Floor == HouseFloor.Tiles ? 1.2f : 1.4f);
            LabPieces.Solid(runtime, room.Name + " ceiling", m.Ceiling, middle with { Y = CeilingHeight + 0.05f }, room.Size with { Y = 0.1f }, 1.5f);
        }

        // The outer walls, then the hallway's two walls with the doors, then the walls between rooms.
        WallAlongX(runtime, m.Wallpaper, South, West, East, [0f]);
        WallAlongX(runtime, m.Wallpaper, North, West, East, []);
        WallAlongZ(runtime, m.Wallpaper, West, South, North, []);
        WallAlongZ(runtime, m.Wallpaper, East, South, North, []);
        WallAlongZ(runtime, m.Wallpaper, HallwayWest, South, North, Doorways.Where(d => d.WallX == HallwayWest).Select(d => d.CenterZ).ToArray());
        WallAlongZ(runtime, m.Wallpaper, HallwayEast, South, North, Doorways.Where(d => d.WallX == HallwayEast).Select(d => d.CenterZ).ToArray());
        WallAlongX(runtime, m.WallTiles, Bathroom.MinZ, West, HallwayWest, []);
        WallAlongX(runtime, m.WallTiles, Bathroom.MaxZ, West, HallwayWest, []);
        WallAlongX(runtime, m.Wallpaper, Kitchen.MaxZ, HallwayEast, East, []);

        // Walls are shared by the rooms on their two sides, so the rooms with a paper (or tiles) of their
        // own are lined with it, over every wall they have.
        Line(runtime, m.NurseryWallpaper, Nursery);
        Line(runtime, m.LivingRoomWallpaper, LivingRoom);
        Line(runtime, m.WallTiles, Bathroom);

        // The front door: shut for good; the night is inside.
        LabPieces.Solid(runtime, "Front door", m.Door, new Vector3(0f, DoorHeight / 2f, South + 0.1f), new Vector3(DoorWidth, DoorHeight, 0.06f), 0.6f);
        LabPieces.Solid(runtime, "Front door knob", m.Brass, new Vector3(0.35f, 1.0f, South + 0.15f), new Vector3(0.05f, 0.05f, 0.05f), 0f, solid: false);

        Window(runtime, m, "Nursery window", new Vector3(West + 0.01f, 1.5f, 11.2f), facingEast: true);
        Window(runtime, m, "Living room window", new Vector3(East - 0.01f, 1.5f, 9f), facingEast: false);
        Window(runtime, m, "Kitchen window", new Vector3(East - 0.01f, 1.5f, 2.5f), facingEast: false);

        // The reading corner of the living room, one step up.
        LabPieces.Solid(runtime, "Reading corner", m.Boards, new Vector3(7.1f, StepHeight / 2f, 12.75f), new Vector3(2.6f, StepHeight, 2.5f), 1.4f);
        LabPieces.Solid(runtime, "Reading corner nosing", m.Trim, new Vector3(7.1f, StepHeight - 0.01f, 11.49f), new Vector3(2.6f, 0.03f, 0.04f), 0.5f, solid: false);
        LabPieces.Solid(runtime, "Reading corner side nosing", m.Trim, new Vector3(5.79f, StepHeight - 0.01f, 12.75f), new Vector3(0.04f, 0.03f, 2.5f), 0.5f, solid: false);
    }

    /// <summary>A wall on the line z = <paramref name="z"/> from x0 to x1, open for a door at each given x.</summary>
    private static void WallAlongX(EngineRuntime runtime, Engine.Rendering.Material material, float z, float x0, float x1, float[] doors) =>
        // Reaching half a thickness past both ends closes the corners with the walls it meets.
        Run(runtime, material, x0 - (WallThickness / 2f), x1 + (WallThickness / 2f), doors, (from, to, y0, y1) =>
            (new Vector3((from + to) / 2f, (y0 + y1) / 2f, z), new Vector3(to - from, y1 - y0, WallThickness)), $"Wall z{z:0.#}");

    /// <summary>A wall on the line x = <paramref name="x"/> from z0 to z1, open for a door at each given z.</summary>
    private static void WallAlongZ(EngineRuntime runtime, Engine.Rendering.Material material, float x, float z0, float z1, float[] doors) =>
        Run(runtime, material, z0, z1, doors, (from, to, y0, y1) =>
            (new Vector3(x, (y0 + y1) / 2f, (from + to) / 2f), new Vector3(WallThickness, y1 - y0, to - from)), $"Wall x{x:0.#}");

    private static void Run(EngineRuntime runtime, Engine.Rendering.Material material, float start, float end, float[] doors,
        Func<float, float, float, float, (Vector3 Center, Vector3 Size)> piece, string name, bool solid = true)
    {
        var from = start;
        foreach (var door in doors.Order())
        {
            var (center, size) = piece(from, door - (DoorWidth / 2f), 0f, CeilingHeight);
            LabPieces.Solid(runtime, name, material, center, size, 0.8f, solid: solid);
            var (lintel, lintelSize) = piece(door - (DoorWidth / 2f), door + (DoorWidth / 2f), DoorHeight, CeilingHeight);
            LabPieces.Solid(runtime, name + " lintel", material, lintel, lintelSize, 0.8f, solid: solid);
            from = door + (DoorWidth / 2f);
        }

        var (lastCenter, lastSize) = piece(from, end, 0f, CeilingHeight);
        LabPieces.Solid(runtime, name, material, lastCenter, lastSize, 0.8f, solid: solid);
    }

    /// <summary>
    /// Covers the inside faces of a room's four walls with a thin skin of <paramref name="material"/>,
    /// open where a doorway is; it stands a few millimetres proud of the wall, and the walls stay the solid part.
    /// </summary>
    private static void Line(EngineRuntime runtime, Engine.Rendering.Material material, HouseRoom room)
    {
        const float Skin = 0.004f;
        var inset = (WallThickness / 2f) + (Skin / 2f);
        // Only the doorways into this room open its lining: one further along the same wall belongs to a
        // neighbour, and cutting for it would stretch a piece backwards across that neighbour's opening.
        float[] DoorsOn(float wallX) => Doorways.Where(d => d.WallX == wallX && d.CenterZ > room.MinZ && d.CenterZ < room.MaxZ).Select(d => d.CenterZ).ToArray();
        var name = room.Name + " lining";
        foreach (var (x, inward) in new[] { (room.MinX, 1f), (room.MaxX, -1f) })
        {
            Run(runtime, material, room.MinZ, room.MaxZ, DoorsOn(x), (from, to, y0, y1) =>
                (new Vector3(x + (inward * inset), (y0 + y1) / 2f, (from + to) / 2f), new Vector3(Skin, y1 - y0, to - from)), name, solid: false);
        }

        foreach (var (z, inward) in new[] { (room.MinZ, 1f), (room.MaxZ, -1f) })
        {
            Run(runtime, material, room.MinX, room.MaxX, [], (from, to, y0, y1) =>
                (new Vector3((from + to) / 2f, (y0 + y1) / 2f, z + (inward * inset)), new Vector3(to - from, y1 - y0, Skin)), name, solid: false);
        }
    }

    /// <summary>A night window on an east or west wall: moonlit glass in a painted frame, with curtains.</summary>
    private static void Window(EngineRuntime runtime, HouseMaterials m, string name, Vector3 middle, bool facingEast)
    {
        var inward = facingEast ? 1f : -1f;
        var face = middle.X + (inward * (WallThickness / 2f));
        LabPieces.Solid(runtime, name, m.Moon, new Vector3(face + (inward * 0.005f), middle.Y, middle.Z), new Vector3(0.01f, 1.1f, 1.2f), 0f, solid: false);
        var frame = face + (inward * 0.03f);
        LabPieces.Solid(runtime, name + " frame top", m.Trim, new Vector3(frame, middle.Y + 0.58f, middle.Z), new Vector3(0.05f, 0.06f, 1.32f), 0.5f, solid: false);
        LabPieces.Solid(runtime, name + " frame bottom", m.Trim, new Vector3(frame, middle.Y - 0.58f, middle.Z), new Vector3(0.05f, 0.06f, 1.32f), 0.5f, solid: false);
        LabPieces.Solid(runtime, name + " mullion", m.Trim, new Vector3(frame, middle.Y, middle.Z), new Vector3(0.04f, 1.1f, 0.04f), 0.5f, solid: false);
        LabPieces.Solid(runtime, name + " transom", m.Trim, new Vector3(frame, middle.Y, middle.Z), new Vector3(0.04f, 0.04f, 1.2f), 0.5f, solid: false);
        LabPieces.Solid(runtime, name + " sill", m.Trim, new Vector3(face + (inward * 0.07f), middle.Y - 0.63f, middle.Z), new Vector3(0.14f, 0.05f, 1.5f), 0.5f, solid: false);
        LabPieces.Solid(runtime, name + " curtain", m.Curtain, new Vector3(face + (inward * 0.05f), middle.Y + 0.1f, middle.Z - 0.82f), new Vector3(0.04f, 1.7f, 0.34f), 0.6f, solid: false);
        LabPieces.Solid(runtime, name + " curtain", m.Curtain, new Vector3(face + (inward * 0.05f), middle.Y + 0.1f, middle.Z + 0.82f), new Vector3(0.04f, 1.7f, 0.34f), 0.6f, solid: false);
    }
}
