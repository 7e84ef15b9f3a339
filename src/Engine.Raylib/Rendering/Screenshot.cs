using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Writes the frame being drawn to an image file at any path (raylib's own screenshot call keeps only
/// the file name). Call it after the frame's drawing and before <c>EndDrawing</c>.
/// </summary>
public static class Screenshot
{
    public static string Save(string path)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, fullPath))
            {
                throw new IOException($"could not write the screenshot to {fullPath} (use a .png path in a writable folder)");
            }
        }
        finally
        {
            UnloadImage(image);
        }

        return fullPath;
    }
}
