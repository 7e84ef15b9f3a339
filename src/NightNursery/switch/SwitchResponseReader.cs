using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>
/// Turns a switch answer into records. Whatever arrives (scrambled, plain, cut short, binary, huge
/// or absurdly nested) the result is a response or null with the reason in the log; nothing throws,
/// so the caller's only decision is whether to fall back to a built-in response.
/// </summary>
public static class SwitchResponseReader
{
    /// <summary>Reads a server answer body: UTF-8 text, normally scrambled.</summary>
    public static ServerSwitchRsp? Decode(byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Length > SwitchJson.MaxTextLength)
        {
            LogTooLong(body.Length);
            return null;
        }

        return Decode(Encoding.UTF8.GetString(body));
    }

    /// <summary>Reads a server answer text, normally scrambled; an unscrambled answer is read as it is.</summary>
    public static ServerSwitchRsp? Decode(string body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.Length > SwitchJson.MaxTextLength)
        {
            LogTooLong(body.Length);
            return null;
        }

        return Parse(Base64ShiftUtil.Decrypt(body));
    }

    /// <summary>Reads a plain JSON document, such as a built-in response. Null for the JSON literal null.</summary>
    public static ServerSwitchRsp? Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return SwitchJson.Deserialize<ServerSwitchRsp>(json);
        }
        catch (JsonException e)
        {
            Log.Error("开关数据解析失败: " + e.Message);
            return null;
        }
    }

    private static void LogTooLong(int length) =>
        Log.Error($"开关数据解析失败: 文本过长: {length} 字符, 上限 {SwitchJson.MaxTextLength}");
}
