namespace Vexo.Tools;

/// <summary>The helper library's helpers called on their first argument; each only forwards to <see cref="VexoTools"/>.</summary>
public static class VexoToolsExtensionMethods
{
    public static string Enclose(this string text) => VexoTools.String.Enclose(text);

    public static string Enclose(this string text, string start, string end) => VexoTools.String.Enclose(text, start, end);
}
