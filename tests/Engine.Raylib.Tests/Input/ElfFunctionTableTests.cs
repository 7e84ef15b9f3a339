/*
 * Tests ElfFunctionTable.Read, which looks up named functions in an ELF library on disk and
 * returns their addresses by name. One test reads the real Linux library from the test output
 * folder, so it needs no window. The other writes malformed bytes to a temporary file and expects
 * InvalidDataException.
 */
using Engine.Raylib.Input;

namespace Engine.Raylib.Tests.Input;

public class ElfFunctionTableTests
{
    [Fact]
    public void The_window_library_lists_the_functions_the_button_hook_needs_exported_or_not()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfFunctionTable.Read(library, ["IsMouseButtonDown", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunction"]);

        // NoSuchFunction is absent from the result: an unknown name is left out instead of
        // throwing. Sorting both sides by ordinal removes any dependence on dictionary order.
        Assert.Equal(["IsMouseButtonDown", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, address => Assert.NotEqual(0UL, address));
    }

    public static TheoryData<string, byte[]> NotLibraries() => new()
    {
        { "text", "not a library"u8.ToArray() },
        { "a 32-bit header", [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1, .. new byte[58]] },
        { "sections past the end", Header(sectionsAt: 4096, sectionCount: 3) },
        { "cut inside the header", [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(NotLibraries))]
    public void A_file_that_is_not_a_whole_library_is_refused(string what, byte[] bytes)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, bytes);
            var error = Record.Exception(() => ElfFunctionTable.Read(path, ["glfwPollEvents"]));
            Assert.True(error is InvalidDataException, $"{what}: {error?.GetType().Name ?? "nothing"} was thrown");
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] Header(ulong sectionsAt, ushort sectionCount)
    {
        var header = new byte[64];
        "\u007fELF"u8.CopyTo(header);
        (header[4], header[5]) = (2, 1);
        // The ELF64 header keeps the section table offset at 0x28, the entry size at 0x3A and the
        // entry count at 0x3C. With 4096 and 3 the table would start far beyond this 64-byte file.
        BitConverter.TryWriteBytes(header.AsSpan(0x28), sectionsAt);
        BitConverter.TryWriteBytes(header.AsSpan(0x3A), (ushort)64);
        BitConverter.TryWriteBytes(header.AsSpan(0x3C), sectionCount);
        return header;
    }
}
