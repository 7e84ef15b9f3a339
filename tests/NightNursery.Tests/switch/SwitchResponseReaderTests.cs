/*
 * Pins what SwitchResponseReader accepts and how it refuses. Parse takes plain JSON text, while
 * Decode also takes bytes; both return null for bad input and log an error instead of throwing.
 * The tests go from defaults and key matching, through malformed text and broken characters, to
 * the limits on depth and size, and end with the diagnostic text of the records. Those that check
 * the log start Log.Capture before they parse, so that the error is caught.
 */
using System.Text;
using Engine.Diagnostics;
using TarvoloGame;
using TarvoloPCC.Strategy;

namespace NightNursery.Tests.Switch;

public class SwitchResponseReaderTests
{
    [Fact]
    public void Absent_keys_keep_the_construction_defaults()
    {
        var rsp = SwitchResponseReader.Parse("""{"data":{"stl":[]}}""");

        Assert.NotNull(rsp);
        // An answer without a code therefore counts as 20000, the accepted value, and does not
        // read as 0.
        Assert.Equal(20000, rsp.code);
        Assert.Null(rsp.msg);
        var data = Assert.IsType<SwitchDataTV>(rsp.data);
        Assert.Equal(1, data.msh);
        Assert.Equal(string.Empty, data.avn);
        Assert.Equal(string.Empty, data.ovn);
        Assert.Null(data.ipi);
        Assert.Null(data.did);
        Assert.Empty(data.stl!);
    }

    [Fact]
    public void Unknown_keys_are_skipped_and_names_match_exactly()
    {
        // Code, MSH and IsVpn differ from the real keys only in case. If matching ignored case,
        // msh would become 7 and isVpn true. The unknown objects stand before known keys, to show
        // that reading goes on correctly after a skip.
        const string json = """
            {
              "Code": 1, "code": 20001, "extra": {"deep": [[1, {"x": null}]]},
              "data": {
                "MSH": 7, "tsh": 1, "avn": "1.0.3",
                "ipi": {"ip": "192.0.2.1", "info": "somewhere", "isBlack": true, "IsVpn": true},
                "stl": [
                  {"strategyType": "TIMER", "enable": 1, "localDateTime": {"date": {"year": 2024}}, "config": "{}"},
                  {"strategyType": "SWITCH", "intervalW": 30}
                ]
              }
            }
            """;

        var rsp = SwitchResponseReader.Parse(json)!;

        Assert.Equal(20001, rsp.code);
        var data = rsp.data!;
        Assert.Equal(1, data.msh);
        Assert.Equal(1, data.tsh);
        Assert.Equal("1.0.3", data.avn);
        Assert.True(data.ipi!.isBlack);
        Assert.False(data.ipi.isVpn);
        Assert.Equal(["TIMER", "SWITCH"], data.stl!.Select(i => i!.strategyType));
        Assert.Equal(30, data.stl![1]!.intervalW);
    }

