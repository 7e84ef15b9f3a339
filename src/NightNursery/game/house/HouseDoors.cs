namespace TarvoloGame;

/// <summary>The doors of the house by name: the one vocabulary the house and the level files share.</summary>
public static class HouseDoors
{
    public const string Nursery = "Nursery";
    public const string Bathroom = "Bathroom";
    public const string Storeroom = "Storeroom";
    public const string Kitchen = "Kitchen";
    public const string LivingRoom = "LivingRoom";

    /// <summary>The storeroom is kept locked unless a level hands out its key; every other door stands open.</summary>
    public static bool StartsLocked(string door) => door == Storeroom;

    public static IReadOnlyList<string> All { get; } = [Nursery, Bathroom, Storeroom, Kitchen, LivingRoom];
}
