using System.Numerics;

namespace NightNursery.Benchmarks;

/// <summary>
/// The scene the physics benchmark runs twice (through this engine and on Jitter directly): a house of
/// rooms with doorways and furniture (300 static boxes), 50 loose items and a walk through every room.
/// Built from a fixed seed so both runs see exactly the same thing.
/// </summary>
internal sealed class BenchmarkHouse
{
    public const int StaticBoxCount = 300;
    public const int ItemCount = 50;
    public const float RoomSize = 5f;
    public const int Columns = 5;
    public const int Rows = 4;
    private const float WallHeight = 2.6f;
    private const float WallThickness = 0.2f;
    private const float DoorWidth = 1.6f;

    private BenchmarkHouse()
    {
    }

    public List<(Vector3 Center, Vector3 Size)> StaticBoxes { get; } = [];

    public List<Item> Items { get; } = [];

    /// <summary>Room centres in walking order, one room after the next through their doorways.</summary>
    public List<Vector3> Waypoints { get; } = [];

    public static BenchmarkHouse Build()
    {
        var house = new BenchmarkHouse();
        var random = new Random(1234);
        house.AddFloorAndWalls();
        house.AddFurniture(random);
        house.AddItems(random);
        house.AddWalk();
        return house;
    }

    private static Vector3 RoomCenter(int column, int row) => new((column + 0.5f) * RoomSize, 0f, (row + 0.5f) * RoomSize);

    private void AddFloorAndWalls()
    {
        var width = Columns * RoomSize;
        var depth = Rows * RoomSize;
        StaticBoxes.Add((new Vector3(width / 2f, -0.25f, depth / 2f), new Vector3(width + 2f, 0.5f, depth + 2f)));

        // Every wall line is split into one segment per room, each with a doorway in its middle.
        for (var line = 0; line <= Columns; line++)
        {
            for (var row = 0; row < Rows; row++)
            {
                AddWallWithDoor(new Vector3(line * RoomSize, 0f, row * RoomSize), alongX: false);
            }
        }

        for (var line = 0; line <= Rows; line++)
        {
            for (var column = 0; column < Columns; column++)
            {
                AddWallWithDoor(new Vector3(column * RoomSize, 0f, line * RoomSize), alongX: true);
            }
        }
    }

    private void AddWallWithDoor(Vector3 start, bool alongX)
    {
        var piece = (RoomSize - DoorWidth) / 2f;
        foreach (var offset in new[] { piece / 2f, RoomSize - (piece / 2f) })
        {
            var center = start + (alongX ? new Vector3(offset, WallHeight / 2f, 0f) : new Vector3(0f, WallHeight / 2f, offset));
            var size = alongX ? new Vector3(piece, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, piece);
            StaticBoxes.Add((center, size));
        }
    }

    /// <summary>Tables, shelves and boxes along the walls, leaving the middle of each room and its doorways clear.</summary>
    private void AddFurniture(Random random)
    {
        var room = 0;
        while (StaticBoxes.Count < StaticBoxCount)
        {
            var column = room % Columns;
            var row = room / Columns % Rows;
            room++;
            var size = new Vector3(Between(random, 0.4f, 1.2f), Between(random, 0.3f, 1.1f), Between(random, 0.4f, 1.2f));
            var side = random.Next(4);
            var along = Between(random, 0.6f, 1.6f) * (random.Next(2) == 0 ? -1f : 1f);
            var away = (RoomSize / 2f) - 0.2f - (MathF.Max(size.X, size.Z) / 2f);
            var offset = side switch
            {
                0 => new Vector3(along, 0f, away),
                1 => new Vector3(along, 0f, -away),
                2 => new Vector3(away, 0f, along),
                _ => new Vector3(-away, 0f, along),
            };
            StaticBoxes.Add((RoomCenter(column, row) + offset + new Vector3(0f, size.Y / 2f, 0f), size));
        }
    }

    /// <summary>Loose crates and balls dropped onto the floors and furniture of the rooms.</summary>
    private void AddItems(Random random)
    {
        for (var i = 0; i < ItemCount; i++)
        {
            var center = RoomCenter(i % Columns, i / Columns % Rows);
            var position = center + new Vector3(Between(random, -2f, 2f), Between(random, 1.5f, 3f), Between(random, -2f, 2f));
            var mass = Between(random, 1f, 5f);
            Items.Add(i % 2 == 0
                ? new Item(position, new Vector3(Between(random, 0.3f, 0.6f)), 0f, mass)
                : new Item(position, Vector3.Zero, Between(random, 0.15f, 0.3f), mass));
        }
    }

    private void AddWalk()
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var i = 0; i < Columns; i++)
            {
                Waypoints.Add(RoomCenter(row % 2 == 0 ? i : Columns - 1 - i, row));
            }
        }
    }

    private static float Between(Random random, float low, float high) => low + ((float)random.NextDouble() * (high - low));

    /// <summary>A loose item: a crate when <paramref name="Size"/> is set, otherwise a ball of <paramref name="Radius"/>.</summary>
    public readonly record struct Item(Vector3 Position, Vector3 Size, float Radius, float Mass)
    {
        public bool IsCrate => Size != Vector3.Zero;
    }
}
