/*
 * Checks how HostBridge passes a call by name to the host activity and what it raises when the
 * call cannot succeed. The recording activity declares methods with their parameter types and
 * answers, and lists the calls that reach it.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class HostBridgeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list of calls starts
    /// empty each time.
    /// </summary>
    private readonly RecordingHostActivity _host = new RecordingHostActivity()
        .Returns("getGameVersion", "1.4.2")
        .Returns("allowSelfQuit", 0)
        .Returns("initAdSdkAtFirst", true)
        .Define("showRewardedVideoAd", [typeof(string), typeof(bool)])
        .Define("crash", [], _ => throw new InvalidOperationException("host broke"));

    [Fact]
    public void A_call_with_fitting_plain_arguments_reaches_the_activity_and_returns_its_answer()
    {
        var bridge = new HostBridge { CurrentActivity = _host };
        Assert.Equal("1.4.2", bridge.Call<string>("getGameVersion"));
        Assert.Equal(0, bridge.Call<int>("allowSelfQuit"));
        Assert.True(bridge.Call<bool>("initAdSdkAtFirst"));
        // With no answer defined, the method returns null.
        Assert.Null(bridge.Call("showRewardedVideoAd", "NoAdsVideoAdItem", true));
        Assert.Equal(["getGameVersion()", "allowSelfQuit()", "initAdSdkAtFirst()", "showRewardedVideoAd(\"NoAdsVideoAdItem\", True)"], _host.Calls.Select(c => c.ToString()));
    }

    /// <summary>
    /// Arguments are matched by kind without conversion: too few, swapped order or the int 1 for a
    /// bool all fail, as does the double 2.5, which is outside the plain kinds. An exception from
    /// the host itself comes out as a HostCallException that carries its message.
    /// </summary>
    [Theory]
    [InlineData("showRewardedVideoAd", new object[] { "label" }, "takes (String, Boolean)")]
    [InlineData("showRewardedVideoAd", new object[] { true, "label" }, "takes (String, Boolean)")]
    [InlineData("showRewardedVideoAd", new object[] { "label", 1 }, "takes (String, Boolean)")]
    [InlineData("showInterstitialAd", new object[] { }, "no method showInterstitialAd")]
    [InlineData("showRewardedVideoAd", new object[] { "label", 2.5 }, "is not a string, int, bool or float")]
    [InlineData("crash", new object[] { }, "failed: host broke")]
    public void A_missing_method_wrong_arguments_or_a_failing_host_raise(string method, object[] arguments, string message)
    {
        var bridge = new HostBridge { CurrentActivity = _host };
        var error = Assert.Throws<HostCallException>(() => bridge.Call(method, arguments));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Equal(method == "crash" ? 1 : 0, _host.Calls.Count); // only a call that fits reaches the host
    }

    [Fact]
    public void Without_an_activity_or_with_an_answer_of_the_wrong_type_the_call_raises()
    {
        Assert.Contains("no host activity", Assert.Throws<HostCallException>(() => new HostBridge().Call("getGameVersion")).Message, StringComparison.Ordinal);
        var bridge = new HostBridge { CurrentActivity = _host };
        // A string is not turned into an int, and a null answer cannot serve as a bool.
        Assert.Throws<HostCallException>(() => bridge.Call<int>("getGameVersion"));
        Assert.Throws<HostCallException>(() => bridge.Call<bool>("showRewardedVideoAd", "x", false));
    }
}
