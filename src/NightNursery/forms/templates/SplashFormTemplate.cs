using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The splash: a soft full-screen background and the logo in the middle.</summary>
public static class SplashFormTemplate
{
    public const string AssetName = "SplashForm";

    /// <summary>How far the background reaches past the screen, so its shake never shows an edge.</summary>
    public const float ShakeMargin = 48f;

    public static SceneObject Build()
    {
        var form = FormBuilder.Root<SplashForm>(AssetName);
        var root = FormBuilder.RectOf(form);
        var margin = new Vector2(ShakeMargin);
        var background = root.CreateChild("Background", new RectPlacement(Vector2.Zero, Vector2.One, FormBuilder.Centre, Vector2.Zero, margin * 2f)).SceneObject.AddComponent<Image>();
        background.Sprite = FormSprites.Chrome(FormStyle.SplashBackground);
        background.Color = background.Sprite is null ? new Vector4(1f, 0.97f, 0.94f, 1f) : Vector4.One;
        form._BgImage = background;

        form._LogoImage = FormBuilder.Picture(root, "Logo", FormBuilder.At(FormBuilder.Centre, Vector2.Zero, new Vector2(560f, 300f)), null);
        form._LogoImage.Alpha = 0f;
        return form.SceneObject;
    }
}
