using System.Text;

namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class String
    {
        public static string Enclose(string text, string start, string end) => start + text + end;

        /// <summary>Wraps <paramref name="text"/> in round brackets, the toolkit's way of setting a name apart in a message.</summary>
        public static string Enclose(string text) => Enclose(text, "(", ")");

        /// <summary>
        /// Splits at each <paramref name="separator"/>, keeping empty pieces. The last character always
        /// ends the last piece, even when it is the separator: "a." gives the single piece "a.".
        /// </summary>
        public static List<string> SeperateViaChar(string text, char separator)
        {
            var pieces = new List<string>();
            var piece = new StringBuilder();
            for (var i = 0; i < text.Length; i++)
            {
                if (i == text.Length - 1)
                {
                    pieces.Add(piece.Append(text[i]).ToString());
                }
                else if (text[i] == separator)
                {
                    pieces.Add(piece.ToString());
                    piece.Clear();
                }
                else
                {
                    piece.Append(text[i]);
                }
            }

            return pieces;
        }

        /// <summary>
        /// Turns an identifier into words: a space goes before each capital that starts a word, so
        /// "MaxSpeed" reads " Max Speed" and a run of capitals stays together ("ABCDef" reads "ABC Def").
        /// </summary>
        public static string Format(string text)
        {
            var words = new StringBuilder(text.Length * 2);
            for (var i = 0; i < text.Length; i++)
            {
                if (char.IsUpper(text[i]) && i < text.Length - 1 && !char.IsUpper(text[i + 1]))
                {
                    words.Append(' ');
                }

                words.Append(text[i]);
            }

            return words.ToString();
        }
    }
}
