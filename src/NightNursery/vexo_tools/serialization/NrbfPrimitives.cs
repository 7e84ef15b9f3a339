/*
 * Decides which CLR types count as primitives and writes their values as bytes. The graph writer
 * and NrbfMemberType.For look up a type's code here, and the record writer passes that code back
 * to WriteValue with the boxed value. The table and the switch must therefore cover the same
 * types.
 */
using System.Globalization;

namespace Vexo.Tools;

/// <summary>The CLR types the record format carries as primitives, and how their values are laid out.</summary>
internal static class NrbfPrimitives
{
    /// <summary>
    /// Keys are matched exactly, so string, enums and nullable types such as int? are not
    /// primitives here.
    /// </summary>
    private static readonly Dictionary<Type, NrbfPrimitiveType> Codes = new()
    {
        [typeof(bool)] = NrbfPrimitiveType.Boolean,
        [typeof(byte)] = NrbfPrimitiveType.Byte,
        [typeof(char)] = NrbfPrimitiveType.Char,
        [typeof(decimal)] = NrbfPrimitiveType.Decimal,
        [typeof(double)] = NrbfPrimitiveType.Double,
        [typeof(short)] = NrbfPrimitiveType.Int16,
        [typeof(int)] = NrbfPrimitiveType.Int32,
        [typeof(long)] = NrbfPrimitiveType.Int64,
        [typeof(sbyte)] = NrbfPrimitiveType.SByte,
        [typeof(float)] = NrbfPrimitiveType.Single,
        [typeof(TimeSpan)] = NrbfPrimitiveType.TimeSpan,
        [typeof(DateTime)] = NrbfPrimitiveType.DateTime,
        [typeof(ushort)] = NrbfPrimitiveType.UInt16,
        [typeof(uint)] = NrbfPrimitiveType.UInt32,
        [typeof(ulong)] = NrbfPrimitiveType.UInt64,
    };

    public static bool IsPrimitive(Type type) => Codes.ContainsKey(type);

    /// <summary>
    /// On a miss the code is the enum's default value, which means nothing unless the result is
    /// checked.
    /// </summary>
    public static bool TryGetCode(Type type, out NrbfPrimitiveType code) => Codes.TryGetValue(type, out code);

    /// <summary>
    /// The value must be boxed as exactly the type its code names, because unboxing does not
    /// convert: an int passed with the Int64 code throws InvalidCastException. This is why
    /// WriteClass first converts an enum to its underlying type.
    /// </summary>
    public static void WriteValue(BinaryWriter writer, NrbfPrimitiveType code, object value)
    {
        switch (code)
        {
            case NrbfPrimitiveType.Boolean: writer.Write((bool)value); break;
            case NrbfPrimitiveType.Byte: writer.Write((byte)value); break;
            case NrbfPrimitiveType.Char: WriteChar(writer, (char)value); break;
            // Written as length-prefixed text. The invariant culture keeps the decimal point the
            // same on every machine, and the scale survives: 1.50m becomes "1.50".
            case NrbfPrimitiveType.Decimal: writer.Write(((decimal)value).ToString(CultureInfo.InvariantCulture)); break;
            case NrbfPrimitiveType.Double: writer.Write((double)value); break;
            case NrbfPrimitiveType.Int16: writer.Write((short)value); break;
            case NrbfPrimitiveType.Int32: writer.Write((int)value); break;
            case NrbfPrimitiveType.Int64: writer.Write((long)value); break;
            case NrbfPrimitiveType.SByte: writer.Write((sbyte)value); break;
            case NrbfPrimitiveType.Single: writer.Write((float)value); break;
            case NrbfPrimitiveType.TimeSpan: writer.Write(((TimeSpan)value).Ticks); break;
            // The largest tick count is below 2^62, so ticks and kind cannot overlap. Utc (1) sets
            // bit 62; Local (2) sets the sign bit, so its number is negative.
            case NrbfPrimitiveType.DateTime: writer.Write(DateTimeBits((DateTime)value)); break;
            case NrbfPrimitiveType.UInt16: writer.Write((ushort)value); break;
            case NrbfPrimitiveType.UInt32: writer.Write((uint)value); break;
            case NrbfPrimitiveType.UInt64: writer.Write((ulong)value); break;
            default: throw new ArgumentOutOfRangeException(nameof(code), code, "Not a primitive type code");
        }
    }

    /// <summary>A char travels as its UTF-8 bytes, so half of a surrogate pair cannot be written at all.</summary>
    private static void WriteChar(BinaryWriter writer, char value)
    {
        // BinaryWriter would reject a surrogate with an ArgumentException; checking first reports
        // it as a SerializationException, like the graph writer's other refusals. Elements of a
        // char array come through here one by one, so even a valid pair in such an array is
        // refused.
        if (char.IsSurrogate(value))
        {
            throw new System.Runtime.Serialization.SerializationException("A lone surrogate char cannot be written");
        }

        // The length varies with the character in UTF-8: 'A' takes one byte and '€' three.
        writer.Write(value);
    }

    /// <summary>Ticks in the low 62 bits, the kind in the top two.</summary>
    private static long DateTimeBits(DateTime value) => value.Ticks | ((long)value.Kind << 62);
}
