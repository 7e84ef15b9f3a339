using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib.Input;

/// <summary>
/// The addresses at which an ELF shared library on disk defines its functions, from its full symbol
/// table as well as its exported one, so functions the library uses inside itself but does not export
/// can be found. Only 64-bit little-endian files are read; anything else, or a file cut short, throws
/// <see cref="InvalidDataException"/>.
/// </summary>
internal static class ElfFunctionTable
{
    private const uint SymbolTableSection = 2;
    private const uint ExportedSymbolSection = 11;
    private const int FunctionSymbol = 2;
    private const int SymbolSize = 24;

    /// <summary>The link-time address of every function in <paramref name="names"/> that the library defines.</summary>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 64 || !file.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
        {
            throw new InvalidDataException(path + " is not a 64-bit little-endian ELF file");
        }

        var wanted = names.ToHashSet(StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var sectionsAt = ReadOffset(file, 0x28);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(Slice(file, 0x3A, 2));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(Slice(file, 0x3C, 2));
        for (var i = 0; i < sectionCount; i++)
        {
            var section = Slice(file, sectionsAt + (i * sectionSize), 64);
            var type = BinaryPrimitives.ReadUInt32LittleEndian(section[4..]);
            if (type is not (SymbolTableSection or ExportedSymbolSection))
            {
                continue;
            }

            var stringSection = Slice(file, sectionsAt + ((int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * sectionSize), 64);
            var stringsAt = ReadOffset(stringSection, 0x18);
            var symbols = Slice(file, ReadOffset(section, 0x18), ReadOffset(section, 0x20));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var address = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xF) != FunctionSymbol || address == 0)
                {
                    continue;
                }

                var name = ReadName(file, stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (wanted.Contains(name))
                {
                    found[name] = address;
                }
            }
        }

        return found;
    }

    private static string ReadName(byte[] file, int at)
    {
        var rest = Slice(file, at, file.Length - at);
        var end = rest.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? throw new InvalidDataException("a symbol name runs past the end of the file") : rest[..end]);
    }

    private static int ReadOffset(ReadOnlySpan<byte> bytes, int at)
    {
        var value = BinaryPrimitives.ReadUInt64LittleEndian(bytes.Slice(at, 8));
        return value <= int.MaxValue ? (int)value : throw new InvalidDataException("an offset lies beyond any file this size");
    }

    private static ReadOnlySpan<byte> Slice(byte[] file, int at, int length) =>
        at >= 0 && length >= 0 && at <= file.Length - length ? file.AsSpan(at, length) : throw new InvalidDataException("the file is cut short");
}
