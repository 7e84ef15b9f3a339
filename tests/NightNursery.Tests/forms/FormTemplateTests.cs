/*
 * Checks that form ids, table rows, templates and form logic agree with each other. One test
 * follows an id through its DRUIForm row to a registered template, instantiates it and reflects
 * over the form on its root. The other gathers the string constants of FormStyle by reflection, so
 * a newly added picture name is covered without editing the test.
 */
using System.Reflection;
using Engine.Core;
using TarvoloGame;

namespace NightNursery.Tests.Forms;

public sealed class FormTemplateTests
{
    [Theory]
    [InlineData(UIFormId.DialogForm, typeof(DialogForm))]
    [InlineData(UIFormId.SplashForm, typeof(SplashForm))]
    [InlineData(UIFormId.PrivacyForm, typeof(PrivacyForm))]
    [InlineData(UIFormId.HealthForm, typeof(HealthForm))]
    [InlineData(UIFormId.NetworkTipsForm, typeof(NetworkTipsForm))]
    public void Each_form_id_row_points_at_a_registered_template_whose_root_is_that_form(UIFormId id, Type logic)
    {
        using var game = new FormsGame();
        var row = GameEntry.DataTable.GetDataTable<DRUIForm>()!.GetDataRow((int)id)!;
        var path = FormTemplates.Folder + row.AssetName;
        Assert.True(game.Runtime.Scenes.Catalog.HasTemplate(path), path);

        var instance = game.Runtime.Scenes.Instantiate(path);
        var form = instance.GetComponent<UGuiForm>()!;
        Assert.IsType(logic, form);

        // Every scene reference of the form is wired by its template.
        foreach (var field in logic.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.FieldType.IsValueType))
        {
            // Inherited public fields are checked too, because GetFields looks into base classes
            // unless told otherwise.
            Assert.True(field.GetValue(form) is not null, $"{logic.Name}.{field.Name} is not set by its template");
        }
    }

    [Fact]
    public void Every_picture_the_templates_use_has_been_rendered_into_the_content()
    {
        var names = typeof(FormStyle).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed if the
        // reflection found no constants.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.NotNull(FormSprites.Chrome(name)));
    }
}
