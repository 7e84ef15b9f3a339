namespace TarvoloGame;

/// <summary>The operations layer's forms, by their row id in the "UIForm" data table.</summary>
public enum UIFormId : byte
{
    Undefined = 0,
    DialogForm = 1,
    SplashForm = 100,
    PrivacyForm = 101,
    HealthForm = 102,
    NetworkTipsForm = 103,
    NoAdsTipsForm = 104,
}
