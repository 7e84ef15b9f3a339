namespace TarvoloGame;

/// <summary>What a gallery scene shows.</summary>
public enum FormGalleryShow
{
    Dialog,
    DialogThreeButtons,
    Splash,
    Privacy,
    PrivacyView,
    Health,
    NetworkTips,
    NoAdsTips,
}
