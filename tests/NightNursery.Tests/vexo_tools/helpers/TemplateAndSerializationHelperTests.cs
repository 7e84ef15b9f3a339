/*
 * Checks the ready-made exceptions and the binary serialization round trip. The exception
 * templates return the exception for the caller to throw, so the tests read it directly.
 */
namespace Vexo.Tools.Tests;

public class TemplateAndSerializationHelperTests
{
    [Fact]
    public void Missing_dependency_names_both_types_and_the_object()
    {
        var error = VexoTools.ExceptionTools.Templates.MissingDependacny<SCVector3, SampleRecord>("Player");

        Assert.Equal("A type of (SCVector3) is required by (SampleRecord) on object (Player)", error.Message);
    }

    [Fact]
    public void Negative_value_is_an_out_of_range_error_for_the_named_argument()
    {
        var error = VexoTools.ExceptionTools.Templates.NegativeValue<SampleRecord>("speed", -1.5f);

        Assert.Equal("speed", error.ParamName);
        // Only the start is compared, because ArgumentOutOfRangeException appends the parameter
        // name to its message.
        Assert.StartsWith("SampleRecord's speed cannot be set to the negative value of -1.5", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Bytes_round_trip_through_the_binary_serialization()
    {
        var bytes = VexoTools.Serialization.Binary.GetBytes(new SSVector2(3f, 4f));

        Assert.Equal(new SSVector2(3f, 4f), VexoTools.Serialization.Binary.GetObject<SSVector2>(bytes));
        // The bytes hold an SSVector2, so asking for another vector type fails on the cast and is
        // not converted.
        Assert.Throws<InvalidCastException>(() => VexoTools.Serialization.Binary.GetObject<SCVector2>(bytes));
    }
}
