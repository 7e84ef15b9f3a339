/*
 * Checks that a RaylibFontSource shares one loaded main font between its names and falls back to
 * it for a font that is missing. Equal texture ids show that fonts share a copy, and the captured
 * log shows how often the missing one was reported.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.UI;
using Engine.UI;

namespace Engine.Raylib.Tests.UI;

[Collection(WindowCollection.Name)]
public class RaylibFontSourceTests
{
    [WindowFact]
    public void Every_name_of_the_main_font_gets_the_one_loaded_copy_and_a_missing_font_falls_back_to_it_once_reported()
    {
        using var window = TestWindow.Open();
        using var log = Log.Capture();
        using var fonts = new RaylibFontSource(new ContentFolder(AppContext.BaseDirectory));

        // A null reference asks for the main font.
        var main = fonts.FontFor(null);
        var withExtension = fonts.FontFor(new FontReference("Fonts/FontMain-CN.ttf"));
        var missing = new FontReference("Fonts/Nowhere");
        var fallback = fonts.FontFor(missing);
        // Asks for the missing font a second time, by another method; the single error expected
        // below proves that the report is not repeated.
        fonts.MetricsFor(missing);

        Assert.Equal(main.Texture.Id, withExtension.Texture.Id);
        Assert.Same(fonts.MetricsFor(null), fonts.MetricsFor(new FontReference("Fonts/FontMain-CN.ttf")));
        Assert.Equal(main.Texture.Id, fallback.Texture.Id);
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("Fonts/Nowhere", error, StringComparison.Ordinal);
    }
}
