namespace Vexo.Tools.Tests;

/// <summary>Notes the set-up calls it gets, with the setting of each class.</summary>
public sealed class RecordingModifier : PlatformSpecificDataModifier<string>
{
    public List<string> calls = [];

    public override void InitPlatform(GameTargetPlatform platform, string value) => calls.Add(platform + ":" + value);

    public override void InitPC(string value) => calls.Add("pc " + value);

    public override void InitMobile(string value) => calls.Add("mobile " + value);

    public override void InitConsole(string value) => calls.Add("console " + value);
}
