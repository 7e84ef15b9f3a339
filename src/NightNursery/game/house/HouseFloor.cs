namespace TarvoloGame;

/// <summary>The floor coverings of the house.</summary>
public enum HouseFloor
{
    Boards,
    Tiles,
    Carpet,
    Concrete,
}
