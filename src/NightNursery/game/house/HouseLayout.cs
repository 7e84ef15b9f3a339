namespace TarvoloGame;

/// <summary>
/// The plan of the ground floor. A hallway runs north from the front door; the nursery, bathroom and
/// storeroom open off its west side, the living room and kitchen off its east side. Level files place
/// their items in these coordinates.
/// </summary>
public static class HouseLayout
{
    public const float CeilingHeight = 2.7f;
    public const float WallThickness = 0.15f;
    public const float DoorWidth = 0.95f;
    public const float DoorHeight = 2.1f;

    /// <summary>The reading corner of the living room stands one step up from the rest of the floor.</summary>
    public const float StepHeight = 0.17f;

    public const float HallwayWest = -1.2f;
    public const float HallwayEast = 1.2f;
    public const float West = -6.4f;
    public const float East = 8.4f;
    public const float South = 0f;
    public const float North = 14f;

    public static HouseRoom Hallway { get; } = new("Hallway", HallwayWest, HallwayEast, South, North, HouseFloor.Boards);

    public static HouseRoom Nursery { get; } = new("Nursery", West, HallwayWest, 8f, North, HouseFloor.Carpet);

    public static HouseRoom Bathroom { get; } = new("Bathroom", West, HallwayWest, 4f, 8f, HouseFloor.Tiles);

    public static HouseRoom Storeroom { get; } = new("Storeroom", West, HallwayWest, South, 4f, HouseFloor.Concrete);

    public static HouseRoom LivingRoom { get; } = new("Living room", HallwayEast, East, 6f, North, HouseFloor.Boards);

    public static HouseRoom Kitchen { get; } = new("Kitchen", HallwayEast, East, South, 6f, HouseFloor.Tiles);

    public static IReadOnlyList<HouseRoom> Rooms { get; } = [Hallway, Nursery, Bathroom, Storeroom, LivingRoom, Kitchen];

    public static IReadOnlyList<HouseDoorway> Doorways { get; } =
    [
        new(HouseDoors.Nursery, HallwayWest, 11f, -1),
        new(HouseDoors.Bathroom, HallwayWest, 6f, -1),
        new(HouseDoors.Storeroom, HallwayWest, 2f, -1),
        new(HouseDoors.LivingRoom, HallwayEast, 10f, 1),
        new(HouseDoors.Kitchen, HallwayEast, 3f, 1),
    ];
}
