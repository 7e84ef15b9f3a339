/*
 * Turns an object into a byte array and back through BinaryObjectSerializer, with a memory stream
 * standing in for a file.
 */
namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class Serialization
    {
        /// <summary>The toolkit's binary object serialization in memory, the same format the preference file uses.</summary>
        public static class Binary
        {
            public static byte[] GetBytes(object obj)
            {
                using var buffer = new MemoryStream();
                new BinaryObjectSerializer().Serialize(buffer, obj);
                return buffer.ToArray();
            }

            public static T GetObject<T>(byte[] bytes)
            {
                using var buffer = new MemoryStream(bytes, writable: false);
                // T must fit the type that was stored, or the cast throws; a stored null comes
                // back as null for a reference type.
                return (T)new BinaryObjectSerializer().Deserialize(buffer)!;
            }
        }
    }
}