    /// <summary>
    /// Besides broken JSON, the rows cover valid JSON of the wrong type: a quoted number, a
    /// fraction, a number above the range of int, an object where a list belongs, and 1 for a bool.
    /// The last two show that trailing commas and comments are not tolerated.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("[1, 2]")]
    [InlineData("""{"code": "20000"}""")]
    [InlineData("""{"code": 1.5}""")]
    [InlineData("""{"code": 99999999999}""")]
    [InlineData("""{"data": {"stl": {}}}""")]
    [InlineData("""{"data": {"ipi": {"isBlack": 1}}}""")]
    [InlineData("""{"code": 20000,}""")]
    [InlineData("""{"code": 20000 /* note */}""")]
    public void Text_that_is_not_a_switch_document_reads_as_null_with_the_reason_logged(string json)
    {
        using var log = Log.Capture();

        Assert.Null(SwitchResponseReader.Parse(json));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("开关数据解析失败: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// These texts are plain ASCII and well-formed JSON; the lone surrogate appears only when the
    /// escape is resolved. The second row hides it in a nested config, after an otherwise complete
    /// {}.
    /// </summary>
    [Theory]
    [InlineData("{\"msg\": \"\\ud83d\"}")]
    [InlineData("{\"data\": {\"stl\": [{\"strategyType\": \"TIMER\", \"config\": \"{}\\udc00\"}]}}")]
    public void Escaped_half_characters_are_refused_as_bad_text(string json)
    {
        using var log = Log.Capture();

        Assert.Null(SwitchResponseReader.Parse(json));
        Assert.StartsWith("开关数据解析失败: ", Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void Unescaped_half_characters_are_refused_as_bad_text()
    {
        using var log = Log.Capture();

        // Here C# resolves the escape, so the parser receives a real lone surrogate in its input,
        // and the logged reason names invalid characters.
        Assert.Null(SwitchResponseReader.Parse("{\"msg\": \"\uD83D\"}"));
        Assert.StartsWith("开关数据解析失败: 文本含有无效字符", Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void Nesting_is_accepted_up_to_the_depth_limit_and_refused_beyond_it()
    {
        // The root object is one level; the unknown key's arrays make up the rest.
        static string Nested(int depth) =>
            "{\"x\":" + new string('[', depth - 1) + new string(']', depth - 1) + ",\"code\":7}";

        using var log = Log.Capture();

        // Nested(3) gives {"x":[[]],"code":7}: one object and two arrays. Reading code after the
        // arrays proves that the whole document was read at the limit.
        Assert.Equal(7, SwitchResponseReader.Parse(Nested(SwitchJson.MaxDepth))!.code);
        Assert.Null(SwitchResponseReader.Parse(Nested(SwitchJson.MaxDepth + 1)));
        // A depth this far beyond the limit must still end in null and not exhaust the stack.
        Assert.Null(SwitchResponseReader.Parse(Nested(100_000)));
    }

    [Fact]
    public void Texts_and_bodies_are_accepted_up_to_the_size_limit_and_refused_beyond_it()
    {
        static string Padded(int length)
        {
            const string json = """{"code":7}""";
            // Trailing spaces are legal in JSON, so length is the only thing that varies. The base
            // text has 10 characters, so length must be at least 10.
            return json + new string(' ', length - json.Length);
        }

        using var log = Log.Capture();

        Assert.Equal(7, SwitchResponseReader.Parse(Padded(SwitchJson.MaxTextLength))!.code);
        // Decode gets unscrambled text here and must still read it.
        Assert.Equal(7, SwitchResponseReader.Decode(Padded(SwitchJson.MaxTextLength))!.code);
        Assert.Null(SwitchResponseReader.Parse(Padded(SwitchJson.MaxTextLength + 1)));
        Assert.Null(SwitchResponseReader.Decode(Padded(SwitchJson.MaxTextLength + 1)));
        // The padded text is pure ASCII, so its UTF-8 form has as many bytes as the text has
        // characters and is also one over the limit.
        Assert.Null(SwitchResponseReader.Decode(Encoding.UTF8.GetBytes(Padded(SwitchJson.MaxTextLength + 1))));
        // One error for each of the three refusals; the accepted texts must not add to the count.
        Assert.Equal(3, log.Messages(LogLevel.Error).Count(m => m.Contains("文本过长", StringComparison.Ordinal)));
    }

    [Fact]
    public void Diagnostic_text_shows_every_level_of_the_document()
    {
        var rsp = SwitchResponseReader.Parse("""
            {"code": 20000, "msg": "ok", "data": {"ols": 2, "tsh": 1, "chan": "c", "did": "d1,d2",
              "ipi": {"ip": "192.0.2.9", "reason": "R", "asnNo": 64500, "flags": 16, "isBlack": true},
              "stl": [{"gameId": 5, "strategyType": "ICON", "enable": 1, "intervalB": 30, "intervalW": 20, "useWhiteInterval": 1, "config": "{}"}]}}
            """)!;

        // Values missing from the input show their defaults: Msh is 1, the flags are False, and
        // Avn and Ovn print as nothing.
        Assert.Equal(
            "code: 20000, msg: ok, data: Msh: 1, Ipi: IP: 192.0.2.9, Reason: R, AsnNo: 64500, Flags: 16, IsProxy: False, "
            + "IsVpn: False, IsSeaside: False, IsInCityWhite: False, IsBlack: True, IsCloud: False, IsThreat: False, "
            + "Avn: , Ovn: , Ols: 2, Tsh: 1, Stl: [GameId: 5, StrategyType: ICON, Enable: 1, IntervalB: 30, IntervalW: 20, "
            + "UseWhiteInterval: 1, Config: {}], Chan: c, Did: d1,d2",
            rsp.ToString());
        // Null msg and data print as nothing and do not throw, so an empty record can be logged.
        Assert.Equal("code: 20000, msg: , data: ", new ServerSwitchRsp().ToString());
    }
}
