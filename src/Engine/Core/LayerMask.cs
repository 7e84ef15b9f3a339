namespace Engine.Core;

/// <summary>A set of the 32 object layers, as used by casts and cameras.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);

    public static LayerMask None => new(0);

    public static LayerMask Of(params int[] layers)
    {
        var bits = 0;
        foreach (var layer in layers)
        {
            bits |= 1 << Layers.Validate(layer);
        }

        return new LayerMask(bits);
    }

    /// <summary>The mask of named layers; an unknown name is an error rather than a silently empty mask.</summary>
    public static LayerMask Named(params string[] names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            var layer = Layers.IndexOf(name);
            if (layer < 0)
            {
                throw new ArgumentException($"There is no layer named '{name}'.", nameof(names));
            }

            bits |= 1 << layer;
        }

        return new LayerMask(bits);
    }

    public bool Contains(int layer) => layer is >= 0 and < Layers.Count && (Bits & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | (1 << Layers.Validate(layer)));

    public LayerMask Without(int layer) => new(Bits & ~(1 << Layers.Validate(layer)));
}
