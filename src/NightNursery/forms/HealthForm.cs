using System.Globalization;
using System.Numerics;
using Engine.UI;
using Framework.Resources;

namespace TarvoloGame;

/// <summary>
/// The age rating badge, the copyright and registration lines and the play-time advice, shown for
/// the build's fixed time before the game goes on.
/// </summary>
public sealed class HealthForm : UGuiForm
{
    public const int SpritePriority = 50;
    public const string AgeBadgeFormat = "Icons/age_tips_{0}p";

    public Image? m_AgeImage;
    public Image? m_BgImage;
    public Label? _CopyrightInfoText;
    public Label? _ContentInfoText;

    private IFormProcedure? _ProcedureHealth;

    public static string CopyrightText(BuildInfo? buildInfo) =>
        "著作权人：" + buildInfo?.CopyrightOwner + "\r\n" + "登记号：" + buildInfo?.RegisterCode;

    public static string AgeBadge(int age) => string.Format(CultureInfo.InvariantCulture, AgeBadgeFormat, age);

    /// <summary>Ends the notice and moves the start-up on (called by name when the time is up).</summary>
    public void EnterNext()
    {
        var procedure = _ProcedureHealth;
        _ProcedureHealth = null;
        Close(true);
        procedure?.EnterNext();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var buildInfo = GameEntry.BuiltinData.BuildInfo;
        if (_CopyrightInfoText is not null)
        {
            _CopyrightInfoText.Text = CopyrightText(buildInfo);
        }

        Load(AgeBadge(buildInfo?.Age ?? 0), m_AgeImage, sizeToSprite: true);
        if (buildInfo is { UseCustomHealthBg: true })
        {
            Load("Common/" + buildInfo.CustomHealthBgName, m_BgImage, sizeToSprite: false);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _ProcedureHealth = userData as IFormProcedure;
        if (_ProcedureHealth is null)
        {
            return;
        }

        var seconds = GameEntry.BuiltinData.BuildInfo?.HealthTime ?? 0d;
        CallLater(nameof(EnterNext), (float)Math.Max(0d, seconds));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A notice closed early (a shutdown) must not move the start-up on afterwards.
        CancelCall(nameof(EnterNext));
        _ProcedureHealth = null;
        base.OnClose(isShutdown, userData);
    }

    private void Load(string spriteName, Image? target, bool sizeToSprite)
    {
        if (target is null)
        {
            return;
        }

        GameEntry.Resource.LoadAsset(
            AssetUtility.GetSpriteAsset(spriteName, AssetLoadType.Resources),
            typeof(Sprite),
            SpritePriority,
            new LoadAssetCallbacks((_, asset, _, _) =>
            {
                if (asset is Sprite sprite && !target.IsDestroyed)
                {
                    target.Sprite = sprite;
                    // The badge is authored see-through, so a missing one leaves the corner empty.
                    target.Color = Vector4.One;
                    if (sizeToSprite)
                    {
                        target.SizeToSprite();
                    }
                }
            }));
    }
}
