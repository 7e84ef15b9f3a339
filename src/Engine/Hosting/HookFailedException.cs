using Engine.Core;

namespace Engine.Hosting;

/// <summary>Something inside a frame threw; the frame went on, and the runner reports it afterwards.</summary>
public sealed class HookFailedException : Exception
{
    public HookFailedException(IReadOnlyList<HookFailure> failures)
        : base(Describe(failures), failures[0].Exception) => Failures = failures;

    public IReadOnlyList<HookFailure> Failures { get; }

    private static string Describe(IReadOnlyList<HookFailure> failures)
    {
        var first = failures[0];
        var more = failures.Count > 1 ? $" (and {failures.Count - 1} more)" : string.Empty;
        return $"{first.Stage} of {first.Source} threw {first.Exception.GetType().Name}: {first.Exception.Message}{more}";
    }
}
