using System.Numerics;

namespace DesktopHost.Android.Overlay;

/// <summary>A made-up product the stand-in advertises, with the colours its ads are drawn in.</summary>
internal sealed record AdCreative(string Name, string Tagline, string Action, Vector4 Primary, Vector4 Secondary, Vector4 Highlight)
{
    public static readonly IReadOnlyList<AdCreative> All =
    [
        new("月光农场", "种下一颗星星，收获整片夜空", "立即试玩", new(0.16f, 0.2f, 0.45f, 1), new(0.42f, 0.3f, 0.66f, 1), new(1f, 0.86f, 0.42f, 1)),
        new("纸船远行", "折一只纸船，去看看海的尽头", "免费下载", new(0.05f, 0.42f, 0.55f, 1), new(0.3f, 0.72f, 0.74f, 1), new(0.98f, 0.95f, 0.86f, 1)),
        new("星球快递", "把包裹送到宇宙的每个角落", "马上领取", new(0.55f, 0.18f, 0.24f, 1), new(0.93f, 0.45f, 0.3f, 1), new(1f, 0.9f, 0.55f, 1)),
    ];
}
