namespace Vexo.Tools;

/// <summary>
/// The declared type of one member of a class record; <see cref="Primitive"/> applies to primitives and
/// primitive arrays, <see cref="ClassName"/> to classes of the core library.
/// </summary>
internal readonly record struct NrbfMemberType(NrbfBinaryType Kind, NrbfPrimitiveType Primitive = default, string? ClassName = null)
{
    public static NrbfMemberType Object => new(NrbfBinaryType.Object);

    public static NrbfMemberType String => new(NrbfBinaryType.String);

    public static NrbfMemberType StringArray => new(NrbfBinaryType.StringArray);

    public static NrbfMemberType ObjectArray => new(NrbfBinaryType.ObjectArray);

    public static NrbfMemberType SystemClass(string className) => new(NrbfBinaryType.SystemClass, ClassName: className);

    /// <summary>The member type that carries values of the declared CLR type <paramref name="type"/>.</summary>
    public static NrbfMemberType For(Type type)
    {
        if (NrbfPrimitives.TryGetCode(type, out var code))
        {
            return new NrbfMemberType(NrbfBinaryType.Primitive, code);
        }

        if (type == typeof(string))
        {
            return String;
        }

        if (type.IsSZArray)
        {
            var element = type.GetElementType()!;
            if (NrbfPrimitives.TryGetCode(element, out var elementCode))
            {
                return new NrbfMemberType(NrbfBinaryType.PrimitiveArray, elementCode);
            }

            if (element == typeof(string))
            {
                return StringArray;
            }

            if (element == typeof(object))
            {
                return ObjectArray;
            }
        }

        return Object;
    }
}
