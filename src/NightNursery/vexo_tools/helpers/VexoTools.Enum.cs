namespace Vexo.Tools;

public static partial class VexoTools
{
    /// <summary>Enumeration helpers; the members are taken in ascending order of their values.</summary>
    public static class Enum
    {
        public static int GetLength<T>()
            where T : struct, System.Enum => Members<T>().Length;

        public static T FromIndex<T>(int index)
            where T : struct, System.Enum => Members<T>()[index];

        public static int ToIndex<T>(T value)
            where T : struct, System.Enum =>
            IndexOf(value) is var index and >= 0 ? index : throw new ArgumentException("Enum Value " + value + " Not Defined");

        /// <summary>The member after <paramref name="value"/>, wrapping from the last to the first.</summary>
        public static T GetNextValue<T>(T value)
            where T : struct, System.Enum => Step(value, 1);

        /// <summary>The member before <paramref name="value"/>, wrapping from the first to the last.</summary>
        public static T GetPreviousValue<T>(T value)
            where T : struct, System.Enum => Step(value, -1);

        public static bool HasFlag<T>(T value, T flag)
            where T : struct, System.Enum => (Bits(value) & Bits(flag)) == Bits(flag);

        /// <summary>The member named exactly <paramref name="text"/>; numbers and lists of names are not accepted.</summary>
        public static T Parse<T>(string text)
            where T : struct, System.Enum =>
            System.Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)
                ? System.Enum.Parse<T>(text)
                : throw new ArgumentException("Enum Name " + text.Enclose() + " Not Defined", nameof(text));

        public static string ToFriendlyString<T>(T value)
            where T : struct, System.Enum => String.Format(value.ToString());

        public static string ToFriendlyString<T>(T value, Func<T, string> nameGetter)
            where T : struct, System.Enum => nameGetter(value);

        private static T Step<T>(T value, int step)
            where T : struct, System.Enum
        {
            var members = Members<T>();
            var index = IndexOf(value);
            if (index < 0)
            {
                throw new ArgumentException();
            }

            return members[Math.ClampRewind(index + step, 0, members.Length - 1)];
        }

        private static int IndexOf<T>(T value)
            where T : struct, System.Enum => Array.IndexOf(Members<T>(), value);

        private static T[] Members<T>()
            where T : struct, System.Enum => MemberCache<T>.Ascending;

        /// <summary>The value's bits as an unsigned 64-bit pattern, whatever the underlying type.</summary>
        private static ulong Bits<T>(T value)
            where T : struct, System.Enum => System.Type.GetTypeCode(typeof(T)) switch
            {
                TypeCode.UInt64 or TypeCode.UInt32 or TypeCode.UInt16 or TypeCode.Byte => Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture),
                _ => unchecked((ulong)Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
            };

        private static class MemberCache<T>
            where T : struct, System.Enum
        {
            // The runtime lists members by unsigned bit pattern, which puts negative values last; order by value.
            public static readonly T[] Ascending = System.Enum.GetValues<T>()
                .OrderBy(member => Convert.ToDecimal(member, System.Globalization.CultureInfo.InvariantCulture))
                .ToArray();
        }
    }
}
