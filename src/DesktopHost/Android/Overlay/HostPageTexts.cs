/*
 * Supplies the fixed wording that HostPageView lays out, with the line breaks already in the
 * strings. The consent line is kept apart, as only a page that asks for agreement appends it, and
 * it quotes the caption of that page's agree button.
 */
namespace DesktopHost.Android.Overlay;

/// <summary>The titles and texts of the host's pages.</summary>
internal static class HostPageTexts
{
    /// <summary>Added under a page that asks for consent.</summary>
    public const string ConsentLine = "\n\n点击“同意并继续”，即表示你已阅读并同意本政策。";

    /// <summary>
    /// A page without an arm of its own falls through to the privacy policy. The MoreGames text
    /// repeats names and taglines from AdCreative.All, so change both together.
    /// </summary>
    public static (string Title, string Body) For(HostPage page) => page switch
    {
        HostPage.PersonalInformation => ("个人信息收集清单", "为了向你提供游戏服务，我们会收集以下信息：\n\n· 设备信息：设备型号、系统版本、设备标识，用于识别设备与保障账号安全；\n· 网络信息：网络类型与IP地址，用于判断网络状态；\n· 游戏数据：关卡进度与设置，只保存在你的设备上。\n\n你可以在设置中随时查看本清单。"),
        HostPage.ThirdPartySdks => ("第三方信息共享清单", "游戏中接入了以下第三方服务：\n\n· 广告服务：用于展示广告与统计广告效果，会读取设备标识与网络信息；\n· 支付服务：用于完成游戏内购买，只在你付款时使用；\n· 统计服务：用于了解游戏的运行情况。\n\n各服务只在实现其功能所必需的范围内使用信息。"),
        HostPage.CustomerService => ("联系客服", "遇到问题？我们随时为你服务。\n\n· 在线客服：每天 9:00 - 21:00\n· 客服邮箱：service@example.com\n· 反馈时请提供你的设备ID，方便我们快速定位问题。\n\n感谢你的耐心与支持！"),
        HostPage.MoreGames => ("更多精彩游戏", "· 月光农场：种下一颗星星，收获整片夜空\n· 纸船远行：折一只纸船，去看看海的尽头\n· 星球快递：把包裹送到宇宙的每个角落\n\n更多好玩的游戏，敬请期待。"),
        _ => ("隐私政策", "欢迎来到游戏！我们非常重视你的个人信息与隐私保护。\n\n在你使用游戏服务前，请仔细阅读本隐私政策，了解我们如何收集、使用、保存和保护你的信息：\n\n· 我们只收集提供服务所必需的信息；\n· 未经你的同意，我们不会向第三方提供你的个人信息；\n· 你可以随时查阅、更正或删除你的信息。"),
    };
}
