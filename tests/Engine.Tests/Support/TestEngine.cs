using Engine.Hosting;

namespace Engine.Tests.Support;

/// <summary>A headless runner for engine tests that inspect caught hook failures themselves.</summary>
public static class TestEngine
{
    public static HeadlessRunner Start() => new(new HeadlessRunnerOptions { RethrowHookFailures = false });
}
