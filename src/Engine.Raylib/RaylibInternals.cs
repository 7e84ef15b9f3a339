using System.Runtime.InteropServices;
using Engine.Raylib.Input;

namespace Engine.Raylib;

/// <summary>
/// Functions inside the raylib library that it does not export (its window layer's). Its Linux build keeps
/// a full symbol table, so their places in the file are read from it and put in memory by the offset of an
/// exported function.
/// </summary>
internal static partial class RaylibInternals
{
    private const string RaylibLibrary = "raylib";
    private const string ExportedAnchor = "IsMouseButtonDown";

    /// <summary>
    /// The addresses of <paramref name="names"/> in the loaded library, in that order. Throws one of
    /// <see cref="IsUnreadable"/>'s exceptions where the library cannot be read so (another platform, a stripped build).
    /// </summary>
    public static nint[] Locate(params string[] names)
    {
        var library = NativeLibrary.Load(RaylibLibrary, typeof(Raylib_cs.Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, ExportedAnchor);
        var path = FileHolding(anchor) ?? throw new InvalidDataException("the loaded library cannot be located on disk");
        var functions = ElfFunctionTable.Read(path, [ExportedAnchor, .. names]);
        if (!functions.TryGetValue(ExportedAnchor, out var anchorAt) || names.Any(name => !functions.ContainsKey(name)))
        {
            throw new InvalidDataException(path + " does not list the window layer's functions");
        }

        var shift = anchor - (nint)anchorAt;
        return names.Select(name => shift + (nint)functions[name]).ToArray();
    }

    /// <summary>The failures of <see cref="Locate"/> that mean "not readable here" rather than a fault.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is IOException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException or BadImageFormatException;

    /// <summary>The file of the loaded library that holds <paramref name="address"/>, or null.</summary>
    private static string? FileHolding(nint address) =>
        OperatingSystem.IsLinux() && LocateAddress(address, out var info) != 0 && info.FileName != 0
            ? Marshal.PtrToStringUTF8(info.FileName)
            : null;

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int LocateAddress(nint address, out LibraryAddressInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct LibraryAddressInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
