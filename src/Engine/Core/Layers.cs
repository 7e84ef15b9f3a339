namespace Engine.Core;

/// <summary>The names of the 32 object layers. The first few are the engine's; the rest can be named once at start-up.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreCasts = 2;
    public const int UserInterface = 5;

    private static readonly string?[] Names = CreateNames();
    private static readonly object Gate = new();

    public static string? NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] : null;

    /// <summary>The layer with this name, or -1.</summary>
    public static int IndexOf(string name)
    {
        lock (Gate)
        {
            return Array.IndexOf(Names, name);
        }
    }

    /// <summary>Names a layer; naming it again with the same name is harmless, renaming a named layer is an error.</summary>
    public static void Define(int layer, string name)
    {
        Validate(layer);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        lock (Gate)
        {
            var current = Names[layer];
            if (current == name)
            {
                return;
            }

            if (current is not null)
            {
                throw new InvalidOperationException($"Layer {layer} is already named '{current}'.");
            }

            if (Array.IndexOf(Names, name) >= 0)
            {
                throw new InvalidOperationException($"The layer name '{name}' is already used.");
            }

            Names[layer] = name;
        }
    }

    internal static int Validate(int layer) => layer is >= 0 and < Count
        ? layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");

    private static string?[] CreateNames()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[IgnoreCasts] = "Ignore Casts";
        names[UserInterface] = "UI";
        return names;
    }
}
