/*
 * Checks the text editing model on its own, without a label, keyboard or frame loop. A TextEntry
 * is edited between BeginEdit and either EndEdit or CancelEdit, and typed characters pass the
 * filter of its content type and its length limit. Text assigned by code goes round both. Results
 * are read from the text, the caret and the lists filled by the ValueChanged and EditEnded
 * listeners.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class TextEntryTests
{
    /// <summary>
    /// Characters are judged one by one against what was accepted before them. In "-1.5.2" the
    /// second point is dropped but the 2 after it stays, giving "-1.52". Digits outside 0 to 9 are
    /// refused for numbers.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, "a-1.2b 你", "a-1.2b 你")]
    [InlineData(InputContentType.Standard, "a\tb\nc", "abc")]
    [InlineData(InputContentType.IntegerNumber, "-12a3.4-", "-1234")]
    [InlineData(InputContentType.IntegerNumber, "1-2", "12")]
    [InlineData(InputContentType.DecimalNumber, "-1.5.2", "-1.52")]
    [InlineData(InputContentType.DecimalNumber, "3,25e2", "3252")]
    [InlineData(InputContentType.DecimalNumber, "١٢", "")]
    public void Typing_keeps_only_what_the_content_type_allows(InputContentType contentType, string typed, string expected)
    {
        var entry = new TextEntry { ContentType = contentType };
        entry.BeginEdit();

        entry.Type(typed);

        Assert.Equal(expected, entry.Text);
    }

    /// <summary>
    /// The position is the index the character would be inserted at. A 3 is refused at 0 in "-12"
    /// because it would push the sign inwards, but accepted at 1.
    /// </summary>
    [Theory]
    [InlineData("12", 0, '-', true)]
    [InlineData("-12", 0, '-', false)]
    [InlineData("-12", 0, '3', false)]
    [InlineData("-12", 1, '3', true)]
    [InlineData("12", 1, '-', false)]
    [InlineData("-12", 0, '.', false)]
    [InlineData("1.2", 3, '.', false)]
    public void Signs_go_only_in_front_and_nothing_goes_before_them(string text, int position, char character, bool accepted)
    {
        Assert.Equal(accepted, InputFilter.Accepts(InputContentType.DecimalNumber, text, position, character));
    }

    [Fact]
    public void An_edit_ends_once_with_its_final_text_and_typing_outside_an_edit_is_ignored()
    {
        var entry = new TextEntry { ContentType = InputContentType.IntegerNumber, Text = "7" };
        var ended = new List<string>();
        entry.EditEnded.AddListener(ended.Add);

        entry.Type("1");
        entry.BeginEdit();
        entry.Type("42");
        entry.Backspace();
        entry.EndEdit();
        entry.EndEdit();

        // The first "1" came before the edit and was ignored. Typing then continues after the 7,
        // making "742", and the backspace leaves "74".
        Assert.Equal(["74"], ended);
        Assert.False(entry.IsEditing);
    }

    [Fact]
    public void Cancelling_puts_back_the_text_the_edit_started_with()
    {
        var entry = new TextEntry { Text = "name" };
        var changes = new List<string>();
        var ended = new List<string>();
        entry.ValueChanged.AddListener(changes.Add);
        entry.EditEnded.AddListener(ended.Add);

        entry.BeginEdit();
        entry.Type("s");
        entry.CancelEdit();

        Assert.Equal(["names", "name"], changes);
        // A cancelled edit still ends with an event, which carries the restored text.
        Assert.Equal(["name"], ended);
    }

    [Fact]
    public void The_caret_edits_in_place_within_the_character_limit_and_keeps_pairs_whole()
    {
        var entry = new TextEntry { MaxLength = 5 };
        entry.BeginEdit();

        entry.Type("abcd");
        entry.MoveCaret(-2);
        // The limit of 5 leaves room only for the X. The caret then stands before the c, which
        // Delete removes.
        entry.Type("XYZ");
        entry.Delete();
        Assert.Equal("abXd", entry.Text);

        entry.MoveCaret(10);
        // The emoji takes two chars, and with four present only one would fit, so it is refused
        // whole instead of being cut in half.
        entry.Type("😀");
        Assert.Equal("abXd", entry.Text);

        entry.Backspace();
        entry.Type("😀");
        Assert.Equal("abX😀", entry.Text);
        Assert.Equal(5, entry.CaretPosition);

        entry.Backspace();
        Assert.Equal("abX", entry.Text);
    }

    [Fact]
    public void Text_set_by_code_is_kept_as_given()
    {
        var entry = new TextEntry { ContentType = InputContentType.IntegerNumber, MaxLength = 2 };

        entry.Text = "1,5 kg";

        Assert.Equal("1,5 kg", entry.Text);
        Assert.Throws<ArgumentOutOfRangeException>(() => entry.MaxLength = -1);
    }
}
