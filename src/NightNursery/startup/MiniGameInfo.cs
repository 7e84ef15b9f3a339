/*
 * Holds plain settable values and no logic: every string and array property is nullable and starts
 * as null, and the two ratios start at 0, so a reader has to allow for values that were not filled
 * in.
 */
namespace TarvoloGame;

/// <summary>The identifiers a mini-game host needs; loaded at launch and carried.</summary>
public sealed class MiniGameInfo
{
    public string? AppId { get; set; }

    public string? UmaKey { get; set; }

    public string? BannerId { get; set; }

    public string? InterstitialIdFull { get; set; }

    public string? InterstitialIdHalf { get; set; }

    public string[]? NativeId { get; set; }

    public double NativeIconXRatio { get; set; }

    public double NativeIconYRatio { get; set; }

    public string? RewardId { get; set; }

    public string[]? PushBoxId { get; set; }

    public string[]? NativeBannerId { get; set; }

    public string? ShareId { get; set; }

    public string? ShareTitle { get; set; }

    public string? ShareDesc { get; set; }

    public string? ShareTexturePath { get; set; }
}
