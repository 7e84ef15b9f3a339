namespace Engine.UI;

/// <summary>Decides, character by character, what typing may insert into a text field.</summary>
public static class InputFilter
{
    /// <summary>Whether <paramref name="character"/> may go into <paramref name="text"/> at <paramref name="position"/>.</summary>
    public static bool Accepts(InputContentType contentType, string text, int position, char character)
    {
        if (char.IsControl(character))
        {
            return false;
        }

        if (contentType == InputContentType.Standard)
        {
            return true;
        }

        // Nothing may go in front of a minus sign, and a sign goes only at the very front.
        var signed = text.Length > 0 && text[0] == '-';
        if (position == 0 && signed)
        {
            return false;
        }

        return character switch
        {
            >= '0' and <= '9' => true,
            '-' => position == 0,
            '.' => contentType == InputContentType.DecimalNumber && !text.Contains('.', StringComparison.Ordinal),
            _ => false,
        };
    }
}
