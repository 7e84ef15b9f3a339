namespace Vexo.Tools.Tests;

/// <summary>Tests that change or depend on the process-wide application facts run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class ApplicationStateCollection
{
    public const string Name = "toolkit application state";
}
