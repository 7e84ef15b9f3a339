namespace Engine.Physics;

/// <summary>
/// Layer numbers and masks. A collider sits on one of 32 layers; queries and the collision matrix
/// speak in bit masks where bit n stands for layer n.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    /// <summary>The layer that queries skip unless a mask names it explicitly.</summary>
    public const int IgnoredByQueries = 2;

    /// <summary>The mask queries use when none is given: every layer but <see cref="IgnoredByQueries"/>.</summary>
    public const int QueryDefault = ~(1 << IgnoredByQueries);

    /// <summary>A mask holding exactly the given layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            Validate(layer);
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => ((mask >> layer) & 1) != 0;

    internal static void Validate(int layer)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A physics layer is a number from 0 to 31.");
        }
    }
}
