/*
 * Shared constants that the form templates pass to FormBuilder and FormSprites: RGBA colours with
 * channels from 0 to 1, text sizes, nine-slice borders and sprite names. Changing one restyles the
 * forms that use it, with no other step.
 */
using System.Numerics;

namespace TarvoloGame;

/// <summary>The colours and sizes the operations forms share, so every panel looks like one game.</summary>
public static class FormStyle
{
    /// <summary>
    /// Alpha 0.62 leaves 38 percent of what lies behind visible. The privacy form passes the same
    /// RGB with alpha 0.35 instead.
    /// </summary>
    public static readonly Vector4 Backdrop = new(0.04f, 0.03f, 0.12f, 0.62f);
    public static readonly Vector4 Ink = new(0.20f, 0.18f, 0.36f, 1f);
    public static readonly Vector4 SoftInk = new(0.36f, 0.34f, 0.50f, 1f);
    public static readonly Vector4 OnButton = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 Moonlight = new(1f, 0.95f, 0.82f, 1f);
    public static readonly Vector4 NightText = new(0.86f, 0.88f, 1f, 1f);

    public const float TitleSize = 40f;
    public const float BodySize = 28f;
    public const float ButtonTextSize = 32f;
    public const float SmallSize = 22f;

    /// <summary>The nine-slice borders of the chrome, in texture pixels (twice the layout units).</summary>
    public const float PanelBorder = 96f;
    /// <summary>
    /// Chrome is drawn at two texture pixels per unit, so 56 pixels make a border 28 layout units
    /// wide.
    /// </summary>
    public const float ButtonBorder = 56f;

    /// <summary>
    /// Names carry neither root nor extension, because FormSprites adds both: this one resolves to
    /// UI/UISprites/Forms/panel.png.
    /// </summary>
    public const string Panel = "Forms/panel";
    public const string MoonBadge = "Forms/badge_moon";
    public const string SplashBackground = "Forms/bg_splash";
    public const string Moon = "Forms/moon";
    public const string Cloud = "Forms/cloud";
    public const string Star = "Forms/star";
    public const string NetworkIcon = "Forms/icon_network";
    public const string PrivacyIcon = "Forms/icon_privacy";
    public const string Ring = "Forms/ring";
    public const string ButtonPrimary = "Forms/button_primary";
    public const string ButtonPrimaryPressed = "Forms/button_primary_pressed";
    public const string ButtonSecondary = "Forms/button_secondary";
    public const string ButtonSecondaryPressed = "Forms/button_secondary_pressed";
    public const string NightBackground = "Forms/bg_night";
}
