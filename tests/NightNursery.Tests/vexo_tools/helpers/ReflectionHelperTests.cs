/*
 * Checks access to members through a dotted path, such as movement.speed.current, on a small
 * nested object graph. Each segment but the last is followed as a field, and the last names the
 * field to read or the method to call.
 */
namespace Vexo.Tools.Tests;

public class ReflectionHelperTests
{
    private class Speed
    {
        private readonly float current = 4.5f;

        private float Double(float factor) => current * 2f * factor;
    }

    private class MovementBase
    {
        /// <summary>
        /// Reflection on Movement does not list private fields of its base class, so the lookup has
        /// to climb to MovementBase to find this one.
        /// </summary>
        private readonly Speed speed = new();

        protected Speed SpeedOf() => speed;
    }

    private class Movement : MovementBase
    {
    }

    private class Controller
    {
        /// <summary>
        /// Declared as object, so the next segment can only be found through the value's runtime
        /// type.
        /// </summary>
        public object movement = new Movement();
    }

    [Fact]
    public void A_dotted_path_reaches_private_fields_also_on_base_classes()
    {
        Assert.Equal(4.5f, VexoTools.Reflection.GetField(new Controller(), "movement.speed.current"));
    }

    [Fact]
    public void The_last_segment_names_the_method_to_call()
    {
        // 4.5 * 2 * 2 = 18, with the last 2 passed as the argument.
        Assert.Equal(18f, VexoTools.Reflection.InvokeMethod(new Controller(), "movement.speed.Double", 2f));
    }

    [Theory]
    [InlineData("movement.grip")]
    [InlineData("movement.speed.Triple")]
    public void A_missing_member_is_named(string path)
    {
        // ThrowsAny also accepts exceptions derived from MissingMemberException, whereas Throws
        // wants the exact type.
        var error = Assert.ThrowsAny<MissingMemberException>(() => VexoTools.Reflection.InvokeMethod(new Controller(), path));

        Assert.Contains(path.Split('.')[^1].Enclose(), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Paths_are_split_at_dots()
    {
        Assert.Equal(["a", "b"], VexoTools.Reflection.ParsePath("a.b"));
    }
}
