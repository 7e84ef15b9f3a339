using Engine.Platform;

namespace Vexo.Tools;

/// <summary>The engine's platforms sorted into the toolkit's classes: PC, mobile, console and web.</summary>
public static class TargetPlatforms
{
    private static readonly TargetPlatformData[] Table =
    [
        new(GameTargetPlatform.PC, [RuntimePlatform.WindowsEditor, RuntimePlatform.WindowsPlayer, RuntimePlatform.MacEditor, RuntimePlatform.MacPlayer, RuntimePlatform.LinuxEditor, RuntimePlatform.LinuxPlayer]),
        new(GameTargetPlatform.Mobile, [RuntimePlatform.Android, RuntimePlatform.IPhone, RuntimePlatform.Tizen]),
        new(GameTargetPlatform.Console, [RuntimePlatform.PlayStation4, RuntimePlatform.XboxOne]),
        new(GameTargetPlatform.Web, [RuntimePlatform.WebPlayer]),
    ];

    /// <summary>The class of the platform the game runs on; <see cref="GameTargetPlatform.Unknown"/> for one in no class.</summary>
    public static GameTargetPlatform Current => ClassOf(App.Platform);

    public static GameTargetPlatform ClassOf(RuntimePlatform runtimePlatform) =>
        Table.FirstOrDefault(data => data.IsRuntimePlatform(runtimePlatform))?.Platform ?? GameTargetPlatform.Unknown;

    /// <summary>The record of a class; the unknown class has none.</summary>
    public static TargetPlatformData? GetData(GameTargetPlatform platform) => Table.FirstOrDefault(data => data.Platform == platform);

    public static IReadOnlyList<RuntimePlatform> GetRuntimePlatforms(GameTargetPlatform platform) => GetData(platform)?.RuntimePlatforms ?? [];
}
