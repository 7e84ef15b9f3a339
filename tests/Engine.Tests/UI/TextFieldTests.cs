/*
 * Checks a TextField inside a running UI, where clicks, selection and keys start and end its
 * edits. CreateField builds the field with a label for its text and a list of the texts its edits
 * ended with. The tests queue typed text or keys on the fixture's input and run Step so the field
 * receives them. They then compare the field's text, the label, the selection and that list.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextFieldTests
{
    private static readonly Vector2 OnField = new(100f, 25f);
    private static readonly Vector2 Elsewhere = new(900f, 600f);

    private static (TextField Field, Label Shown, List<string> Ended) CreateField(UiFixture ui, InputContentType type = InputContentType.Standard)
    {
        var canvas = UiFixture.CreateCanvas("Form");
        var field = UiFixture.AddImage(canvas.Rect, "Count", UiFixture.At(0f, 0f, 300f, 50f)).SceneObject.AddComponent<TextField>();
        var shown = field.GetComponent<UIRect>()!.CreateChild("Text", RectPlacement.Stretched).SceneObject.AddComponent<Label>();
        // The label is stretched over the whole field, so it is kept out of pointer hits and
        // leaves them to the field's own image.
        shown.RaycastTarget = false;
        field.TextLabel = shown;
        field.ContentType = type;
        var ended = new List<string>();
        field.EditEnded.AddListener(ended.Add);
        ui.Step();
        return (field, shown, ended);
    }

    [Fact]
    public void An_edit_ends_once_with_the_final_text_on_enter_on_escape_and_on_losing_the_selection()
    {
        using var ui = new UiFixture();
        var (field, shown, ended) = CreateField(ui, InputContentType.IntegerNumber);

        ui.ClickAt(OnField);
        Assert.True(field.IsEditing);
        // The field takes whole numbers only, so the letter is dropped and "42" remains.
        ui.Input.Type("4a2");
        ui.Step();
        ui.Tap(Key.Enter); // the Enter that ends the edit does not start another one
        Assert.Equal(["42"], ended);
        Assert.Equal("42", shown.Text);
        Assert.False(field.IsEditing);
        Assert.Equal(field.SceneObject, ui.Events.Selected);

        ui.Input.Type("9");
        ui.Step();
        Assert.Equal("42", field.Text); // typing outside an edit goes nowhere

        ui.Tap(Key.Enter); // a submit on the selected field edits again
        ui.Input.Type("7");
        ui.Step();
        Assert.Equal("427", shown.Text);
        // Escape undoes the 7 and still reports an end, which is the second "42" in the list
        // below.
        ui.Tap(Key.Escape);
        Assert.Equal("42", shown.Text);

        ui.ClickAt(OnField); // pressing the field that is already selected edits again
        ui.Tap(Key.Backspace);
        ui.Input.Type("-5");
        ui.Step();
        ui.ClickAt(Elsewhere);

        // In the last edit the backspace leaves "4", the minus is refused behind a digit and the 5
        // is kept. Clicking elsewhere takes the selection away, and that ends the edit with "45".
        Assert.Equal(["42", "42", "45"], ended);
        Assert.Null(ui.Events.Selected);
    }

    [Fact]
    public void Editing_keys_move_and_delete_at_the_caret_and_repeat_while_held()
    {
        using var ui = new UiFixture();
        var (field, _, _) = CreateField(ui);
        field.Text = "night nursery";

        ui.ClickAt(OnField);
        ui.Tap(Key.Home);
        ui.Tap(Key.Right);
        ui.Input.Type("!");
        ui.Step();
        ui.Tap(Key.End);
        ui.Input.Hold(Key.Backspace);
        ui.Step(); // one at once
        ui.Step(45); // then after half a second, and every tenth of a second from there: 0.5, 0.6 and 0.7 s
        ui.Input.Release(Key.Backspace);
        ui.Step();

        // One deletion at once and three repeats within the 45 frames remove four characters,
        // turning "nursery" into "nur".
        Assert.Equal("n!ight nur", field.Text);
    }

    [Fact]
    public void Disabling_the_field_ends_its_edit_and_a_disabled_field_cannot_be_edited()
    {
        using var ui = new UiFixture();
        var (field, _, ended) = CreateField(ui);

        ui.ClickAt(OnField);
        ui.Input.Type("hi");
        ui.Step();
        field.Enabled = false;
        // No frame runs between disabling the field and this check, so the edit has to end within
        // the setter itself.
        Assert.Equal(["hi"], ended);
        Assert.Null(ui.Events.Selected);

        field.Enabled = true;
        // The field is enabled again but not interactable, so the click must not start an edit and
        // the typed text must go nowhere.
        field.Interactable = false;
        ui.ClickAt(OnField);
        ui.Input.Type("more");
        ui.Step();

        Assert.False(field.IsEditing);
        Assert.Equal("hi", field.Text);
    }
}
