using System.Text;

namespace Vexo.Tools.Tests;

/// <summary>
/// A preference file as the standard binary serializer writes a dictionary of string to object,
/// assembled byte by byte from the published record layout and nothing of ours, so it can catch our
/// writer and our reader agreeing on a mistake. The map, in insertion order:
/// lives = 3, coins = 1250, name = "小明", greeting = "晚安", volume = 0.75f, nothing = null,
/// spawn = SSVector3(1, 2, 3), settings = an empty map.
/// <para>
/// Ids come from one counter in the order things are met: the map is 1, its comparer 2, its pair
/// array 3; then each pair takes the next id negated (a struct inside an array, never pointed at),
/// each string the next id as it is written, each object the next id when first met (it is written
/// after the array), and a library the next id when its first class is written.
/// </para>
/// </summary>
internal static class StandardLayoutFile
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string DictionaryType = "System.Collections.Generic.Dictionary`2[[System.String, " + CoreLibrary + "],[System.Object, " + CoreLibrary + "]]";
    public const string ComparerType = "System.Collections.Generic.GenericEqualityComparer`1[[System.String, " + CoreLibrary + "]]";
    public const string PairType = "System.Collections.Generic.KeyValuePair`2[[System.String, " + CoreLibrary + "],[System.Object, " + CoreLibrary + "]]";

    /// <summary>The standard writer names our library in full; our own writer names it short, and readers go by the type name alone.</summary>
    public const string FullLibraryName = "NightNursery, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    // Record types, binary member types and primitive codes of the format.
    private const byte StreamHeader = 0, ClassWithId = 1, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5;
    private const byte ObjectString = 6, BinaryArray = 7, MemberPrimitiveTyped = 8, MemberReference = 9, ObjectNull = 10;
    private const byte MessageEnd = 11, BinaryLibrary = 12;
    private const byte PrimitiveMember = 0, StringMember = 1, ObjectMember = 2, SystemClassMember = 3;
    private const byte Int32Code = 8, SingleCode = 11;

    public static Dictionary<string, object?> Map() => new()
    {
        ["lives"] = 3,
        ["coins"] = 1250,
        ["name"] = "小明",
        ["greeting"] = "晚安",
        ["volume"] = 0.75f,
        ["nothing"] = null,
        ["spawn"] = new SSVector3(1f, 2f, 3f),
        ["settings"] = new Dictionary<string, object?>(),
    };

    public static byte[] Bytes(string libraryName)
    {
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true))
        {
            // Header: root id 1, no remoting headers (-1), format version 1.0.
            w.Write(StreamHeader);
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            // The map: a core-library class, so no library record. Four members and their types; the
            // extra type information is the primitive code of each int and the class name of the others.
            w.Write(SystemClassWithMembersAndTypes);
            w.Write(1);
            w.Write(DictionaryType);
            w.Write(4);
            w.Write("Version");
            w.Write("Comparer");
            w.Write("HashSize");
            w.Write("KeyValuePairs");
            w.Write([PrimitiveMember, SystemClassMember, PrimitiveMember, SystemClassMember]);
            w.Write(Int32Code);
            w.Write(ComparerType);
            w.Write(Int32Code);
            w.Write(PairType + "[]");

            // Eight insertions made the version 8 and grew the table from 3 to 7 to 17 buckets.
            w.Write(8);
            Reference(w, 2);
            w.Write(17);
            Reference(w, 3);

            // The comparer holds nothing.
            w.Write(SystemClassWithMembersAndTypes);
            w.Write(2);
            w.Write(ComparerType);
            w.Write(0);

            // The pairs: a single (0) array of rank 1, eight elements of a core-library class.
            w.Write(BinaryArray);
            w.Write(3);
            w.Write((byte)0);
            w.Write(1);
            w.Write(8);
            w.Write(SystemClassMember);
            w.Write(PairType);

            // The first pair carries the class information; the others point back to it by its id.
            w.Write(SystemClassWithMembersAndTypes);
            w.Write(-4);
            w.Write(PairType);
            w.Write(2);
            w.Write("key");
            w.Write("value");
            w.Write([StringMember, ObjectMember]);
            String(w, 5, "lives");
            w.Write(MemberPrimitiveTyped);
            w.Write(Int32Code);
            w.Write(3);

            Pair(w, -6, 7, "coins");
            w.Write(MemberPrimitiveTyped);
            w.Write(Int32Code);
            w.Write(1250);

            Pair(w, -8, 9, "name");
            String(w, 10, "小明");

            Pair(w, -11, 12, "greeting");
            String(w, 13, "晚安");

            Pair(w, -14, 15, "volume");
            w.Write(MemberPrimitiveTyped);
            w.Write(SingleCode);
            w.Write(0.75f);

            Pair(w, -16, 17, "nothing");
            w.Write(ObjectNull);

            // A boxed struct in an object member is an object of its own: met here, written later.
            Pair(w, -18, 19, "spawn");
            Reference(w, 20);

            Pair(w, -21, 22, "settings");
            Reference(w, 23);

            // The surrogate's library, then the surrogate: three floats.
            w.Write(BinaryLibrary);
            w.Write(24);
            w.Write(libraryName);
            w.Write(ClassWithMembersAndTypes);
            w.Write(20);
            w.Write("Vexo.Tools.SSVector3");
            w.Write(3);
            w.Write("x");
            w.Write("y");
            w.Write("z");
            w.Write([PrimitiveMember, PrimitiveMember, PrimitiveMember]);
            w.Write([SingleCode, SingleCode, SingleCode]);
            w.Write(24);
            w.Write(1f);
            w.Write(2f);
            w.Write(3f);

            // A map that never held anything has no pairs member, so it needs class information of its
            // own; it shares the one comparer record.
            w.Write(SystemClassWithMembersAndTypes);
            w.Write(23);
            w.Write(DictionaryType);
            w.Write(3);
            w.Write("Version");
            w.Write("Comparer");
            w.Write("HashSize");
            w.Write([PrimitiveMember, SystemClassMember, PrimitiveMember]);
            w.Write(Int32Code);
            w.Write(ComparerType);
            w.Write(Int32Code);
            w.Write(0);
            Reference(w, 2);
            w.Write(0);

            w.Write(MessageEnd);
        }

        return buffer.ToArray();
    }

    private static void Pair(BinaryWriter w, int pairId, int keyId, string key)
    {
        w.Write(ClassWithId);
        w.Write(pairId);
        w.Write(-4);
        String(w, keyId, key);
    }

    /// <summary>A string record: its id, then its UTF-8 bytes after a 7-bit-encoded byte count.</summary>
    private static void String(BinaryWriter w, int id, string value)
    {
        w.Write(ObjectString);
        w.Write(id);
        w.Write(value);
    }

    private static void Reference(BinaryWriter w, int id)
    {
        w.Write(MemberReference);
        w.Write(id);
    }
}
