namespace TarvoloGame;

/// <summary>The kind of an interactable thing. The numbers are stable: level files and saved scenes name them.</summary>
public enum InteractItems
{
    BabyBottle = 0,
    Diaper = 1,
    Ring = 2,
    Feeder = 3,
    Baby = 4,
    Toy1 = 5,
    Toy2 = 6,
    Book = 7,
    ChocoloateCake = 8,
    DeadBaby = 9,
    KillerBaby = 10,
    DropPlace = 11,
    Door = 12,
    Stick = 13,
    cat = 14,
    Eyedrops = 15,
    soother = 16,
    Nothing = 17,
}
