/*
 * Looks up the front end's text by key in one fixed table that holds an English and a Chinese
 * string for each entry. The one-argument Get reads the current language and passes it to the
 * two-argument Get, which picks one side of the pair. LocalizedLabel calls the second form with
 * the language it has just read. Nothing here announces a language change: each bound label
 * notices it in its own late update and asks again.
 */
namespace TarvoloGame;

/// <summary>The front end's texts in English and Simplified Chinese, by key.</summary>
public static class MenuTexts
{
    /// <summary>
    /// Keys match by exact case, so "Play" does not find "play". The indexer form lets a repeated
    /// key silently replace the earlier entry instead of throwing. Callers spell keys as plain
    /// strings, so renaming one here means changing its callers too.
    /// </summary>
    private static readonly Dictionary<string, (string English, string Chinese)> Texts = new(StringComparer.Ordinal)
    {
        ["title"] = ("Night Nursery", "夜间育婴室"),
        ["tagline"] = ("Tidy the house before the baby wakes", "在宝宝醒来之前把家收拾好"),
        ["play"] = ("Play", "开始"),
        ["options"] = ("Options", "设置"),
        ["privacy"] = ("Privacy", "隐私政策"),
        ["more"] = ("More games", "更多游戏"),
        ["rate"] = ("Rate us", "给个好评"),
        ["exit"] = ("Exit", "退出"),
        ["choose"] = ("Choose a night", "选择关卡"),
        ["back"] = ("Back", "返回"),
        ["loading"] = ("Tiptoeing into the house…", "正在悄悄走进屋里…"),
        ["load.failed"] = ("The levels could not be loaded.", "关卡加载失败。"),
        ["splash.loading"] = ("Loading…", "加载中…"),
        ["intro.skip"] = ("Press any key or click to skip", "按任意键或点击跳过"),
        ["intro.1"] = ("It is long past bedtime.", "早就过了睡觉的时间。"),
        ["intro.2"] = ("The toys are everywhere, the lights are still on…", "玩具扔得到处都是，灯也还亮着…"),
        ["intro.3"] = ("Put the house in order before the clock runs out.", "在时间用完之前把家里收拾整齐。"),
        ["intro.4"] = ("And whatever you do, don't wake the baby.", "千万别吵醒宝宝。"),
        ["opt.master"] = ("Master volume", "总音量"),
        ["opt.music"] = ("Music", "音乐"),
        ["opt.effects"] = ("Effects", "音效"),
        ["opt.sensitivity"] = ("Mouse sensitivity", "鼠标灵敏度"),
        ["opt.invert"] = ("Invert look", "反转视角"),
        ["opt.fov"] = ("Field of view", "视野"),
        ["opt.fullscreen"] = ("Fullscreen", "全屏"),
        ["opt.language"] = ("Language", "语言"),
        ["opt.done"] = ("Done", "完成"),
        ["opt.sandbox"] = ("Test scenes", "试玩场"),
        ["opt.sandbox.controller"] = ("Controller", "控制器"),
        ["opt.sandbox.ads"] = ("Ad bench", "广告"),
        ["opt.open"] = ("Open", "打开"),
        ["on"] = ("On", "开"),
        ["off"] = ("Off", "关"),
        ["lang.name"] = ("English", "简体中文"),
        ["play.paused"] = ("Paused", "游戏暂停"),
        ["play.paused.line"] = ("The baby is still asleep. Keep it that way.", "宝宝还在睡，别出声。"),
        ["play.resume"] = ("Resume", "继续"),
        ["play.restart"] = ("Restart", "重新开始"),
        ["play.menu"] = ("Main menu", "返回主页"),
        ["play.failed"] = ("Level failed", "关卡失败"),
        ["play.failed.line"] = ("The baby woke up before the house was ready.", "家里还没收拾好，宝宝就醒了。"),
        ["play.revive"] = ("+30 seconds", "再来30秒"),
        ["play.complete"] = ("Level complete!", "关卡完成！"),
        ["play.complete.line"] = ("The house is tidy and the baby sleeps on.", "家里收拾好了，宝宝还在安睡。"),
        ["play.next"] = ("Next level", "下一关"),
        ["play.again"] = ("Play again", "重玩"),
        ["play.home"] = ("Home", "主页"),
        ["play.leaving"] = ("Heading back to the menu…", "正在返回主页…"),
        ["play.door.open"] = ("Open door", "开门"),
        ["play.door.locked"] = ("Close door", "关门"),
    };

    /// <summary>
    /// The dictionary's own key view in place of a copy; the table is not changed after it is
    /// built.
    /// </summary>
    public static IEnumerable<string> Keys => Texts.Keys;

    /// <summary>The text for <paramref name="key"/> in the current language; an unknown key shows itself, so it is noticed.</summary>
    public static string Get(string key) => Get(key, GameEntryLanguageIsChinese());

    /// <summary>
    /// Get("on", true) gives "开", Get("on", false) gives "On", and a key not in the table, such as
    /// "opt.missing", comes back unchanged. A null key throws.
    /// </summary>
    public static string Get(string key, bool chinese) =>
        Texts.TryGetValue(key, out var text) ? (chinese ? text.Chinese : text.English) : key;

    /// <summary>
    /// Exists is tested first, so the options are not read without the entry object and the text
    /// falls back to English. LocalizedLabel.Refresh makes the same test; keep the two alike, or a
    /// label's first text could differ from its refreshed one.
    /// </summary>
    private static bool GameEntryLanguageIsChinese() => GameEntry.Exists && GameOptions.IsChinese;
}
