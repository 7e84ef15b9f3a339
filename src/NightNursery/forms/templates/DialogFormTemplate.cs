/*
 * Builds the dialog's object tree in code and returns its root. All three button rows are made up
 * front, one per mode, with their clicks wired to the form's handlers. Title, message and captions
 * start empty, and the form receives references to them and to the rows through its fields.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The dialog: a card with a title, a wrapped message and one row of buttons per mode.</summary>
public static class DialogFormTemplate
{
    public const string AssetName = "DialogForm";
    public static readonly Vector2 PanelSize = new(700f, 460f);

    public static SceneObject Build()
    {
        var form = FormBuilder.Root<DialogForm>(AssetName);
        var root = FormBuilder.RectOf(form);
        FormBuilder.Backdrop(root);
        var panel = FormBuilder.Panel(root, "Panel", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, PanelSize)).Rect;

        // The pivot is the badge's top edge, so of its 96 units 44 stand above the panel and 52
        // hang inside, clear of the title, which starts 66 down.
        FormBuilder.Picture(panel, "Badge", FormBuilder.At(new Vector2(0.5f, 1f), new Vector2(0f, 44f), new Vector2(96f)), FormSprites.Chrome(FormStyle.MoonBadge));
        form.m_TitleText = FormBuilder.Text(panel, "Title", new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(-80f, 56f)), "", FormStyle.TitleSize, FormStyle.Ink);
        // Negative sizes shrink a stretched rectangle: 700 - 96 by 460 - 280 gives 604 by 180.
        // Shifted up 10, it spans 150 to 330 from the panel's bottom, between the button row (40
        // to 136) and the title (from 338).
        form.m_MessageText = FormBuilder.Text(panel, "Message", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, new Vector2(0f, 10f), new Vector2(-96f, -280f)), "", FormStyle.BodySize, FormStyle.SoftInk);
        form.m_MessageText.LineSpacing = 1.25f;

        var confirms = new List<Label>();
        var cancels = new List<Label>();
        var others = new List<Label>();
        var modes = new SceneObject[3];
        for (var mode = 1; mode <= 3; mode++)
        {
            var row = panel.CreateChild($"Mode{mode}", new RectPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(-64f, 96f)));
            // Mode numbers start at 1, so mode 1 sits in slot 0.
            modes[mode - 1] = row.SceneObject;
            var width = mode switch { 1 => 320f, 2 => 270f, _ => 184f };
            var gap = 20f;
            // Centre of the first button, with the row centred on 0. Mode 3 is 3 * 184 + 2 * 20 =
            // 592 wide, so centres fall at -204, 0 and 204, within the row's 636.
            var start = -((mode * width) + ((mode - 1) * gap)) / 2f + (width / 2f);

            // Read left to right: the way out first, the main answer last, nearest the thumb.
            var order = mode switch { 1 => new[] { "Confirm" }, 2 => ["Cancel", "Confirm"], _ => ["Cancel", "Other", "Confirm"] };
            for (var i = 0; i < order.Length; i++)
            {
                var placement = FormBuilder.At(new Vector2(0.5f, 0.5f), new Vector2(start + (i * (width + gap)), 0f), new Vector2(width, 92f));
                var button = FormBuilder.Button(row, $"{order[i]}Button", placement, order[i] == "Confirm", "", out var caption);
                switch (order[i])
                {
                    case "Confirm":
                        button.Clicked.AddListener(form.OnConfirmButtonClick);
                        confirms.Add(caption);
                        break;
                    case "Cancel":
                        button.Clicked.AddListener(form.OnCancelButtonClick);
                        cancels.Add(caption);
                        break;
                    default:
                        button.Clicked.AddListener(form.OnOtherButtonClick);
                        others.Add(caption);
                        break;
                }
            }
        }

        form.m_ModeObjects = modes;
        // These lists are not indexed by mode: there are three confirm captions, two cancel
        // captions starting at mode 2, and one other caption from mode 3.
        form.m_ConfirmTexts = [.. confirms];
        form.m_CancelTexts = [.. cancels];
        form.m_OtherTexts = [.. others];
        return form.SceneObject;
    }
}
