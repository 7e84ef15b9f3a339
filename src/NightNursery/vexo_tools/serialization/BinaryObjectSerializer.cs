using System.Formats.Nrbf;

namespace Vexo.Tools;

/// <summary>
/// The toolkit's binary object serializer: one object graph per stream in the standard binary record
/// format, written by our own writer and read with the platform's hardened decoder. Only allow-listed
/// types (<see cref="SerializableTypes"/>) are written or created. Reading a damaged or hostile stream
/// fails with an exception; it never creates other types and never allocates beyond what the stream holds.
/// </summary>
public sealed class BinaryObjectSerializer
{
    /// <summary>The element budget of a stream whose length is unknown.</summary>
    private const long UnknownLengthElementBudget = 1 << 24;

    /// <summary>Writes <paramref name="graph"/>; a stream cannot hold a null root, so null is refused.</summary>
    public void Serialize(Stream output, object graph)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(graph);
        NrbfGraphWriter.Write(output, graph);
    }

    /// <summary>Reads one object; reading stops at the end record, so bytes after it are ignored.</summary>
    public object? Deserialize(Stream input) => Deserialize(input, out _);

    /// <summary>As <see cref="Deserialize(Stream)"/>; <paramref name="outdatedLayout"/> tells whether the stream holds a map in the layout earlier builds wrote.</summary>
    public object? Deserialize(Stream input, out bool outdatedLayout)
    {
        ArgumentNullException.ThrowIfNull(input);
        var budget = input.CanSeek ? input.Length - input.Position : UnknownLengthElementBudget;
        var root = NrbfDecoder.Decode(input, options: null, leaveOpen: true);
        return NrbfGraphReader.Read(root, budget, out outdatedLayout);
    }

    /// <summary>Whether <paramref name="type"/> itself may be written (its members are checked by writing).</summary>
    public static bool IsDeclaredSerializable(Type type) =>
        type == typeof(string)
        || NrbfPrimitives.IsPrimitive(type)
        || SerializableTypes.IsRegistered(type)
        || type == typeof(Dictionary<string, object?>)
        || (type.IsSZArray && (type == typeof(object[]) || type == typeof(string[]) || NrbfPrimitives.IsPrimitive(type.GetElementType()!)));
}
