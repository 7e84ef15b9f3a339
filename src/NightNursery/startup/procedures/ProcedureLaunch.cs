/*
 * Registers the table rows and reads the build records on enter, then applies language, variant,
 * sound, dictionary and heartbeat settings in turn. OnUpdate then picks the next procedure from
 * the resource mode. When the records cannot be read, the reason is logged and shown, and
 * m_LaunchFailed keeps OnUpdate from moving on.
 */
using Engine.Diagnostics;
using Framework.Localization;
using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>The entrance: build records, language, resource variant, sound settings, dictionary, heartbeat interval.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    /// <summary>
    /// A language outside this list falls back to English. One added here also needs its own case
    /// in InitCurrentVariant, or it gets the "zh-cn" resources.
    /// </summary>
    private static readonly Language[] SupportedLanguages = [Language.ChineseSimplified, Language.ChineseTraditional, Language.English, Language.Korean];

    private bool m_LaunchFailed;

    public override bool UseNativeDialog => false;

    /// <summary>Whether the build records could not be read, so the chain stays here.</summary>
    public bool LaunchFailed => m_LaunchFailed;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        GameEntry.DataTable.RegisterRowTypes(typeof(ProcedureLaunch).Assembly);
        var builtin = GameEntry.BuiltinData;
        if (!TryInitBuildRecords(builtin, out var failure))
        {
            // Everything after this step reads the record: stop here, once, with the reason on screen.
            m_LaunchFailed = true;
            Log.Error(failure);
            LaunchFailureScreen.Show(GameEntry.Root.Runtime, failure + "\n" + LogFileHint());
            return;
        }

        // The language comes first because InitCurrentVariant picks the variant from the language
        // settled here.
        InitLanguageSettings();
        InitCurrentVariant();
        InitSoundSettings();
        builtin.InitDefaultDictionary();
        GameEntry.Heartbeat.SetHeartbeatTime(builtin.BuildInfo!.HeartbeatCdTime);
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_LaunchFailed)
        {
            return;
        }

        // Editor mode goes first and skips both initialisation and version check; Package mode
        // uses the built-in resources; any other mode asks the version server.
        if (GameEntry.Base.EditorResourceMode)
        {
            ChangeState<ProcedurePreloadLaunchRes>(fsm);
        }
        else if (GameEntry.Resource.ResourceMode == ResourceMode.Package)
        {
            ChangeState<ProcedureInitResources>(fsm);
        }
        else
        {
            ChangeState<ProcedureCheckVersion>(fsm);
        }
    }

    /// <summary>
    /// Fails in two ways: a record that raises InvalidDataException, or a BuildInfo that is still
    /// null after reading. A missing MiniGameInfo is not tested here.
    /// </summary>
    private static bool TryInitBuildRecords(BuiltinDataComponent builtin, out string failure)
    {
        try
        {
            builtin.InitBuildInfo();
            builtin.InitMiniGameInfo();
        }
        catch (InvalidDataException e)
        {
            failure = $"The game cannot start: {e.Message}";
            return false;
        }

        // Assigned before the null test, because an out parameter needs a value on success too;
        // the caller reads it only when the result is false.
        failure = "The game cannot start: the build has no BuildInfo asset.";
        return builtin.BuildInfo is not null;
    }

    private static string LogFileHint() =>
        GameEntry.Root.Runtime.Platform.HasDataFolder ? $"The log is in {Path.Combine(GameEntry.Root.Runtime.Platform.DataFolder, "logs")}." : string.Empty;

    private static void InitLanguageSettings()
    {
        // A language chosen in the editor wins: neither the stored setting nor the supported list
        // is consulted.
        if (GameEntry.Base.EditorResourceMode && GameEntry.Base.EditorLanguage != Language.Unspecified)
        {
            return;
        }

        var language = GameEntry.Localization.Language;
        // The stored choice replaces the current language only if it parses; otherwise the
        // localization component's own value stands.
        if (GameEntry.Setting.HasSetting(SettingKeys.Language)
            && LanguageNames.TryParse(GameEntry.Setting.GetString(SettingKeys.Language), out var stored))
        {
            language = stored;
        }

        if (Array.IndexOf(SupportedLanguages, language) < 0)
        {
            language = Language.English;
            // The fallback is saved as well, so the next launch reads English from the store. A
            // supported language is not written back.
            GameEntry.Setting.SetString(SettingKeys.Language, Language.English.ToString());
            GameEntry.Setting.Save();
        }

        GameEntry.Localization.Language = language;
        Log.Info($"Init language settings complete, current language is '{language}'.");
    }

    private static void InitCurrentVariant()
    {
        if (GameEntry.Base.EditorResourceMode)
        {
            return;
        }

        // Outside editor mode InitLanguageSettings has already narrowed the language to the four
        // supported ones, so the default arm is only a fallback.
        GameEntry.Resource.SetCurrentVariant(GameEntry.Localization.Language switch
        {
            Language.ChineseSimplified => "zh-cn",
            Language.ChineseTraditional => "zh-tw",
            Language.English => "en-us",
            Language.Korean => "ko-kr",
            _ => "zh-cn",
        });
    }

    private static void InitSoundSettings()
    {
        var sound = GameEntry.Sound;
        // Mute and SetVolume both apply and save what they are given, so the first launch also
        // stores the defaults. With nothing stored, the music group gets 0.3 and
        // "Setting.MusicVolume" is saved as 0.3; from then on the stored value is used, and
        // changing the default has no effect on that player.
        foreach (var (group, volume) in DefaultVolumes)
        {
            sound.Mute(group, GameEntry.Setting.GetBool(SettingKeys.Muted(group), false));
            sound.SetVolume(group, GameEntry.Setting.GetFloat(SettingKeys.Volume(group), volume));
        }
    }

    private static readonly (string Group, float Volume)[] DefaultVolumes =
    [
        (SoundExtension.MusicGroup, 0.3f),
        (SoundExtension.SoundGroup, 1f),
        (SoundExtension.UISoundGroup, 1f),
    ];
}
