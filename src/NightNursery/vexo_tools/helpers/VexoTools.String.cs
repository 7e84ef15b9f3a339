using System.Text;

namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class String
    {
        public static string Enclose(string text, string start, string end) => start + text + end;

        /// <summary>Wraps <paramref name="text"/> in round brackets, the toolkit's way of setting a name apart in a message.</summary>
        public static string Enclose(string text) => Enclose(text, "(", ")");
    }
}
