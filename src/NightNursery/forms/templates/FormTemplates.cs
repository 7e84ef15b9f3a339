/*
 * Fills a SceneCatalog with the build methods of the operations forms, each keyed by Folder plus
 * the template's AssetName. Only the delegates are handed over here, so Register itself builds no
 * form, and NoAdsTemplates adds its own entries last.
 */
using Engine.Core;
using Engine.Scenes;

namespace TarvoloGame;

/// <summary>Registers the operations forms' templates under "UI/UIForms/", where the "UIForm" table points.</summary>
public static class FormTemplates
{
    public const string Folder = "UI/UIForms/";

    public static void Register(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Add(catalog, DialogFormTemplate.AssetName, DialogFormTemplate.Build);
        Add(catalog, SplashFormTemplate.AssetName, SplashFormTemplate.Build);
        Add(catalog, PrivacyFormTemplate.AssetName, PrivacyFormTemplate.Build);
        Add(catalog, HealthFormTemplate.AssetName, HealthFormTemplate.Build);
        Add(catalog, NetworkTipsFormTemplate.AssetName, NetworkTipsFormTemplate.Build);
        Add(catalog, UpdateResourceFormTemplate.AssetName, UpdateResourceFormTemplate.Build);
        NoAdsTemplates.Register(catalog);
    }

    private static void Add(SceneCatalog catalog, string assetName, Func<SceneObject> build)
    {
        // A key that is already registered keeps its template, so a template registered earlier
        // under the same name wins over the one given here.
        if (!catalog.HasTemplate(Folder + assetName))
        {
            catalog.RegisterTemplate(Folder + assetName, build);
        }
    }
}
