using System.Formats.Nrbf;
using System.Text;

namespace Vexo.Tools;

/// <summary>
/// Writes the individual records of the binary record format. It knows the byte layout of each record
/// and nothing of object graphs: <see cref="NrbfGraphWriter"/> decides which records to write.
/// </summary>
internal sealed class NrbfRecordWriter : IDisposable
{
    private readonly BinaryWriter _writer;

    public NrbfRecordWriter(Stream output)
    {
        _writer = new BinaryWriter(output, new UTF8Encoding(false, true), leaveOpen: true);
    }

    public void WriteHeader(int rootId)
    {
        WriteRecordType(SerializationRecordType.SerializedStreamHeader);
        _writer.Write(rootId);
        _writer.Write(-1); // header id: no remoting headers follow
        _writer.Write(1); // major version
        _writer.Write(0); // minor version
    }

    public void WriteLibrary(int libraryId, string libraryName)
    {
        WriteRecordType(SerializationRecordType.BinaryLibrary);
        _writer.Write(libraryId);
        _writer.Write(libraryName);
    }

    /// <summary>Writes the class information; the member values must follow in member order.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, string typeName, IReadOnlyList<NrbfMember> members, int libraryId)
    {
        WriteRecordType(SerializationRecordType.ClassWithMembersAndTypes);
        WriteClassInfoAndTypes(objectId, typeName, members);
        _writer.Write(libraryId);
    }

    /// <summary>A class from the runtime's core library, which needs no library record.</summary>
    public void WriteSystemClassWithMembersAndTypes(int objectId, string typeName, IReadOnlyList<NrbfMember> members)
    {
        WriteRecordType(SerializationRecordType.SystemClassWithMembersAndTypes);
        WriteClassInfoAndTypes(objectId, typeName, members);
    }

    /// <summary>Another instance of a class whose information an earlier record carried.</summary>
    public void WriteClassWithId(int objectId, int metadataId)
    {
        WriteRecordType(SerializationRecordType.ClassWithId);
        _writer.Write(objectId);
        _writer.Write(metadataId);
    }

    public void WriteString(int objectId, string value)
    {
        WriteRecordType(SerializationRecordType.BinaryObjectString);
        _writer.Write(objectId);
        _writer.Write(value);
    }

    public void WriteMemberPrimitiveTyped(NrbfPrimitiveType code, object value)
    {
        WriteRecordType(SerializationRecordType.MemberPrimitiveTyped);
        _writer.Write((byte)code);
        NrbfPrimitives.WriteValue(_writer, code, value);
    }

    /// <summary>The bare value of a primitive member, which carries no record of its own.</summary>
    public void WritePrimitiveValue(NrbfPrimitiveType code, object value) => NrbfPrimitives.WriteValue(_writer, code, value);

    public void WriteReference(int objectId)
    {
        WriteRecordType(SerializationRecordType.MemberReference);
        _writer.Write(objectId);
    }

    public void WriteNull() => WriteRecordType(SerializationRecordType.ObjectNull);

    public void WritePrimitiveArray(int objectId, NrbfPrimitiveType code, Array values)
    {
        WriteRecordType(SerializationRecordType.ArraySinglePrimitive);
        _writer.Write(objectId);
        _writer.Write(values.Length);
        _writer.Write((byte)code);
        foreach (var value in values)
        {
            NrbfPrimitives.WriteValue(_writer, code, value);
        }
    }

    /// <summary>Starts an array of objects; one value record per element must follow.</summary>
    public void WriteObjectArrayHeader(int objectId, int length)
    {
        WriteRecordType(SerializationRecordType.ArraySingleObject);
        _writer.Write(objectId);
        _writer.Write(length);
    }

    /// <summary>Starts an array of strings; one string, reference or null record per element must follow.</summary>
    public void WriteStringArrayHeader(int objectId, int length)
    {
        WriteRecordType(SerializationRecordType.ArraySingleString);
        _writer.Write(objectId);
        _writer.Write(length);
    }

    /// <summary>Starts a single array of structs of a core-library class; one record per element must follow.</summary>
    public void WriteSystemClassArrayHeader(int objectId, int length, string elementTypeName)
    {
        WriteRecordType(SerializationRecordType.BinaryArray);
        _writer.Write(objectId);
        _writer.Write((byte)0); // a single array, not jagged, rectangular or offset
        _writer.Write(1); // rank
        _writer.Write(length);
        _writer.Write((byte)NrbfBinaryType.SystemClass);
        _writer.Write(elementTypeName);
    }

    public void WriteMessageEnd() => WriteRecordType(SerializationRecordType.MessageEnd);

    public void Dispose() => _writer.Dispose();

    private void WriteClassInfoAndTypes(int objectId, string typeName, IReadOnlyList<NrbfMember> members)
    {
        _writer.Write(objectId);
        _writer.Write(typeName);
        _writer.Write(members.Count);
        foreach (var member in members)
        {
            _writer.Write(member.Name);
        }

        foreach (var member in members)
        {
            _writer.Write((byte)member.Type.Kind);
        }

        foreach (var member in members)
        {
            if (member.Type.Kind is NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray)
            {
                _writer.Write((byte)member.Type.Primitive);
            }
            else if (member.Type.Kind is NrbfBinaryType.SystemClass)
            {
                _writer.Write(member.Type.ClassName!);
            }
        }
    }

    private void WriteRecordType(SerializationRecordType type) => _writer.Write((byte)type);
}
