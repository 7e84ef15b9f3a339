namespace TarvoloGame;

/// <summary>The host's splash ad; its end always reaches the receiver, even when the host cannot show it.</summary>
public sealed class AndroidSplashAd : AndroidGameAdBase
{
    public AndroidSplashAd(PlatformAndroid owner)
        : base(owner)
    {
    }

    public bool Show()
    {
        if (Owner.IsEditor)
        {
            return Owner.ShowSimSplashAdDialog("开屏广告", null);
        }

        if (Owner.Call("showSplashAd"))
        {
            return true;
        }

        GameEntry.Ad.AppMsgReceiver.OnSplashAdFinish("True");
        return false;
    }
}
