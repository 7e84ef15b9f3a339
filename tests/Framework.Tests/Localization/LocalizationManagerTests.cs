/*
 * Checks how the localization manager picks, stores and formats strings, and how language names
 * and cultures map to the Language enum. Tests that read a dictionary set the current language
 * first, then hand XML to ParseData directly or through ReadData, and look at GetString and Count.
 * A key without a string comes back as a visible <missing:key> marker, not as an exception.
 */
using System.Globalization;
using Framework.Core;
using Framework.Localization;
using Framework.Tests.Support;

namespace Framework.Tests.Localization;

public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// The raw literal drops the common indentation, so the XML declaration stands at the very
    /// start of the text, as XML demands. The Comment and Other elements are there to be skipped:
    /// English yields 2 strings, not 3.
    /// </summary>
    private const string TwoLanguages = """
        <?xml version="1.0" encoding="utf-8"?>
        <Dictionaries>
          <Dictionary Language="English">
            <String Key="Dialog.ConfirmButton" Value="OK" />
            <String Key="UpdateResource.Tips" Value="{0} of {1} downloaded" />
            <Comment Key="ignored" Value="ignored" />
          </Dictionary>
          <Dictionary Language="ChineseSimplified">
            <String Key="Dialog.ConfirmButton" Value="确定" />
          </Dictionary>
          <Other />
        </Dictionaries>
        """;

    private readonly TestFramework _framework = new();

    /// <summary>
    /// Korean has no dictionary in the text, so parsing succeeds with 0 strings and the lookup
    /// gives the marker.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "OK", 2)]
    [InlineData(Language.ChineseSimplified, "确定", 1)]
    [InlineData(Language.Korean, "<missing:Dialog.ConfirmButton>", 0)]
    public void Only_the_dictionary_of_the_current_language_is_read(Language language, string confirm, int count)
    {
        // Has to come before ParseData, which keeps just the dictionary that matches the language
        // at that moment.
        _framework.Localization.Language = language;

        _framework.Localization.ParseData(TwoLanguages);

        Assert.Equal(confirm, _framework.Localization.GetString("Dialog.ConfirmButton"));
        Assert.Equal(count, _framework.Localization.Count);
    }

    [Fact]
    public void Strings_take_format_arguments_and_a_mismatch_shows_the_raw_string()
    {
        _framework.Localization.Language = Language.English;
        _framework.Localization.ParseData(TwoLanguages);

        Assert.Equal("1.50 KB of 3 downloaded", _framework.Localization.GetString("UpdateResource.Tips", "1.50 KB", 3));
        // One argument cannot fill {0} and {1}; the unformatted string is returned where
        // string.Format would throw.
        Assert.Equal("{0} of {1} downloaded", _framework.Localization.GetString("UpdateResource.Tips", "only one"));
        Assert.Equal("<missing:Nope>", _framework.Localization.GetString("Nope", 1));
    }

    /// <summary>
    /// Three ways to be refused: text that breaks off inside a tag, well-formed XML with the wrong
    /// root element, and a document type that declares an external entity, which is reported as
    /// invalid XML.
    /// </summary>
    [Theory]
    [InlineData("<Dictionaries><Dictionary Language=\"English\"><String Key=\"a\"", "not valid XML")]
    [InlineData("<Strings />", "not 'Dictionaries'")]
    [InlineData("<!DOCTYPE d [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><Dictionaries>&x;</Dictionaries>", "not valid XML")]
    public void Text_that_is_not_a_dictionary_is_refused_and_adds_nothing(string xml, string problem)
    {
        // With one string already present, a count of 1 after the refusal shows that parsing
        // neither added strings nor cleared the old ones.
        _framework.Localization.AddRawString("kept", "yes");

        Assert.Contains(problem, Assert.Throws<FrameworkException>(() => _framework.Localization.ParseData(xml)).Message);
        Assert.Equal(1, _framework.Localization.Count);
    }

    /// <summary>
    /// Plain enum parsing would accept "14" as a number and "Unspecified" as a name; both are
    /// refused here. A refusal leaves Unspecified in the out value.
    /// </summary>
    [Theory]
    [InlineData("English", true, Language.English)]
    [InlineData("ChineseTraditional", true, Language.ChineseTraditional)]
    [InlineData("english", false, Language.Unspecified)]
    [InlineData("14", false, Language.Unspecified)]
    [InlineData("Unspecified", false, Language.Unspecified)]
    [InlineData("Klingon", false, Language.Unspecified)]
    public void Languages_are_parsed_by_their_exact_name_only(string text, bool parsed, Language expected)
    {
        Assert.Equal(parsed, LanguageNames.TryParse(text, out var language));
        Assert.Equal(expected, language);
    }

    /// <summary>
    /// Chinese is decided by script or region: zh-TW and zh-Hant-HK are traditional, zh-CN is
    /// simplified. For en-GB and ko-KR the region makes no difference.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("zh-Hant-HK", Language.ChineseTraditional)]
    [InlineData("ko-KR", Language.Korean)]
    [InlineData("en-GB", Language.English)]
    [InlineData("pt-BR", Language.PortugueseBrazil)]
    public void The_system_language_follows_the_culture(string culture, Language expected) =>
        Assert.Equal(expected, LanguageNames.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public async Task A_dictionary_asset_is_read_with_an_event()
    {
        _framework.Content.Write("Localization/English/Dictionaries/Default.xml", TwoLanguages);
        _framework.Localization.Language = Language.English;
        // Recording starts before ReadData so that the success event cannot be missed; the user
        // data it carries identifies the request.
        var loaded = _framework.Record(LoadDictionarySuccessEventArgs.EventId, e => ((LoadDictionarySuccessEventArgs)e).UserData);

        _framework.Localization.ReadData("Assets/GameMain/Localization/English/Dictionaries/Default.xml", 100, "preload");
        await _framework.SettleLoadsAsync();

        Assert.Equal(["preload"], loaded);
        Assert.Equal("OK", _framework.Localization.GetString("Dialog.ConfirmButton"));
    }

    public void Dispose() => _framework.Dispose();
}
