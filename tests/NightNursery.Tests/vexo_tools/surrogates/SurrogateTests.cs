/*
 * Checks the surrogates that wrap engine values, structs named SS and classes named SC: field
 * equality and hashing for structs, conversion through UValue for both, and in-place change
 * through Assign.
 */
using System.Numerics;

namespace Vexo.Tools.Tests;

public class SurrogateTests
{
    [Fact]
    public void Struct_surrogates_with_equal_fields_are_equal_and_hash_alike()
    {
        var a = new SSVector3(1f, -2f, 0f);
        // Negative zero equals zero but has different bits, so hashing raw bits would break the
        // rule that equal values hash alike.
        var b = new SSVector3(new Vector3(1f, -2f, -0f));

        Assert.True(a == b);
        Assert.False(a != b);
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new SSVector3(1f, -2f, 0.0001f));
    }

    [Fact]
    public void A_struct_surrogate_never_equals_a_class_surrogate_or_another_surrogate_type()
    {
        var vector = new SSVector4(1f, 2f, 3f, 4f);

        // All three comparisons use the same four floats, so only the type can make them unequal.
        Assert.False(vector.Equals(new SCVector4(1f, 2f, 3f, 4f)));
        Assert.False(vector.Equals(new SSQuaternion(1f, 2f, 3f, 4f)));
        Assert.False(new SSColor(1f, 2f, 3f, 4f).Equals(vector));
    }

    [Fact]
    public void Hash_is_the_exclusive_or_of_the_field_hashes()
    {
        var mode = new SSResolution(1920, 1080, 60);

        // An int is its own hash code, so the expected value can be computed directly from the
        // three fields.
        Assert.Equal(1920 ^ 1080 ^ 60, mode.GetHashCode());
    }

    [Fact]
    public void Surrogates_carry_the_engine_value_both_ways()
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        // Exact equality, without tolerance, requires the components to be carried over unchanged.
        Assert.Equal(rotation, new SCQuaternion(rotation).UValue);
        Assert.Equal(rotation, new SSQuaternion(rotation).UValue);
        Assert.Equal(colour, new SCColor(colour).UValue);
        Assert.Equal(new Resolution(800, 600, 75), new SCResolution(800, 600, 75).UValue);
        Assert.Equal(new Vector2(1f, 2f), new SSVector2(1f, 2f).UValue);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), new SCVector4(new Vector4(1f, 2f, 3f, 4f)).UValue);
    }

    [Fact]
    public void Assign_replaces_every_component()
    {
        var position = new SCVector3(1f, 2f, 3f);
        position.Assign(new Vector3(4f, 5f, 6f));
        Assert.Equal((4f, 5f, 6f), (position.x, position.y, position.z));

        var mode = new SSResolution(1, 2, 3);
        // Assign changes the struct held in this local; called on a copy, it would leave mode at
        // 1, 2, 3.
        mode.Assign(640, 480, 30);
        Assert.Equal(new SSResolution(new Resolution(640, 480, 30)), mode);
    }
}
