namespace NightNursery.Tests.Switch;

/// <summary>Documents on disk, shaped like what the switch server answers.</summary>
internal static class SwitchFixtures
{
    /// <summary>A server answer with the keys no record has (<c>localDateTime</c>, <c>info</c>) and a B-area user.</summary>
    public static string ServerAnswerPath => Path.Combine(AppContext.BaseDirectory, "switch", "fixtures", "server-answer.json");
}
