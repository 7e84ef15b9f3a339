/*
 * Lets a boxed struct hold itself through an object field.
 */
namespace Vexo.Tools.Tests;

[Serializable]
public struct SampleHolder
{
    public object? inner;
}
