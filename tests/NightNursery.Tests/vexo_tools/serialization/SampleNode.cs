/*
 * Links to any object, to build chains, cycles and shared references.
 */
namespace Vexo.Tools.Tests;

[Serializable]
public class SampleNode
{
    public string? name;
    public object? next;
}
