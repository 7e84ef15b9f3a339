using Framework.Core;
using Framework.Helpers;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>Fetches, decodes and applies the remote switch document once per start.</summary>
public sealed partial class SwitchComponent : FrameworkComponent
{
    public const string DefaultHelperTypeName = "TarvoloGame.DefaultSwitchHelper";
    public const string HelperObjectName = "Switch Helper";

    /// <summary>A helper placed in the scene instead of one made from the type name.</summary>
    public SwitchHelperBase? m_CustomSwitchHelper;

    private string _helperTypeName = DefaultHelperTypeName;
    private ISwitchManager? _switchManager;
    private SwitchDataTV? _switchData;
    private ISwitchAdBridge? _adBridge;
    private bool _adBridgeLooked;

    public string HelperTypeName
    {
        get => _helperTypeName;
        set => _helperTypeName = value;
    }

    /// <summary>
    /// The user gets the full ad treatment. On a mini-game host a listed test device always does
    /// (when the build honours test devices); everywhere else the helper's verdict stands alone.
    /// </summary>
    public bool SwitchEnable =>
        (AdBridge?.IsMiniGame == true && m_IsUseTestDev && _isTestDevice) || (_switchManager?.SwitchEnable ?? false);

    public SwitchDataTV? SwitchData => _switchData;

    /// <summary>The ad side of the switch; the entry object's ad component unless one is given.</summary>
    public ISwitchAdBridge? AdBridge
    {
        get
        {
            // Looked up once: the ad component lives as long as the entry object.
            if (_adBridge is null && !_adBridgeLooked)
            {
                _adBridgeLooked = true;
                _adBridge = Host.GetComponent<AdComponent>();
            }

            return _adBridge;
        }
        set => _adBridge = value;
    }

    public void SetSwitchData(SwitchDataTV? switchData) => _switchData = switchData;

    /// <summary>Replaces the helper whose verdict the component reports (tests give a fixed one).</summary>
    internal ISwitchHelper? DecidingHelper => (_switchManager as SwitchManager)?.Helper;

    internal void SetSwitchHelper(ISwitchHelper switchHelper) => _switchManager?.SetSwitchHelper(switchHelper);

    /// <param name="userData">The host's VPN verdict as a boxed bool on Android; absent on mini-game hosts.</param>
    public void Init(BuildInfo buildInfo, object? userData)
    {
        ArgumentNullException.ThrowIfNull(buildInfo);
        SwitchServerAddress.ApplyTo(Runtime, buildInfo);
        m_IsUseTestDev = buildInfo.IsUseTestDev;
        _switchManager?.Init(buildInfo, userData);
    }

    protected override void OnCreate()
    {
        _switchManager = Host.Module(() => new SwitchManager());
        var helper = Helper.CreateHelper(_helperTypeName, m_CustomSwitchHelper, Transform, HelperObjectName);
        _switchManager.SetSwitchHelper(helper);
    }
}
